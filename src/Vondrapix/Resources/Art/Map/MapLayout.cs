using System.Numerics;

namespace Vondrapix.Resources.Art.Map;

/// <summary>
/// Where the map's ten medallions stand on the 1920x1080 land picture (top-left origin): a road in two
/// rows, left to right along the top, a turn at the right, right to left along the bottom.
/// </summary>
public static class MapLayout
{
    public const int Width = 1920;
    public const int Height = 1080;
    public const float MedallionSize = 210;
    public const float TopRowY = 400;
    public const float BottomRowY = 750;
    private static readonly float[] Columns = { 250, 580, 910, 1240, 1570 };

    /// <summary>Centre of level <paramref name="index"/> (0..9) in picture pixels, y down.</summary>
    public static Vector2 Spot(int index) =>
        index < 5 ? new Vector2(Columns[index], TopRowY) : new Vector2(Columns[9 - index], BottomRowY);

    /// <summary>The same spot as an anchored position from the canvas centre, y up.</summary>
    public static Vector2 AnchoredSpot(int index)
    {
        var p = Spot(index);
        return new Vector2(p.X - Width / 2f, Height / 2f - p.Y);
    }
}
