using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Time;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Resources;

/// <summary>
/// Keeps the SVG picture of the <see cref="Image"/> beside it drawn at the size it is shown in the
/// window, so the renderer samples it one to one instead of shrinking (or stretching) it every frame.
/// The first size is taken before the picture is ever drawn; after a resize, a new size is drawn
/// once the shown size has held still for <see cref="SettleSeconds"/> (so tweens and window drags
/// cause no work), and the old picture stays up until the new one is ready. Pictures that are not
/// SVG art from <see cref="GameResources"/>, and sliced images, are left as they are.
/// Lifecycle: OnEnable (takes the first size at once), then LateUpdate each frame.
/// </summary>
public sealed class ArtAtDrawnSize : Behaviour
{
    /// <summary>How long the shown size must hold before the picture is drawn again.</summary>
    public float SettleSeconds { get; set; } = 0.4f;

    /// <summary>Size differences under this fraction of the width are left alone.</summary>
    public float Tolerance { get; set; } = 0.04f;

    /// <summary>Where the pictures come from; null for <see cref="GameResources.Registry"/>.</summary>
    public ResourceRegistry Registry { get; set; }

    private Image _image;
    private Sprite _drawing; // the sprite the image was given, at its drawing's own size
    private Sprite _shown;   // what this component put on the image
    private Sprite _coming;  // drawn at the new size, shown once its pixels are in
    private int _wanted;
    private float _wantedSince;
    private readonly int _phase = Interlocked.Increment(ref _instances) % LookEvery;
    private static int _instances;
    private bool _measured; // a size was told for the current picture

    // sizes change seldom: each picture looks every few frames (on frames of its own), and every frame
    // only until its size is first told, while a new picture is on its way, or after another was set
    private const int LookEvery = 6;

    protected override void OnEnable() => Follow(GetComponent<Image>(), settle: false);

    protected override void LateUpdate()
    {
        var image = _image is { IsDestroyed: false } ? _image : GetComponent<Image>();
        if (_measured && _coming == null && image?.Sprite == _shown && (GameTime.FrameCount + _phase) % LookEvery != 0) return;
        Follow(image, settle: true);
    }

    private void Follow(Image image, bool settle)
    {
        _image = image;
        var current = image?.Sprite;
        if (current == null || image.Type == ImageType.Sliced) return;
        if (current != _shown)
        {
            // someone else set a picture: that one is the drawing to follow now
            _drawing = current;
            _shown = current;
            _coming = null;
            _wanted = 0;
            _measured = false;
        }
        if (_coming != null && _coming.TryGetTexture(out _))
        {
            Show(_coming);
            return;
        }
        if (_coming is { IsFailed: true }) _coming = null;
        if (_shown.IsFailed)
        {
            // a size that cannot be drawn falls back to the drawing's own, and stays there
            if (_shown != _drawing && !_drawing.IsFailed) Show(_drawing);
            return;
        }

        var wanted = WantedWidth(image);
        if (wanted <= 0) return;
        _measured = true;
        if (Near(wanted, (int)_shown.Rect.Width) || (_coming != null && Near(wanted, (int)_coming.Rect.Width)))
        {
            if (Near(wanted, (int)_shown.Rect.Width)) _coming = null;
            _wanted = 0;
            return;
        }
        // the first size needs no waiting: swapped at once while nothing is on screen yet, else shown once drawn
        if (!settle || !_shown.IsReady)
        {
            var now = SizedDrawing(wanted);
            if (now == null || now == _shown) return;
            if (!_shown.IsReady) Show(now);
            else
            {
                _coming = now;
                _coming.TryGetTexture(out _);
            }
            return;
        }
        var time = GameTime.UnscaledTime;
        if (_wanted == 0 || !Near(wanted, _wanted))
        {
            _wanted = wanted;
            _wantedSince = time;
            return;
        }
        if (time - _wantedSince < SettleSeconds) return;
        _coming = SizedDrawing(wanted);
        _wanted = 0;
        if (_coming == _shown) _coming = null;
        else _coming?.TryGetTexture(out _); // starts drawing it on a worker thread
    }

    private Sprite SizedDrawing(int width) =>
        Near(width, (int)_drawing.Rect.Width) ? _drawing : (Registry ?? GameResources.Registry).ResizedSprite(_drawing, width);

    private void Show(Sprite sprite)
    {
        _shown = sprite;
        _coming = null;
        _image.Sprite = sprite;
    }

    private bool Near(int a, int b) => Math.Abs(a - b) <= Math.Max(1f, Tolerance * Math.Max(a, b));

    /// <summary>The drawing's width in window pixels as the image shows it now; 0 when it cannot be told.</summary>
    private int WantedWidth(Image image)
    {
        var canvas = GetComponentInParent<Canvas>()?.RootCanvas;
        if (canvas == null || image.RectTransform == null || !_drawing.Measure()) return 0;
        // the same chain of matrices the canvas draws this rectangle with
        var m = Matrix4x4.Identity;
        for (var t = Transform; t != null && t != canvas.Transform; t = t.Parent) m *= t.LocalMatrix;
        var rect = image.RectTransform.Rect;
        var scale = canvas.CanvasScale;
        var w = Math.Abs(rect.Width) * new Vector2(m.M11, m.M12).Length() * scale;
        var h = Math.Abs(rect.Height) * new Vector2(m.M21, m.M22).Length() * scale;
        var own = _drawing.Rect.Size;
        if (w < 1 || h < 1 || own.X <= 0 || own.Y <= 0) return 0;
        var fit = image.PreserveAspect ? Math.Min(w / own.X, h / own.Y) : Math.Max(w / own.X, h / own.Y);
        return (int)Math.Clamp(MathF.Round(own.X * fit), 1, Rendering.Svg.SvgRasterizer.MaxSide);
    }
}
