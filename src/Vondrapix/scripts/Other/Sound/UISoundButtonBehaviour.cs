using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Ui;
using Vondrapix.Services.Sound;

namespace Vondrapix.Other.Sound;

/// <summary>
/// A mute toggle for effects, music or both. The shown state comes from the effect volume when the
/// toggle changes effects, else from the music volume; below 0.2 counts as muted.
/// </summary>
public class UISoundButtonBehaviour : Behaviour
{
    public const float MutedBelow = 0.2f;

    public Button soundButton;
    public GameObject soundOn;
    public GameObject soundOff;
    public bool isSoundChange = true;
    public bool isMusicChange = true;
    public bool isMute;

    protected override void Start()
    {
        base.Start();
        soundButton?.OnClick.AddListener(OnSoundButton);
        var key = isSoundChange ? SFXManager.SfxVolumeKey : SFXManager.MusicVolumeKey;
        isMute = Prefs.GetFloat(key, 1f) < MutedBelow;
        UpdateSoundVisual();
    }

    public void OnSoundButton()
    {
        isMute = !isMute;
        var sounds = SFXManager.Instance;
        if (isSoundChange) sounds.SetVolume(isMute ? 0f : 1f);
        if (isMusicChange) sounds.SetMusicVolume(isMute ? 0f : SFXManager.BaseBGMMusicVolume);
        Prefs.Save();
        UpdateSoundVisual();
        SFXManager.PlaySFX("settings_switch");
    }

    public void UpdateSoundVisual()
    {
        soundOn?.SetActive(!isMute);
        soundOff?.SetActive(isMute);
    }
}
