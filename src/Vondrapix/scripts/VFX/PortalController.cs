using System.Collections;
using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>Closes the portal (its animator's bool "IsPoralActive" off) once the voice line on the object's audio source has played.</summary>
public class PortalController : Behaviour
{
    public const string PortalActiveParameter = "IsPoralActive";

    public Animator VFX_Portal;
    public AudioClip VoiceSound;

    protected override void Start()
    {
        var source = GetComponent<AudioSource>();
        if (source?.Clip == null) return;
        VoiceSound = source.Clip;
        StartCoroutine(CloseAfterVoice());
    }

    private IEnumerator CloseAfterVoice()
    {
        yield return new WaitForSeconds(VoiceSound.Length);
        if (VFX_Portal.IsAlive()) VFX_Portal.SetBool(PortalActiveParameter, false);
    }
}
