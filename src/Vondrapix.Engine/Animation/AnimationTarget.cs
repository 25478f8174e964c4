/*
 * Reads and writes the animated values of one scene object for an animator's clips. The animator
 * keeps one of these per clip path and drops it when IsAlive turns false. It calls Write for a
 * curve value, Read first when that value is blended, and WriteSprite for a sprite frame.
 * Components are looked up on first need, then cached until they die. A missing RectTransform,
 * Graphic or Image is warned about and the write skipped, while a missing MaterialFloats is added.
 */
using System.Numerics;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Animation;

/// <summary>An animator's resolved object for one clip path, with the components its curves write.</summary>
internal sealed class AnimationTarget
{
    private readonly Animator _owner;
    private readonly string _path;
    private Graphic _graphic;
    private Image _image;
    private MaterialFloats _materials;
    /// <summary>
    /// Curves are written every frame, so these flags keep each kind of missing component to one
    /// warning per target.
    /// </summary>
    private bool _warnedRect, _warnedGraphic, _warnedImage;

    public AnimationTarget(Transform transform, string path, Animator owner)
    {
        Transform = transform;
        _path = path;
        _owner = owner;
    }

    public Transform Transform { get; }

    /// <summary>
    /// The animator tests this before reusing a target, which is why Read and Write use Transform
    /// without a check of their own.
    /// </summary>
    public bool IsAlive => Transform != null && !Transform.IsDestroyed;

    /// <summary>
    /// Gives the start value of a blend. A missing component or an unlisted property reads as 0.
    /// </summary>
    public float Read(AnimatedProperty property, string material)
    {
        var t = Transform;
        switch (property)
        {
            case AnimatedProperty.LocalPositionX: return t.LocalPosition.X;
            case AnimatedProperty.LocalPositionY: return t.LocalPosition.Y;
            case AnimatedProperty.LocalPositionZ: return t.LocalPosition.Z;
            case AnimatedProperty.AnchoredPositionX: return Rect()?.AnchoredPosition.X ?? 0;
            case AnimatedProperty.AnchoredPositionY: return Rect()?.AnchoredPosition.Y ?? 0;
            case AnimatedProperty.LocalScaleX: return t.LocalScale.X;
            case AnimatedProperty.LocalScaleY: return t.LocalScale.Y;
            case AnimatedProperty.LocalScaleZ: return t.LocalScale.Z;
            // At 350 degrees this reads -10, so a half-weight blend towards 10 gives 0 and not
            // 180.
            case AnimatedProperty.LocalRotationZ: return SignedDegrees(t.LocalEulerAngles.Z);
            case AnimatedProperty.ColorR: return Graphic()?.Color.R ?? 0;
            case AnimatedProperty.ColorG: return Graphic()?.Color.G ?? 0;
            case AnimatedProperty.ColorB: return Graphic()?.Color.B ?? 0;
            case AnimatedProperty.ColorA: return Graphic()?.Color.A ?? 0;
            case AnimatedProperty.MaterialFloat: return Materials()?.Get(material) ?? 0;
            default: return 0;
        }
    }

    public void Write(AnimatedProperty property, string material, float v)
    {
        var t = Transform;
        switch (property)
        {
            // The whole vector is read, one axis replaced and the vector assigned back, so
            // separate curves for X, Y and Z do not undo each other.
            case AnimatedProperty.LocalPositionX: { var p = t.LocalPosition; p.X = v; t.LocalPosition = p; break; }
            case AnimatedProperty.LocalPositionY: { var p = t.LocalPosition; p.Y = v; t.LocalPosition = p; break; }
            case AnimatedProperty.LocalPositionZ: { var p = t.LocalPosition; p.Z = v; t.LocalPosition = p; break; }
            case AnimatedProperty.AnchoredPositionX: if (Rect() is { } rx) rx.AnchoredPosition = new Vector2(v, rx.AnchoredPosition.Y); break;
            case AnimatedProperty.AnchoredPositionY: if (Rect() is { } ry) ry.AnchoredPosition = new Vector2(ry.AnchoredPosition.X, v); break;
            case AnimatedProperty.LocalScaleX: { var s = t.LocalScale; s.X = v; t.LocalScale = s; break; }
            case AnimatedProperty.LocalScaleY: { var s = t.LocalScale; s.Y = v; t.LocalScale = s; break; }
            case AnimatedProperty.LocalScaleZ: { var s = t.LocalScale; s.Z = v; t.LocalScale = s; break; }
            case AnimatedProperty.LocalRotationZ: { var e = t.LocalEulerAngles; e.Z = v; t.LocalEulerAngles = e; break; }
            case AnimatedProperty.ColorR: if (Graphic() is { } gr) gr.Color = gr.Color with { R = v }; break;
            case AnimatedProperty.ColorG: if (Graphic() is { } gg) gg.Color = gg.Color with { G = v }; break;
            case AnimatedProperty.ColorB: if (Graphic() is { } gb) gb.Color = gb.Color with { B = v }; break;
            case AnimatedProperty.ColorA: if (Graphic() is { } ga) ga.Color = ga.Color with { A = v }; break;
            case AnimatedProperty.MaterialFloat: Materials()?.Set(material, v); break;
        }
    }

    public void WriteSprite(Sprite sprite)
    {
        // While no live Image is cached, the lookup runs again on each call, so one added later is
        // picked up.
        _image = _image.IsAlive() ? _image : Transform.GetComponent<Image>();
        if (_image == null)
        {
            if (!_warnedImage) Log.Warning($"Animator on '{_owner.Name}': '{Describe()}' has no Image for sprite frames.");
            _warnedImage = true;
            return;
        }
        _image.Sprite = sprite;
    }

    /// <summary>
    /// Needs no cache, because the RectTransform is the transform itself seen through a type test.
    /// </summary>
    private RectTransform Rect()
    {
        if (Transform is RectTransform rt) return rt;
        if (!_warnedRect) Log.Warning($"Animator on '{_owner.Name}': '{Describe()}' has no RectTransform for an anchored position curve.");
        _warnedRect = true;
        return null;
    }

    /// <summary>
    /// Returns null when the object has no Graphic. Callers must allow for that, and the search is
    /// repeated on the next call.
    /// </summary>
    private Graphic Graphic()
    {
        _graphic = _graphic.IsAlive() ? _graphic : Transform.GetComponent<Graphic>();
        if (_graphic == null && !_warnedGraphic)
        {
            Log.Warning($"Animator on '{_owner.Name}': '{Describe()}' has no Graphic for a colour curve.");
            _warnedGraphic = true;
        }
        return _graphic;
    }

    /// <summary>
    /// Has no warning flag: the component is created on demand, even when only Read asks for it.
    /// </summary>
    private MaterialFloats Materials()
    {
        if (_materials.IsAlive()) return _materials;
        _materials = Transform.GetComponent<MaterialFloats>() ?? Transform.GameObject.AddComponent<MaterialFloats>();
        return _materials;
    }

    /// <summary>
    /// An empty path means the animator's own object, so its name is shown instead.
    /// </summary>
    private string Describe() => _path.Length == 0 ? Transform.Name : _path;

    // euler angles come back in [0, 360); blending wants the short way round
    private static float SignedDegrees(float d) => d > 180f ? d - 360f : d;
}
