using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Other.Dinosaurs;

/// <summary>
/// The map characters' pictures. Each list has one entry per character, indexed by its Seazons.Season3Works value
/// minus 1 (entry 0 is Singer). Loaded on first use and kept for the run; callers must not change the lists.
/// </summary>
public sealed class Season3WorksScriptableObject
{
    private const string _resourcePath = "Data/Season3WorksScriptableObject";
    private static Season3WorksScriptableObject _instance;

    public List<Sprite> AvatarsSprites = new();
    public List<Sprite> CollectionAvatarsSprites = new();
    public List<Sprite> LockAvatarsSprites = new();
    public List<Sprite> SelectedAvatarsSprites = new();
    public List<Sprite> SelectJumperSprites = new();
    /// <summary>Stands for every character not yet open.</summary>
    public Sprite SelectJumperLockedSprite;

    public static List<Sprite> GetAvatarSprites() => Instance.AvatarsSprites;
    public static List<Sprite> GetCollectionAvatarSprites() => Instance.CollectionAvatarsSprites;
    public static List<Sprite> GetLockAvatarSprites() => Instance.LockAvatarsSprites;
    public static List<Sprite> GetSelectedAvatarSprites() => Instance.SelectedAvatarsSprites;
    public static List<Sprite> GetSelectJumperSprites() => Instance.SelectJumperSprites;
    public static Sprite GetSelectJumperLockedSprite() => Instance.SelectJumperLockedSprite;

    /// <summary>Forget the loaded copy, so the next getter loads the asset again (a new run in the same process).</summary>
    public static void ResetCache() => _instance = null;

    private static Season3WorksScriptableObject Instance => _instance ??= Load();

    private static Season3WorksScriptableObject Load()
    {
        var asset = GameResources.Load<Season3WorksScriptableObject>(_resourcePath);
        if (asset == null)
        {
            Log.Error($"Data asset '{_resourcePath}' not found; the character lists are empty");
            return new Season3WorksScriptableObject();
        }
        return asset.Copy();
    }

    private Season3WorksScriptableObject Copy() => new()
    {
        AvatarsSprites = new List<Sprite>(AvatarsSprites),
        CollectionAvatarsSprites = new List<Sprite>(CollectionAvatarsSprites),
        LockAvatarsSprites = new List<Sprite>(LockAvatarsSprites),
        SelectedAvatarsSprites = new List<Sprite>(SelectedAvatarsSprites),
        SelectJumperSprites = new List<Sprite>(SelectJumperSprites),
        SelectJumperLockedSprite = SelectJumperLockedSprite,
    };
}
