using System.Numerics;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tweening;
using Vondrapix.Engine.Ui;
using Vondrapix.Services.Sound;

namespace Vondrapix.View.UI.UISelectColoring;

/// <summary>
/// On the locked look of a card: a tap wobbles the card and plays a soft "not yet" sound, so a child
/// who taps a closed picture sees that it heard them. The card's own button stays as it is.
/// </summary>
public class UILockedTap : Behaviour, IPointerClickHandler
{
    public const string SoundKey = "locked_tap";
    public const float WobbleSeconds = 0.45f;
    public const float WobbleDegrees = 7f;

    /// <summary>What wobbles; the parent card when unset.</summary>
    public Transform Shaken;

    public int Taps { get; private set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        Taps++;
        Wobble(Shaken ?? Transform.Parent);
    }

    /// <summary>A short side-to-side wobble back to upright, with the locked sound.</summary>
    public static void Wobble(Transform card)
    {
        if (!card.IsAlive()) return;
        // a tap during a wobble starts it again from upright, never from a tilt
        Tweens.KillTweensOf(card);
        card.LocalEulerAngles = Vector3.Zero;
        card.ShakeRotation(WobbleSeconds, new Vector3(0, 0, WobbleDegrees), vibrato: 9, randomness: 0f);
        SFXManager.PlaySFX(SoundKey);
    }
}
