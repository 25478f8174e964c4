using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tweening;

/// <summary>
/// Starting tweens. Each returns a tween registered with the current world (set it up with its
/// Set methods in the same frame). A missing object gives a tween that does nothing and never completes.
/// </summary>
public static class Tweens
{
    private static readonly Func<float, float, float, float> LerpFloat = (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector2, Vector2, float, Vector2> LerpVector2 = Vector2.Lerp;
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector3 = Vector3.Lerp;
    private static readonly Func<Color, Color, float, Color> LerpColor = Color.Lerp;

    /// <summary>A RectTransform's anchored position.</summary>
    public static ValueTween<Vector2> TweenAnchoredPosition(this RectTransform rect, Vector2 to, float duration) =>
        Register(rect, new ValueTween<Vector2>(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, LerpVector2, to, duration, rect));

    public static ValueTween<Vector3> TweenLocalPosition(this Transform transform, Vector3 to, float duration) =>
        Register(transform, new ValueTween<Vector3>(() => transform.LocalPosition, v => transform.LocalPosition = v, LerpVector3, to, duration, transform));

    public static ValueTween<Vector3> TweenScale(this Transform transform, Vector3 to, float duration) =>
        Register(transform, new ValueTween<Vector3>(() => transform.LocalScale, v => transform.LocalScale = v, LerpVector3, to, duration, transform));

    public static ValueTween<Vector3> TweenScale(this Transform transform, float to, float duration) =>
        transform.TweenScale(new Vector3(to), duration);

    /// <summary>
    /// The local rotation as Euler angles in degrees, turned through the full difference (0 to 720
    /// is two turns) rather than the shortest way. Use <see cref="ValueTween{T}.From"/> to start from
    /// angles outside 0..360, which the rotation itself cannot remember.
    /// </summary>
    public static ValueTween<Vector3> TweenRotation(this Transform transform, Vector3 toEuler, float duration) =>
        Register(transform, new ValueTween<Vector3>(() => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, LerpVector3, toEuler, duration, transform));

    public static ValueTween<Color> TweenColor(this Graphic graphic, Color to, float duration) =>
        Register(graphic, new ValueTween<Color>(() => graphic.Color, v => graphic.Color = v, LerpColor, to, duration, graphic));

    /// <summary>A graphic's colour alpha; red, green and blue stay as they are.</summary>
    public static ValueTween<float> TweenAlpha(this Graphic graphic, float to, float duration) =>
        Register(graphic, new ValueTween<float>(() => graphic.Color.A, v => graphic.Color = graphic.Color.WithAlpha(v), LerpFloat, to, duration, graphic));

    public static ValueTween<float> TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Register(group, new ValueTween<float>(() => group.Alpha, v => group.Alpha = v, LerpFloat, to, duration, group));

    public static ValueTween<float> TweenFillAmount(this Image image, float to, float duration) =>
        Register(image, new ValueTween<float>(() => image.FillAmount, v => image.FillAmount = v, LerpFloat, to, duration, image));

    /// <summary>Any float (a slider's value, a volume...). Give it a target with SetTarget to kill it by target.</summary>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float to, float duration)
    {
        var tween = new ValueTween<float>(getter, setter, LerpFloat, to, duration);
        if (getter != null && setter != null) TweenManager.Current?.Add(tween);
        return tween;
    }

    public static ShakeRotationTween ShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Register(transform, new ShakeRotationTween(transform, duration, strength, vibrato, randomness, fadeOut));

    /// <summary>Stop every tween of the target in the current world without completing them.</summary>
    public static int KillTweensOf(object target) => TweenManager.Current?.KillTweensOf(target) ?? 0;

    public static bool IsTweening(object target) => TweenManager.Current?.IsTweening(target) ?? false;

    private static T Register<T>(EngineObject obj, T tween) where T : Tween
    {
        if (obj.IsAlive()) TweenManager.Current?.Add(tween);
        return tween;
    }
}
