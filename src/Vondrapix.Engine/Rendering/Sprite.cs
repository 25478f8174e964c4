using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// A region of a texture: rectangle in texture pixels (y up from the bottom row), pivot as a fraction
/// of that rectangle, nine-slice border in pixels (left, bottom, right, top).
/// </summary>
public sealed class Sprite
{
    public Texture2D Texture { get; private set; }
    public Rect Rect { get; private set; }
    public Vector2 Pivot { get; private set; }
    public Vector4 Border { get; private set; }
    public float PixelsPerUnit { get; private set; } = 100f;
    public string Name { get; set; } = "";

    /// <summary>The pivot in pixels from the rectangle's lower-left corner.</summary>
    public Vector2 PivotPixels => Pivot * Rect.Size;

    /// <summary>Size in world units.</summary>
    public Vector2 Bounds => Rect.Size / PixelsPerUnit;

    /// <summary>Texture coordinates (0..1, v up) of the rectangle.</summary>
    public Rect UvRect
    {
        get
        {
            if (Texture == null) return new Rect(0, 0, 1, 1);
            return new Rect(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);
        }
    }

    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        return new Sprite
        {
            Texture = texture,
            Rect = rect,
            Pivot = pivot,
            PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : 100f,
            Border = border,
            Name = texture?.Name ?? "",
        };
    }

    /// <summary>The whole texture, pivot at the centre.</summary>
    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 100f) =>
        Create(texture, new Rect(0, 0, texture?.Width ?? 1, texture?.Height ?? 1), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    public override string ToString() => $"Sprite({Name})";
}
