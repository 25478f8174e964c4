using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.JumpGame;

/// <summary>
/// What a platform template is, read once per path from a built copy that is thrown away (its kind and
/// width decide placement before the real platform is made).
/// </summary>
public static class PlatformTemplates
{
    public readonly record struct Info(bool HasPlatform, float Width, BasePlatformBehaviour.PlatformType Type);

    private static readonly Dictionary<string, Info> Known = new();

    public static Info Of(string path)
    {
        if (string.IsNullOrEmpty(path)) return default;
        if (Known.TryGetValue(path, out var info)) return info;
        info = default;
        var probe = GameResources.HasTemplate(path) ? GameResources.Instantiate(path) : null;
        if (probe != null)
        {
            var root = probe.GetComponent<BasePlatformBehaviour>();
            var any = root ?? probe.GetComponentInChildren<BasePlatformBehaviour>(true);
            info = new Info(root != null, any?.platformWidth ?? 1f, root?.TypeId ?? BasePlatformBehaviour.PlatformType.BasePlatform);
            EngineObject.DestroyImmediate(probe);
        }
        Known[path] = info;
        return info;
    }

    /// <summary>Forget what was read (tests that change templates).</summary>
    public static void Reset() => Known.Clear();
}
