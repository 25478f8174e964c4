using Vondrapix.Engine.Audio;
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
        using var h = new AppHarness(beforeBoot: () => Prefs.SetInt("Baryonyx_open", 1)).Started();
        for (var d = DinosaursEnum.Archaeopteryx; d <= DinosaursEnum.Yangchuanosaurus; d++)
            Assert.Equal(1, Prefs.GetInt(d + "_open"));
        Assert.False(Prefs.HasKey("None_open"));
        Assert.False(Prefs.HasKey("End_open"));
    }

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
        const string path = "Prefabs/UI/UIStartScreen";
        var builder = registry.GetTemplate(path);
        registry.Unregister(path);
        try
        {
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
}
