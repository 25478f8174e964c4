/*
 * Prepares the static sound state that the sound tests share and clears it afterwards. Resources
 * are registered before SFXManager is first reached, and the constructor then blocks until its
 * sounds are ready, failing after 30 seconds. Dispose resets the manager before the harness goes
 * away.
 */
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Services.Sound;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.Sound;

/// <summary>The app's resources on the headless world, without the start scene: the test places the listener.</summary>
public sealed class SoundFixture : IDisposable
{
    public SoundFixture(bool listener = true)
    {
        Harness = new AppHarness(boot: false);
        GameResources.RegisterAssembly(typeof(VondrapixApp).Assembly);
        GameResources.Registry.AddTextRoot(Path.Combine(AppContext.BaseDirectory, "Resources"));
        SFXManager.ResetForTests();
        Assert.True(SFXManager.Instance.WaitUntilReady(TimeSpan.FromSeconds(30)), "the sounds were not made in time");
        if (listener) Listener = new GameObject("AudioListener").AddComponent<AudioListener>();
    }

    public AppHarness Harness { get; }
    public AudioListener Listener { get; }
    public SFXManager Sfx => SFXManager.Instance;

    /// <summary>
    /// Finds effects by object name, so these tests depend on the "PlaySFX: " prefix; destroyed
    /// objects are left out.
    /// </summary>
    public GameObject[] Effects(string clipName) =>
        Harness.World.Objects.Where(o => !o.IsDestroyed && o.Name == "PlaySFX: " + clipName).ToArray();

    public int AllEffects => Harness.World.Objects.Count(o => !o.IsDestroyed && o.Name.StartsWith("PlaySFX: ", StringComparison.Ordinal));

    public void Dispose()
    {
        SFXManager.ResetForTests();
        Harness.Dispose();
    }
}
