namespace Vondrapix.Other.Coloring;

/// <summary>A block of picture pixels (x, y from the lower-left corner); empty when its width or height is 0.</summary>
public readonly record struct PaintRect(int X, int Y, int Width, int Height)
{
    public static readonly PaintRect Empty = new(0, 0, 0, 0);

    public bool IsEmpty => Width <= 0 || Height <= 0;
    public int XMax => X + Width;
    public int YMax => Y + Height;
    public int Area => IsEmpty ? 0 : Width * Height;

    public static PaintRect FromMinMax(int x0, int y0, int x1, int y1) =>
        x1 <= x0 || y1 <= y0 ? Empty : new PaintRect(x0, y0, x1 - x0, y1 - y0);

    public PaintRect Union(PaintRect other)
    {
        if (IsEmpty) return other;
        if (other.IsEmpty) return this;
        return FromMinMax(Math.Min(X, other.X), Math.Min(Y, other.Y), Math.Max(XMax, other.XMax), Math.Max(YMax, other.YMax));
    }

    public PaintRect Clip(int width, int height) =>
        FromMinMax(Math.Max(0, X), Math.Max(0, Y), Math.Min(width, XMax), Math.Min(height, YMax));
}
