/*
 * Moves a rectangle on a sine wave around the position it had when first enabled.
 */
using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.View.UI.UIStartScreen;

/// <summary>Gently bobs its rectangle up and down around where it was placed (an idle character, a floating island).</summary>
public class IdleBob : Behaviour
{
    public float Amplitude = 10f;
    public float Period = 2.6f;
    public float Phase;

    private Vector2 _rest;
    private bool _hasRest;
    private float _time;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (GameObject.RectTransform is not { } rect) return;
        // Taken only once: a later enabling may find the rectangle in mid-bob, and using that as
        // the rest position would make it drift.
        if (!_hasRest)
        {
            _rest = rect.AnchoredPosition;
            _hasRest = true;
        }
    }

    protected override void Update()
    {
        base.Update();
        if (!_hasRest || GameObject.RectTransform is not { } rect || Period <= 0) return;
        _time += Engine.Time.GameTime.DeltaTime;
        // Phase counts in whole cycles: with Amplitude 10 and Phase 0.25, time 0 gives sin(π/2) =
        // 1, an offset of 10.
        var y = Amplitude * MathF.Sin((_time / Period + Phase) * 2 * MathF.PI);
        rect.AnchoredPosition = new Vector2(_rest.X, _rest.Y + y);
    }
}
