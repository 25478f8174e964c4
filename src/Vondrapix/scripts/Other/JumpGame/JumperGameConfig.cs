using Vondrapix.Engine.Rendering;
using Vondrapix.Other.Seazons;

namespace Vondrapix.Other.JumpGame;

/// <summary>The theme of one character's Jumper: background, platform skin, tokens and the win logo.</summary>
public class JumperGameConfig
{
    public Season3Works GameType;
    public Sprite BackgroundSprite;
    public Sprite PlatformSprite;
    public Sprite CollectableTokenSprite;
    public Sprite TokenAvatar;
    public Sprite CharacterWinLogo;
}
