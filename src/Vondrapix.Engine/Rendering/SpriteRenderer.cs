using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// A sprite standing in the world, drawn by every camera that sees its object's layer, after that
/// camera's meshes. Sprites and world texts of all objects draw in one order: sorting layer, order in
/// layer, then the farther from the camera first, then the older object first.
/// Lifecycle: OnEnable puts it on its world's list of drawn sprites, OnDisable and OnDestroy take it off.
/// </summary>
public sealed class SpriteRenderer : Behaviour
{
    private SortingLayerRef _sortingLayer;
    private Vector2? _size;

    public Sprite Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirror the picture about the pivot, left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirror the picture about the pivot, top to bottom.</summary>
    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>
    /// The drawn size in local units for sliced and tiled drawing; until it is set it is the sprite's own
    /// size, so a renderer switched to sliced keeps the size it showed.
    /// </summary>
    public Vector2 Size
    {
        get => _size ?? Sprite?.Bounds ?? Vector2.Zero;
        set => _size = value;
    }

    public string SortingLayerName
    {
        get => _sortingLayer.Name;
        set => _sortingLayer.Name = value;
    }

    /// <summary>The order value of <see cref="SortingLayerName"/>.</summary>
    public int SortingLayerValue => _sortingLayer.Value;

    /// <summary>Order within the sorting layer: higher draws in front.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The local rectangle drawn (before flips), in the object's units.</summary>
    public Rect LocalArea => SpriteGeometry.Area(Sprite, DrawMode, Size);

    /// <summary>The drawn rectangle's box in world space (zero size at the object without a sprite).</summary>
    public Bounds Bounds
    {
        get
        {
            var model = Transform.LocalToWorldMatrix;
            var area = Mirrored(LocalArea);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var i = 0; i < 4; i++)
            {
                var corner = Vector3.Transform(new Vector3((i & 1) == 0 ? area.XMin : area.XMax, (i & 2) == 0 ? area.YMin : area.YMax, 0), model);
                min = Vector3.Min(min, corner);
                max = Vector3.Max(max, corner);
            }
            return Bounds.FromMinMax(min, max);
        }
    }

    /// <summary>Seen by an enabled camera now.</summary>
    public bool IsVisible => RendererVisibility.IsVisible(this);

    internal Rect Mirrored(Rect area)
    {
        if (FlipX) area = new Rect(-area.XMax, area.Y, area.Width, area.Height);
        if (FlipY) area = new Rect(area.X, -area.YMax, area.Width, area.Height);
        return area;
    }

    protected override void OnEnable() => LiveList<SpriteRenderer>.Add(this);

    protected override void OnDisable() => LiveList<SpriteRenderer>.Remove(this);

    protected override void OnDestroy() => LiveList<SpriteRenderer>.Remove(this);

    /// <summary>The sprite renderers of a world that are enabled now.</summary>
    public static IReadOnlyList<SpriteRenderer> ActiveIn(World world) => LiveList<SpriteRenderer>.In(world);
}
