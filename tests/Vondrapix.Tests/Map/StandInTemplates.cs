using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Tests.Map;

/// <summary>
/// Swaps templates for the length of a test: bare objects at the given paths (or no template at all),
/// so navigation can be checked without the screens behind it. Puts the real ones back on dispose.
/// </summary>
public sealed class StandInTemplates : IDisposable
{
    private readonly Dictionary<string, Func<GameObject>> _saved = new();

    private StandInTemplates(IEnumerable<string> paths, bool missing)
    {
        // the app's own templates first, so a later boot does not put them back over the stand-ins
        GameResources.Registry.RegisterAssembly(typeof(VondrapixApp).Assembly);
        foreach (var path in paths)
        {
            _saved[path] = GameResources.Registry.HasTemplate(path) ? GameResources.Registry.GetTemplate(path) : null;
            if (missing) GameResources.Registry.Unregister(path);
            else GameResources.Registry.RegisterTemplate(path, () => new GameObject("StandIn"));
        }
    }

    public static StandInTemplates Bare(params string[] paths) => new(paths, false);

    public static StandInTemplates Missing(params string[] paths) => new(paths, true);

    public void Dispose()
    {
        foreach (var (path, build) in _saved)
        {
            if (build != null) GameResources.Registry.RegisterTemplate(path, build);
            else GameResources.Registry.Unregister(path);
        }
    }
}
