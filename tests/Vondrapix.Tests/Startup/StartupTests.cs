/*
 * Boots the app in a harness and checks what start-up leaves behind: stored preferences, the menu
 * music source, the open screens and the log. Values that must exist before the boot go in through
 * the beforeBoot callback. Started() carries start-up through, while the tests about the order of
 * steps run single frames themselves. Two tests change shared state, the template registry and
 * SpriteLoader.InBackground, and put it back in a finally block.
 */
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Ui;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Other.Dinosaurs;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.Startup;

public class StartupTests
{
    [Fact]
    public void StartUnlocksAllDinosaursEveryTime()
    {
        // One dinosaur is stored as open beforehand, so the loop meets a key that was already
        // there as well as keys this test did not write.
        using var h = new AppHarness(beforeBoot: () => Prefs.SetInt("Baryonyx_open", 1)).Started();
        // Walks the enum by value and builds each key from the member's name, such as
        // "Baryonyx_open". None and End lie outside this range and must get no key.
        for (var d = DinosaursEnum.Archaeopteryx; d <= DinosaursEnum.Yangchuanosaurus; d++)
            Assert.Equal(1, Prefs.GetInt(d + "_open"));
        Assert.False(Prefs.HasKey("None_open"));
        Assert.False(Prefs.HasKey("End_open"));
    }

    /// <summary>
    /// The limit sits at 0.2: that value is raised to 0.5, while 0.19 is kept as switched off. Null
    /// leaves the key unwritten before the boot, and it then also ends at 0.5.
    /// </summary>
    [Theory]
    [InlineData(null, 0.5f)]
    [InlineData(1f, 0.5f)]
    [InlineData(0.2f, 0.5f)]
    [InlineData(0.19f, 0.19f)]
    [InlineData(0f, 0f)]
    public void StoredMusicVolumeIsKeptOnlyWhenSwitchedOff(float? stored, float expected)
    {
        using var h = new AppHarness(beforeBoot: () =>
        {
            if (stored.HasValue) Prefs.SetFloat("SFXMusicVolume", stored.Value);
        }).Started();
        // The default of -1 is no expected volume, so a key that start-up failed to write cannot
        // pass as a stored one.
        Assert.Equal(expected, Prefs.GetFloat("SFXMusicVolume", -1f), 3);
    }

    [Fact]
    public void MenuMusicPlaysUnderTheAudioListener()
    {
        using var h = new AppHarness().Started();
        var listener = GameObject.Find("AudioListener");
        Assert.NotNull(listener);
        var source = listener.GetComponentInChildren<AudioSource>();
        Assert.NotNull(source);
        Assert.True(source.IsPlaying);
        Assert.True(source.Loop);
        Assert.Equal(0.5f, source.Volume, 3);
    }

    [Fact]
    public void AMissingStartScreenStillLeadsToTheLaterSteps()
    {
        var registry = GameResources.Registry;
        // the app's own templates first, so the boot does not put the screen back
        registry.RegisterAssembly(typeof(VondrapixApp).Assembly);
        const string path = "Prefabs/UI/UIStartScreen";
        // Kept so that the finally block can register the same template again; if none was found
        // there is nothing to restore.
        var builder = registry.GetTemplate(path);
        registry.Unregister(path);
        try
        {
            // Disposed at the end of the try block, so the app is gone before the template is put
            // back.
            using var h = new AppHarness();
            h.Frames(2); // the loading screen's frame, then the rest of the start-up
            Assert.True(h.Log.Contains($"Prefab is NULL: template '{path}' is missing from the resources"));
            // with no date site configured the command says so: it ran after the missing screen
            Assert.True(h.Log.ContainsPart("Network date is not configured"), "the network date was not asked for");
            Assert.Contains("UICamera", h.OpenScreens);
        }
        finally
        {
            if (builder != null) registry.RegisterTemplate(path, builder);
        }
    }

    [Fact]
    public void TheLoadingScreenIsDrawnFirstAndTheStartScreenShowsOnlyOnceItHasItsPictures()
    {
        using var h = new AppHarness();
        h.Frames(1);
        // The comparison is with the whole list, so any second screen open after the first frame
        // fails the test.
        Assert.Equal(new[] { "UILoadingScreen" }, h.OpenScreens);
        h.Frames(1);
        Assert.Contains("UIStartScreen", h.OpenScreens);
        Assert.Contains("UILoadingScreen", h.OpenScreens);

        h.Started(0);
        Assert.DoesNotContain("UILoadingScreen", h.OpenScreens);
        Assert.True(h.Log.Contains("Start screen settled"));
    }

    [Fact]
    public void APictureOnItsWayKeepsTheLoadingScreenUp()
    {
        // The gate starts closed, which holds SlowSource.Load until Set is called.
        var gate = new ManualResetEventSlim();
        try
        {
            // Load blocks on the gate, so it has to run beside the frames: they must go on while
            // the picture is still pending.
            SpriteLoader.InBackground = true;
            using var h = new AppHarness();
            h.Frames(2);
            // a picture of the start screen that takes its time
            var slow = Sprite.Deferred("slow", new SlowSource(gate));
            GameObject.Find("UIStartScreen").Transform.Children.First().GameObject.AddComponent<Image>().Sprite = slow;
            // Ten frames are far more than start-up needed above, so the loading screen is still
            // there because of the picture and not for want of frames.
            h.Frames(10);
            Assert.Contains("UILoadingScreen", h.OpenScreens);

            gate.Set();
            // Waits for the loader to finish before running frames, because the app can only see
            // the finished picture and close the screen in a later frame.
            Assert.True(SpinWait.SpinUntil(() => SpriteLoader.Pending == 0, TimeSpan.FromSeconds(20)));
            h.Frames(3);
            Assert.DoesNotContain("UILoadingScreen", h.OpenScreens);
            Assert.True(slow.IsReady);
        }
        finally
        {
            // Setting an open gate again does nothing. If an assertion failed earlier, this frees
            // the loader from its wait of up to 20 seconds.
            gate.Set();
            SpriteLoader.InBackground = false;
        }
    }

    private sealed class SlowSource : SpriteSource
    {
        private readonly ManualResetEventSlim _gate;
        public SlowSource(ManualResetEventSlim gate) => _gate = gate;

        /// <summary>
        /// The size is known at once, so only the pixels are late.
        /// </summary>
        public override bool TryMeasure(out int width, out int height)
        {
            (width, height) = (2, 2);
            return true;
        }

        public override Texture2D Load(int width, int height)
        {
            // The result of the wait is ignored: after 20 seconds a texture is returned anyway, so
            // a forgotten gate cannot hold the loader for ever.
            _gate.Wait(TimeSpan.FromSeconds(20));
            return new Texture2D(width, height);
        }
    }
}
