using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// The root of a UI tree. A root canvas has a reference resolution (1920x1080 for a landscape window or
/// screen, 1080x1920 for a portrait one, see <see cref="Reference"/>) that <see cref="MatchMode"/> scales to
/// the window: by default it spans the reference, scaled by min(w/refW, h/refH) and centred; the other
/// modes span the whole window, so anchored children follow the window's edges.
/// Canvas space has y up and its origin at the canvas centre. Root canvases draw in
/// <see cref="SortingOrder"/>, then creation order; nested canvases draw inside their parent.
/// Its own transform is ignored when drawing: the canvas always covers the window.
/// A world-space root canvas with a <see cref="TargetTexture"/> is instead drawn into that texture
/// each frame, its own rectangle (size delta, or the reference override) fitted to the texture the
/// same way; a raw image can then show the texture. It takes no pointer events.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 LandscapeReference = new(1920, 1080);
    public static readonly Vector2 PortraitReference = new(1080, 1920);

    public int SortingOrder { get; set; }
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpace;

    /// <summary>For a world-space canvas: the texture it draws into.</summary>
    public RenderTexture TargetTexture { get; set; }

    internal bool DrawsToTexture => RenderMode == CanvasRenderMode.WorldSpace && TargetTexture is { IsDisposed: false };

    /// <summary>When set, used instead of the size chosen by <see cref="Reference"/>.</summary>
    public Vector2? ReferenceResolutionOverride { get; set; }

    /// <summary>Whether the window's aspect or the screen's orientation picks the landscape or portrait reference.</summary>
    public CanvasReference Reference { get; set; } = CanvasReference.WindowAspect;

    public ScreenMatchMode MatchMode { get; set; } = ScreenMatchMode.FitReference;

    /// <summary>For <see cref="ScreenMatchMode.MatchWidthOrHeight"/>: 0 follows the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Clip a root canvas to its rectangle (with <see cref="ScreenMatchMode.FitReference"/> the letterbox bars stay clear).</summary>
    public bool ClipToReference { get; set; } = true;

    internal int Sequence => InstanceId;

    protected override void Awake()
    {
        GameObject.EnsureRectTransform();
        RefreshRootRect();
    }

    protected override void OnEnable()
    {
        GameObject.World.Ui.Register(this);
        RefreshRootRect();
    }

    protected override void OnDisable() => GameObject.World.Ui.Unregister(this);

    protected override void OnDestroy() => GameObject.World.Ui.Unregister(this);

    /// <summary>No enabled canvas above this one.</summary>
    public bool IsRootCanvas => ParentCanvas == null;

    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            for (var p = ParentCanvas; p != null; p = p.ParentCanvas) c = p;
            return c;
        }
    }

    private Canvas ParentCanvas
    {
        get
        {
            for (var t = Transform?.Parent; t != null; t = t.Parent)
            {
                var comps = t.GameObject.Components;
                for (var i = 0; i < comps.Count; i++)
                    if (comps[i] is Canvas c && c.Enabled && !c.IsDestroyed) return c;
            }
            return null;
        }
    }

    /// <summary>The window, or the target texture of a world-space canvas.</summary>
    private Vector2 WindowSize
    {
        get
        {
            if (IsRootCanvas && DrawsToTexture) return new Vector2(TargetTexture.Width, TargetTexture.Height);
            var b = GameObject?.World?.Backend;
            return b == null ? new Vector2(1280, 720) : new Vector2(Math.Max(1, b.ScreenWidth), Math.Max(1, b.ScreenHeight));
        }
    }

    public Vector2 ReferenceResolution
    {
        get
        {
            if (!IsRootCanvas) return RootCanvas.ReferenceResolution;
            if (ReferenceResolutionOverride is { X: > 0, Y: > 0 } r) return r;
            if (RenderMode == CanvasRenderMode.WorldSpace && RectTransform is { } rt)
                return Vector2.Max(rt.SizeDelta, Vector2.One);
            if (Reference == CanvasReference.ScreenOrientation)
                return Platform.Screen.IsPortrait(Platform.Screen.Orientation) ? PortraitReference : LandscapeReference;
            var w = WindowSize;
            return w.X > w.Y ? LandscapeReference : PortraitReference;
        }
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float CanvasScale
    {
        get
        {
            if (!IsRootCanvas) return RootCanvas.CanvasScale;
            var w = WindowSize;
            var r = ReferenceResolution;
            var sx = w.X / r.X;
            var sy = w.Y / r.Y;
            var scale = MatchMode switch
            {
                ScreenMatchMode.Shrink => Math.Max(sx, sy),
                ScreenMatchMode.MatchWidthOrHeight => MathF.Pow(2, float.Lerp(MathF.Log2(sx), MathF.Log2(sy), Math.Clamp(MatchWidthOrHeight, 0f, 1f))),
                _ => Math.Min(sx, sy),
            };
            return Math.Max(1e-6f, scale);
        }
    }

    /// <summary>The root rectangle's size: the reference, or the window in canvas units when the canvas spans it.</summary>
    public Vector2 CanvasSize
    {
        get
        {
            if (!IsRootCanvas) return RootCanvas.CanvasSize;
            if (MatchMode == ScreenMatchMode.FitReference || RenderMode == CanvasRenderMode.WorldSpace) return ReferenceResolution;
            return WindowSize / CanvasScale;
        }
    }

    /// <summary>Window pixels (y up from the bottom-left) to canvas space.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => (screen - WindowSize / 2) / CanvasScale;

    /// <summary>Canvas space to window pixels (y up from the bottom-left).</summary>
    public Vector2 CanvasToScreen(Vector2 canvas) => WindowSize / 2 + canvas * CanvasScale;

    /// <summary>Canvas space to framebuffer pixels (y down from the top-left).</summary>
    internal Matrix4x4 CanvasToFramebuffer
    {
        get
        {
            var w = WindowSize;
            var s = CanvasScale;
            return Matrix4x4.CreateScale(s, -s, 1) * Matrix4x4.CreateTranslation(w.X / 2, w.Y / 2, 0);
        }
    }

    /// <summary>Keep a root canvas's rectangle at the reference size, centred on its origin.</summary>
    internal void RefreshRootRect()
    {
        var rt = RectTransform;
        if (rt == null) return;
        if (!IsRootCanvas)
        {
            rt.RootRectOverride = null;
            return;
        }
        var r = CanvasSize;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.RootRectOverride = new Rect(0, 0, r.X, r.Y);
    }
}
