namespace Vondrapix.Resources.Art.Jumper;

/// <summary>What a theme's token shows.</summary>
public enum TokenMotif
{
    Star,
    Note,
    Heart,
    Ball,
    Crown,
    Drop,
    Bone,
    Sparkle,
}
