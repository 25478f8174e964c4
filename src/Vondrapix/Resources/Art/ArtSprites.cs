using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;

namespace Vondrapix.Resources.Art;

/// <summary>
/// Sprites by path for the data assets; pictures that are not drawn yet are skipped without an error.
/// List items are deferred: each is drawn only when something shows it.
/// </summary>
public static class ArtSprites
{
    /// <summary>Whether a sprite path has art: code-made SVG or an .svg file.</summary>
    public static bool Exists(string path) =>
        GameResources.Registry.AssetPaths.Contains(path) || GameResources.Registry.FindFile(path + ".svg") != null;

    /// <summary>The sprites folder/name for the names whose art exists, in the given order.</summary>
    public static List<Sprite> Existing(string folder, IEnumerable<string> names) =>
        names.Select(n => $"{folder}/{n}").Where(Exists).Select(p => GameResources.Registry.LoadSpriteLater(p)).Where(s => s != null).ToList();

    /// <summary>One sprite per path, in order (null where the path has no picture, logged by the loader).</summary>
    public static List<Sprite> All(IEnumerable<string> paths) => paths.Select(p => GameResources.Registry.LoadSpriteLater(p)).ToList();
}
