using System.Numerics;
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// Text standing in the world: drawn facing the screen, centred on its object's position, after the
/// meshes of every camera that sees its layer, in the sprites' sorting order (see <see cref="SpriteRenderer"/>). <see cref="CharacterSize"/> is the height of one line in
/// world units (scaled with the object). Lifecycle: OnEnable puts it on its world's list of drawn
/// texts, OnDisable and OnDestroy take it off.
/// </summary>
public sealed class TextMesh : Behaviour
{
    private SortingLayerRef _sortingLayer;
    private string _text = "";
    private string[] _lines = { "" };

    public string Text
    {
        get => _text;
        set
        {
            _text = value ?? "";
            _lines = _text.Split('\n');
        }
    }

    public Font Font { get; set; }
    public bool Bold { get; set; }
    public Color Color { get; set; } = Material.Ink;
    public float CharacterSize { get; set; } = 0.5f;

    public string SortingLayerName
    {
        get => _sortingLayer.Name;
        set => _sortingLayer.Name = value;
    }

    public int SortingLayerValue => _sortingLayer.Value;

    /// <summary>Order within the sorting layer: higher draws in front.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Seen by an enabled camera now.</summary>
    public bool IsVisible => RendererVisibility.IsVisible(this);

    protected override void OnEnable() => LiveList<TextMesh>.Add(this);

    protected override void OnDisable() => LiveList<TextMesh>.Remove(this);

    protected override void OnDestroy() => LiveList<TextMesh>.Remove(this);

    /// <summary>The texts of a world that are enabled now.</summary>
    public static IReadOnlyList<TextMesh> ActiveIn(World world) => LiveList<TextMesh>.In(world);

    /// <summary>Draw as the camera sees it (the 2D pass calls it in sorting order).</summary>
    internal void Draw(Camera camera, IRenderer renderer, int width, int height)
    {
        if (!IsActiveAndEnabled || string.IsNullOrEmpty(Text) || !float.IsFinite(CharacterSize) || CharacterSize <= 0) return;
        var layer = GameObject.Layer;
        if (layer is < 0 or > 31 || (camera.CullingMask & (1 << layer)) == 0) return;
        var model = Transform.LocalToWorldMatrix;
        if (RendererVisibility.ToScreen(camera, Vector3.Transform(Vector3.Zero, model), width, height) is not { } centre) return;
        if (RendererVisibility.ToScreen(camera, Vector3.Transform(new Vector3(0, CharacterSize, 0), model), width, height) is not { } top) return;
        var size = Vector2.Distance(centre, top);
        if (size < 1f) return;

        var font = Font ?? Font.For(Bold);
        var lines = _lines;
        var y = centre.Y - size * lines.Length / 2f;
        foreach (var line in lines)
        {
            var lineWidth = renderer.MeasureText(font, line, size).X;
            renderer.DrawText(font, line, new Vector2(centre.X - lineWidth / 2f, y), size, 0f, Color);
            y += size;
        }
    }
}
