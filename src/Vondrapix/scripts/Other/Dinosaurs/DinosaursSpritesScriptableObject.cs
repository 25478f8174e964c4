using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;

namespace Vondrapix.Other.Dinosaurs;

/// <summary>
/// Card, avatar and clear pictures of the collection: one asset for the dinosaurs, one for the monsters,
/// each loaded on first use into its own cache. Sprites are found by name: a dinosaur's member name,
/// a monster's member name without "Monster_". Callers must not change the lists.
/// </summary>
public sealed class DinosaursSpritesScriptableObject
{
    private const string _resourcePath = "Data/DinosaursSprites";
    private const string _seazon2ResourcePath = "Data/Seazon2MonsterSprites";
    private static DinosaursSpritesScriptableObject _instance;
    private static DinosaursSpritesScriptableObject _instanceSezaon2Monsters;

    public List<Sprite> AvatarsSprites = new();
    public List<Sprite> CardsSprites = new();
    public List<Sprite> ClearDinoSprites = new();

    public static List<Sprite> GetCardSprites() => Dinosaurs.CardsSprites;
    public static List<Sprite> GetSeazon2CardSprites() => Monsters.CardsSprites;
    public static List<Sprite> GetAvatarSprites() => Dinosaurs.AvatarsSprites;
    public static List<Sprite> GetSeazon2AvatarSprites() => Monsters.AvatarsSprites;

    /// <summary>The dinosaur's clear picture (named after its member), or null.</summary>
    public static Sprite GetClearSprite(DinosaursEnum dino)
    {
        var name = dino.ToString();
        return Dinosaurs.ClearDinoSprites.FirstOrDefault(s => s != null && s.Name == name);
    }

    /// <summary>The monster's clear picture (named after its member without "Monster_"), or null.</summary>
    public static Sprite GetSeazon2ClearSprite(Seazon2MonstersEnum monster)
    {
        var name = monster.ToString().Replace("Monster_", "");
        return Monsters.ClearDinoSprites.FirstOrDefault(s => s != null && s.Name == name);
    }

    /// <summary>Forget both loaded copies (a new run in the same process).</summary>
    public static void ResetCache()
    {
        _instance = null;
        _instanceSezaon2Monsters = null;
    }

    private static DinosaursSpritesScriptableObject Dinosaurs => _instance ??= Load(_resourcePath);
    private static DinosaursSpritesScriptableObject Monsters => _instanceSezaon2Monsters ??= Load(_seazon2ResourcePath);

    private static DinosaursSpritesScriptableObject Load(string path)
    {
        var asset = GameResources.Load<DinosaursSpritesScriptableObject>(path);
        if (asset == null)
        {
            Log.Error($"Data asset '{path}' not found; its sprite lists are empty");
            return new DinosaursSpritesScriptableObject();
        }
        return new DinosaursSpritesScriptableObject
        {
            AvatarsSprites = new List<Sprite>(asset.AvatarsSprites),
            CardsSprites = new List<Sprite>(asset.CardsSprites),
            ClearDinoSprites = new List<Sprite>(asset.ClearDinoSprites),
        };
    }
}
