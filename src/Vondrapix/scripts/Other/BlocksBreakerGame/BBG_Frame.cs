using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.BlocksBreakerGame;

/// <summary>The drawn frame of the field: bands along its left, top and right walls (the bottom is open).</summary>
public class BBG_Frame : Behaviour
{
    public SpriteRenderer Left, Top, Right;
    public float Thickness = 1.2f;

    /// <summary>Lay the bands just outside the play area (in the wall object's space).</summary>
    public void Fit(BreakerField field)
    {
        if (field == null) return;
        var left = field.InnerLeft;
        var right = field.InnerRight;
        var top = field.InnerTop;
        var bottom = field.InnerBottom - 3;
        var t = Thickness;
        Band(Left, new Vector2(left - t / 2, (top + bottom) / 2 + t / 2), new Vector2(t, top - bottom + t));
        Band(Right, new Vector2(right + t / 2, (top + bottom) / 2 + t / 2), new Vector2(t, top - bottom + t));
        Band(Top, new Vector2((left + right) / 2, top + t / 2), new Vector2(right - left + 2 * t, t));
    }

    private static void Band(SpriteRenderer band, Vector2 centre, Vector2 size)
    {
        if (band == null) return;
        band.Transform.LocalPosition = new Vector3(centre, 0);
        band.Size = size;
    }
}
