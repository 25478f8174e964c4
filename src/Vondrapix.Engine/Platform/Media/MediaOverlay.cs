using System.Runtime.CompilerServices;
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Platform.Media;

/// <summary>
/// Drawn over the finished frame of one world, after captures have read it: the toasts (bottom centre,
/// newest lowest) and the recording sign (a red dot and a time, top centre). Sizes follow the window's
/// short side, so the overlay reads the same from 640x360 to 4K, portrait too.
/// </summary>
public sealed class MediaOverlay
{
    private static readonly ConditionalWeakTable<World, MediaOverlay> Overlays = new();
    private static readonly Color Paper = Color.Hex("#FFF9F0");
    private static readonly Color Ink = Color.Hex("#2B2440");
    private static readonly Color Red = Color.Hex("#FF4F6D");

    private readonly World _world;
    private readonly List<(string text, float until)> _showing = new();
    private const int MaxShown = 3;

    private MediaOverlay(World world)
    {
        _world = world;
        world.DrawOverlay += Draw;
    }

    /// <summary>The world's overlay, attached on first use (main thread).</summary>
    public static MediaOverlay For(World world) => Overlays.GetValue(world, w => new MediaOverlay(w));

    /// <summary>The recording sign's text ("0:05"), or null for no sign; asked every frame.</summary>
    public Func<string> Indicator { get; set; }

    /// <summary>Toast texts on screen now (oldest first).</summary>
    public IReadOnlyList<string> Showing => _showing.Select(s => s.text).ToArray();

    private void Draw(IRenderer renderer)
    {
        var now = _world.Time.UnscaledTime;
        while (Toasts.TryTake(out var message))
        {
            _showing.Add((message, now + Toasts.ShowSeconds));
            if (_showing.Count > MaxShown) _showing.RemoveAt(0);
        }
        _showing.RemoveAll(s => s.until <= now);

        var unit = Math.Min(renderer.Width, renderer.Height) / 1080f;
        DrawToasts(renderer, unit);
        var sign = Indicator?.Invoke();
        if (sign != null) DrawSign(renderer, unit, sign);
    }

    private void DrawToasts(IRenderer renderer, float unit)
    {
        var size = 38 * unit;
        var pad = 28 * unit;
        var outline = 6 * unit;
        var bottom = renderer.Height - 60 * unit;
        for (var i = _showing.Count - 1; i >= 0; i--)
        {
            var text = _showing[i].text;
            var measure = renderer.MeasureText(Font.Bold, text, size);
            var w = Math.Min(measure.X + 2 * pad, renderer.Width - 40 * unit);
            var h = measure.Y + 2 * pad * 0.7f;
            var x = (renderer.Width - w) / 2;
            var y = bottom - h;
            OverlayShapes.RoundedBox(renderer, x - outline, y - outline, w + 2 * outline, h + 2 * outline, h / 2 + outline, Ink);
            OverlayShapes.RoundedBox(renderer, x, y, w, h, h / 2, Paper);
            renderer.DrawText(Font.Bold, text, new System.Numerics.Vector2(x + (w - measure.X) / 2, y + (h - measure.Y) / 2), size, 0, Ink);
            bottom = y - 24 * unit;
        }
    }

    private static void DrawSign(IRenderer renderer, float unit, string text)
    {
        var size = 36 * unit;
        var pad = 18 * unit;
        var dot = 14 * unit;
        var label = "REC " + text;
        var measure = renderer.MeasureText(Font.Bold, label, size);
        var w = measure.X + 3 * pad + 2 * dot;
        var h = measure.Y + pad;
        var x = (renderer.Width - w) / 2;
        var y = 20 * unit;
        OverlayShapes.RoundedBox(renderer, x, y, w, h, h / 2, new Color(Ink.R, Ink.G, Ink.B, 0.8f));
        OverlayShapes.Dot(renderer, x + pad + dot, y + h / 2, dot, Red);
        renderer.DrawText(Font.Bold, label, new System.Numerics.Vector2(x + 2 * pad + 2 * dot, y + (h - measure.Y) / 2), size, 0, Paper);
    }
}
