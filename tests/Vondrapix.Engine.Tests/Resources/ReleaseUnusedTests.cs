/*
 * Tests that ReleaseUnused lets go of cached resources nothing else refers to, while those still
 * held stay the same objects. Each kind of asset is registered as a Kept and a Dropped one through
 * Count, which wraps the factory to record how often it runs. The test holds the Kept ones in
 * locals and the Dropped ones only through weak references, releases, and then loads again to
 * compare identities and counts.
 */
using System.Runtime.CompilerServices;
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Resources;

public class ReleaseUnusedTests
{
    private const string Svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4\" height=\"4\"><rect width=\"4\" height=\"4\" fill=\"#f00\"/></svg>";
    private readonly ResourceRegistry _registry = new();
    private readonly Dictionary<string, int> _made = new();

    public ReleaseUnusedTests()
    {
        foreach (var name in new[] { "Kept", "Dropped" })
        {
            Count("Clips/" + name, () => AudioClip.Create(name, 48000, 1, new float[480]));
            Count("Data/" + name, () => new List<int> { 1, 2, 3 });
            Count("Art/" + name, () => Svg);
        }
    }

    /// <summary>
    /// The count rises when the registry runs the factory, not on each Load, so it tells a cached
    /// answer from a new one.
    /// </summary>
    private void Count(string path, Func<object> make)
    {
        _made[path] = 0;
        _registry.RegisterAsset(path, () =>
        {
            _made[path]++;
            return make();
        });
    }

    // loads without keeping anything on this test's stack
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference[] LoadAndForget() =>
    [
        new(_registry.Load<AudioClip>("Clips/Dropped")),
        new(_registry.Load<List<int>>("Data/Dropped")),
        new(_registry.Load<Sprite>("Art/Dropped")),
    ];

    [Fact]
    public void Release_drops_what_nothing_holds_and_keeps_what_is_held_as_the_same_object()
    {
        using var world = new World(new HeadlessBackend());
        using var log = new LogCapture();
        var clip = _registry.Load<AudioClip>("Clips/Kept");
        var data = _registry.Load<List<int>>("Data/Kept");
        var sprite = _registry.Load<Sprite>("Art/Kept");
        var dropped = LoadAndForget();
        // Before the release the registry's own references keep these alive, so their later death
        // is the work of ReleaseUnused.
        Assert.All(dropped, w => Assert.True(w.IsAlive));

        var released = _registry.ReleaseUnused();

        Assert.All(dropped, w => Assert.False(w.IsAlive));
        Assert.True(released >= 3, $"released {released}");
        // Using the locals after the release also keeps them reachable during it; otherwise the
        // runtime could treat them as dead already.
        Assert.Same(clip, _registry.Load<AudioClip>("Clips/Kept"));
        Assert.Same(data, _registry.Load<List<int>>("Data/Kept"));
        Assert.Same(sprite, _registry.Load<Sprite>("Art/Kept"));
        Assert.Equal(1, _made["Clips/Kept"]);
        Assert.Equal(1, _made["Data/Kept"]);

        // a dropped one is made again when asked for
        Assert.NotNull(_registry.Load<AudioClip>("Clips/Dropped"));
        Assert.NotNull(_registry.Load<List<int>>("Data/Dropped"));
        Assert.NotNull(_registry.Load<Sprite>("Art/Dropped"));
        // Two runs: one in LoadAndForget and one for the load after the release.
        Assert.Equal(2, _made["Clips/Dropped"]);
        Assert.Equal(2, _made["Data/Dropped"]);
        Assert.True(log.ContainsPart("Released"));
    }
}
