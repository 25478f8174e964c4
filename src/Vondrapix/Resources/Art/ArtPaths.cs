using Vondrapix.Other.Dinosaurs;
using Vondrapix.Other.Seazons;

namespace Vondrapix.Resources.Art;

/// <summary>
/// Where the app's pictures live as sprite paths (load with <c>GameResources.Load&lt;Sprite&gt;(path)</c>).
/// A sprite is named after the last segment of its path.
/// </summary>
public static class ArtPaths
{
    public const string Characters = "Art/Characters";
    public const string CharacterJumperLocked = Characters + "/Jumper/Locked";

    public const string DinosaurCards = "Art/Dinosaurs/Cards";
    public const string DinosaurAvatars = "Art/Dinosaurs/Avatars";
    public const string DinosaurClear = "Art/Dinosaurs/Clear";
    public const string MonsterCards = "Art/Monsters/Cards";
    public const string MonsterAvatars = "Art/Monsters/Avatars";
    public const string MonsterClear = "Art/Monsters/Clear";

    public static string CharacterBadge(Season3Works work) => $"{Characters}/Badge/{work}";
    public static string CharacterCard(Season3Works work) => $"{Characters}/Card/{work}";
    public static string CharacterLocked(Season3Works work) => $"{Characters}/Locked/{work}";
    public static string CharacterSelected(Season3Works work) => $"{Characters}/Selected/{work}";
    public static string CharacterJumper(Season3Works work) => $"{Characters}/Jumper/{work}";

    /// <summary>The sprite name of a dinosaur: its member name.</summary>
    public static string SpriteName(DinosaursEnum dino) => dino.ToString();

    /// <summary>The sprite name of a monster: its member name without "Monster_".</summary>
    public static string SpriteName(Seazon2MonstersEnum monster) => monster.ToString().Replace("Monster_", "");

    /// <summary>The ten map characters in member order.</summary>
    public static IEnumerable<Season3Works> Works =>
        Enumerable.Range((int)Season3Works.Singer, Season3Works.End - Season3Works.Singer).Select(v => (Season3Works)v);

    /// <summary>The 33 dinosaurs in member order.</summary>
    public static IEnumerable<DinosaursEnum> Dinosaurs =>
        Enumerable.Range(1, (int)DinosaursEnum.End - 1).Select(v => (DinosaursEnum)v);

    /// <summary>The monsters in member order.</summary>
    public static IEnumerable<Seazon2MonstersEnum> Monsters =>
        Enumerable.Range(1, (int)Seazon2MonstersEnum.End - 1).Select(v => (Seazon2MonstersEnum)v);
}
