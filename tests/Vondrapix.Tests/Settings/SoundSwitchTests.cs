/*
 * Tests the sound switch, alone on a bare object and as part of the settings screen. The component
 * takes its state from the stored volumes on its first frame, and a press flips that state and
 * stores new volumes for the kinds it governs. Prefs and the component's fields therefore have to
 * be set before that frame.
 */
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.Sound;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.Settings;

public class SoundSwitchTests
{
    /// <summary>
    /// The mute limit lies at 0.2: a music volume of 0.19 starts muted, 0.2 does not, and a missing
    /// value counts as loud. A press stores 0 when sound was on; when it was muted it stores 1 for
    /// effects but 0.5 for music. A volume the switch does not govern stays untouched, as the 0.3
    /// in the last row shows.
    /// </summary>
    [Theory]
    // effects, music, stored effect volume, stored music volume (-1 = none), muted at start, effect and music volume after a press
    [InlineData(true, true, 1f, 1f, false, 0f, 0f)]
    [InlineData(true, true, 0.1f, 1f, true, 1f, 0.5f)]
    [InlineData(false, true, -1f, 0.19f, true, -1f, 0.5f)]
    [InlineData(false, true, -1f, 0.2f, false, -1f, 0f)]
    [InlineData(false, true, -1f, -1f, false, -1f, 0f)]
    [InlineData(true, false, 0f, 0.3f, true, 1f, 0.3f)]
    public void A_switch_reads_its_state_and_a_press_stores_the_volumes(bool effects, bool music, float sfx, float bgm, bool mutedAtStart, float sfxAfter, float bgmAfter)
    {
        using var h = new AppHarness().Started();
        // A negative number leaves the key out altogether, which is a different case from a stored
        // zero.
        if (sfx >= 0) Prefs.SetFloat("SFXVolume", sfx);
        if (bgm >= 0) Prefs.SetFloat("SFXMusicVolume", bgm);
        var on = new GameObject("On");
        var off = new GameObject("Off");
        var go = new GameObject("Switch");
        go.AddComponent<Button>();
        var sw = go.AddComponent<UISoundButtonBehaviour>();
        sw.soundButton = go.GetComponent<Button>();
        sw.soundOn = on;
        sw.soundOff = off;
        sw.isSoundChange = effects;
        sw.isMusicChange = music;
        // The component reads its volumes here; anything assigned later would come too late for
        // the checks below.
        h.Frames(1);
        Assert.Equal(mutedAtStart, sw.isMute);
        Assert.Equal(!mutedAtStart, on.ActiveSelf);
        Assert.Equal(mutedAtStart, off.ActiveSelf);

        sw.soundButton.OnClick.Invoke();
        Assert.Equal(!mutedAtStart, sw.isMute);
        Assert.Equal(mutedAtStart, on.ActiveSelf);
        // A missing key is turned back into -1 to match the table, so the test also proves that a
        // switch for music alone creates no effect volume.
        Assert.Equal(sfxAfter, Prefs.HasKey("SFXVolume") ? Prefs.GetFloat("SFXVolume") : -1f);
        Assert.Equal(bgmAfter, Prefs.HasKey("SFXMusicVolume") ? Prefs.GetFloat("SFXMusicVolume") : -1f);
    }

    [Fact]
    public void Muting_then_unmuting_music_gives_half_volume_even_after_full()
    {
        using var h = new AppHarness().Started();
        Prefs.SetFloat("SFXMusicVolume", 1f);
        var go = new GameObject("Switch");
        // No button and no marks are attached, as the handler is called directly and must work
        // without them.
        var sw = go.AddComponent<UISoundButtonBehaviour>();
        sw.isSoundChange = false;
        h.Frames(1);
        // The volume before muting is not remembered: 1 goes to 0, and the second press gives the
        // fixed 0.5.
        sw.OnSoundButton();
        sw.OnSoundButton();
        Assert.Equal(0.5f, Prefs.GetFloat("SFXMusicVolume"));
    }

    [Fact]
    public void The_settings_switches_store_their_volumes_in_the_saved_file()
    {
        using var f = new SettingsFixture();
        f.H.Click("SoundButton");
        f.H.Click("MusicButton");
        f.H.Frames(2);
        var saved = File.ReadAllText(Path.Combine(f.H.DataDir, Prefs.FileName));
        Assert.Contains("\"SFXVolume\"", saved);
        // The fallback of 1 makes a missing key fail the check, so 0 proves a stored value.
        Assert.Equal(0f, Prefs.GetFloat("SFXVolume", 1f));
        Assert.Equal(0f, Prefs.GetFloat("SFXMusicVolume", 1f));
        Assert.NotNull(f.H.Find("SoundSwitch").Transform.Find("SoundButton/Off"));
        Assert.True(f.H.Find("SoundSwitch").Transform.Find("SoundButton/Off").GameObject.ActiveSelf);
    }
}
