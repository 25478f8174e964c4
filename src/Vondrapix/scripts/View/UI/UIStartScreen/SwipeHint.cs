using System.Numerics;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.View.UI.UIStartScreen;

/// <summary>
/// A pointing hand that shows a swipe: it fades in at <see cref="From"/>, glides to <see cref="To"/>,
/// fades out and rests, over and over (one slide every <see cref="Period"/> seconds).
/// </summary>
public class SwipeHint : Behaviour
{
    public Vector2 From = new(300, 0);
    public Vector2 To = new(-300, 0);
    public float Period = 2f;

    private float _time;
    private Image _image;

    protected override void OnEnable()
    {
        base.OnEnable();
        _time = 0;
        _image = GetComponent<Image>();
        Apply();
    }

    protected override void Update()
    {
        base.Update();
        _time += Engine.Time.GameTime.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (GameObject.RectTransform is not { } rect || Period <= 0) return;
        var phase = _time % Period / Period;
        // 0-0.15 fade in, 0.15-0.7 glide, 0.7-0.85 fade out, then rest
        var glide = Math.Clamp((phase - 0.15f) / 0.55f, 0f, 1f);
        var eased = glide * glide * (3 - 2 * glide);
        rect.AnchoredPosition = Vector2.Lerp(From, To, eased);
        var alpha = phase < 0.15f ? phase / 0.15f : phase < 0.7f ? 1f : phase < 0.85f ? 1f - (phase - 0.7f) / 0.15f : 0f;
        if (_image != null) _image.Color = _image.Color.WithAlpha(alpha);
    }
}
