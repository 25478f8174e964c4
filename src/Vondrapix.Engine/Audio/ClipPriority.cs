namespace Vondrapix.Engine.Audio;

/// <summary>Which clips the workers make first: short effects before long music.</summary>
public enum ClipPriority
{
    Effect = 0,
    Music = 1,
}
