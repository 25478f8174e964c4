using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Platform;

/// <summary>
/// The part of the screen clear of notches and rounded corners, in window pixels (origin at the
/// lower-left, y up). A desktop window has none of those: the whole window, unless
/// <see cref="Insets"/> stands in for a phone's.
/// </summary>
public static class SafeArea
{
    /// <summary>Pixels kept clear at the left, bottom, right and top (for trying a layout against a notch).</summary>
    public static (float Left, float Bottom, float Right, float Top) Insets { get; set; }

    public static Rect Rect
    {
        get
        {
            var (l, b, r, t) = Insets;
            var w = Screen.Width;
            var h = Screen.Height;
            return new Rect(l, b, Math.Max(0, w - l - r), Math.Max(0, h - b - t));
        }
    }

    public static void Reset() => Insets = default;
}
