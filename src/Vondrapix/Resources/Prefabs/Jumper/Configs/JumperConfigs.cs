/*
 * Produces the theme of a jumper round for each work. For does the whole job: it turns the enum
 * value into a name, builds the art paths from that name and fills a new config. The methods below
 * it only tie an asset path to one value, so a theme can be loaded by path or made directly
 * through For.
 */
using Vondrapix.Engine.Resources;
using Vondrapix.Other.JumpGame;
using Vondrapix.Other.Seazons;
using Vondrapix.Resources.Art;
using Vondrapix.Resources.Art.Jumper;

namespace Vondrapix.Resources.Prefabs.Jumper.Configs;

/// <summary>The ten themes "Prefabs/Jumper/Configs/{work}": sky, platform skin, token and the character's win logo.</summary>
public static class JumperConfigs
{
    public static JumperGameConfig For(Season3Works work)
    {
        var name = work.ToString();
        var r = GameResources.Registry;
        // One token sprite serves both as the collectable on the platforms and as the avatar, so
        // the two always match within a theme.
        var token = r.LoadSpriteLater(JumperArt.Token(name));
        return new JumperGameConfig
        {
            GameType = work,
            BackgroundSprite = r.LoadSpriteLater(JumperArt.Background(name)),
            PlatformSprite = r.LoadSpriteLater(JumperArt.Platform(name)),
            CollectableTokenSprite = token,
            TokenAvatar = token,
            CharacterWinLogo = r.LoadSpriteLater(ArtPaths.CharacterJumper(work)),
        };
    }

    /// <summary>
    /// Attribute arguments must be constants, so these entries cannot come from a loop over the
    /// works. The path and the enum value are written separately and nothing compares them, so a
    /// new or renamed work needs both changed together.
    /// </summary>
    [Asset("Prefabs/Jumper/Configs/Singer")] public static JumperGameConfig Singer() => For(Season3Works.Singer);
    [Asset("Prefabs/Jumper/Configs/Chef")] public static JumperGameConfig Chef() => For(Season3Works.Chef);
    [Asset("Prefabs/Jumper/Configs/Footballer")] public static JumperGameConfig Footballer() => For(Season3Works.Footballer);
    [Asset("Prefabs/Jumper/Configs/King")] public static JumperGameConfig King() => For(Season3Works.King);
    [Asset("Prefabs/Jumper/Configs/Scientist")] public static JumperGameConfig Scientist() => For(Season3Works.Scientist);
    [Asset("Prefabs/Jumper/Configs/Archeologic")] public static JumperGameConfig Archeologic() => For(Season3Works.Archeologic);
    [Asset("Prefabs/Jumper/Configs/Space")] public static JumperGameConfig Space() => For(Season3Works.Space);
    [Asset("Prefabs/Jumper/Configs/Illusionist")] public static JumperGameConfig Illusionist() => For(Season3Works.Illusionist);
    [Asset("Prefabs/Jumper/Configs/Supermen")] public static JumperGameConfig Supermen() => For(Season3Works.Supermen);
    [Asset("Prefabs/Jumper/Configs/Pilot")] public static JumperGameConfig Pilot() => For(Season3Works.Pilot);
}
