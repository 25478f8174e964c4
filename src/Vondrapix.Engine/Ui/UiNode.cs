using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// A fluent builder for UI templates. Each node creates its object at once (so <c>out</c> arguments
/// hand back live components); build templates inside <see cref="World.BeginConstruction"/> so
/// fields are set before Awake runs.
/// <code>UiNode.Canvas("Map", 10).Child(UiNode.Panel("Title").Anchor(0.5f, 1).Pos(0, -80).Size(600, 120).Text("Мапа", 64, Color.White, true)).Build();</code>
/// </summary>
public sealed class UiNode
{
    private UiNode(string name)
    {
        GameObject = new GameObject(name, ui: true);
        Rect = GameObject.RectTransform;
    }

    public GameObject GameObject { get; }
    public RectTransform Rect { get; }

    public static UiNode Canvas(string name, int sortingOrder = 0)
    {
        var node = new UiNode(name);
        node.GameObject.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return node;
    }

    public static UiNode Panel(string name) => new(name);

    // ---- layout ---------------------------------------------------------------------------

    public UiNode Anchor(Vector2 min, Vector2 max)
    {
        Rect.AnchorMin = min;
        Rect.AnchorMax = max;
        return this;
    }

    public UiNode Anchor(float minX, float minY, float maxX, float maxY) => Anchor(new Vector2(minX, minY), new Vector2(maxX, maxY));

    /// <summary>Both anchors at one point of the parent (0..1 each way).</summary>
    public UiNode Anchor(float x, float y) => Anchor(new Vector2(x, y), new Vector2(x, y));

    public UiNode Pivot(float x, float y)
    {
        Rect.Pivot = new Vector2(x, y);
        return this;
    }

    /// <summary>Anchored position: the pivot's offset from the anchor point.</summary>
    public UiNode Pos(float x, float y)
    {
        Rect.AnchoredPosition = new Vector2(x, y);
        return this;
    }

    /// <summary>Size delta: with point anchors this is the size itself.</summary>
    public UiNode Size(float width, float height)
    {
        Rect.SizeDelta = new Vector2(width, height);
        return this;
    }

    /// <summary>Fill the parent, optionally inset on every side.</summary>
    public UiNode Stretch(float inset = 0) => Stretch(inset, inset, inset, inset);

    public UiNode Stretch(float left, float bottom, float right, float top)
    {
        Rect.Stretch();
        Rect.OffsetMin = new Vector2(left, bottom);
        Rect.OffsetMax = new Vector2(-right, -top);
        return this;
    }

    public UiNode Rotate(float degrees)
    {
        Rect.LocalEulerAngles = new Vector3(0, 0, degrees);
        return this;
    }

    public UiNode Scale(float scale)
    {
        Rect.LocalScale = new Vector3(scale, scale, 1);
        return this;
    }

    public UiNode Active(bool active)
    {
        GameObject.SetActive(active);
        return this;
    }

    // ---- components -----------------------------------------------------------------------

    public UiNode Image(Color color) => Image(null, color);

    public UiNode Image(Sprite sprite, Color? color = null, ImageType type = ImageType.Simple)
    {
        var image = GetOrAdd<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.Type = type;
        return this;
    }

    public UiNode RawImage(Texture2D texture, Color? color = null)
    {
        var raw = GetOrAdd<RawImage>();
        raw.Texture = texture;
        raw.Color = color ?? Color.White;
        return this;
    }

    public UiNode Text(string text, float size, Color color, bool bold = false, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var t = GetOrAdd<UiText>();
        t.Text = text;
        t.FontSize = size;
        t.Color = color;
        t.Bold = bold;
        t.Alignment = alignment;
        return this;
    }

    /// <summary>A button on this object; without a graphic here a clear image is added to catch the pointer.</summary>
    public UiNode Button(out Button button)
    {
        if (GameObject.GetComponent<Graphic>() == null) GetOrAdd<Image>().Color = Color.Clear;
        button = GetOrAdd<Button>();
        return this;
    }

    public UiNode Button(Action onClick = null)
    {
        Button(out var b);
        if (onClick != null) b.OnClick.AddPersistentListener(onClick);
        return this;
    }

    public UiNode Toggle(out Toggle toggle, bool isOn = false)
    {
        if (GameObject.GetComponent<Graphic>() == null) GetOrAdd<Image>().Color = Color.Clear;
        toggle = GetOrAdd<Toggle>();
        toggle.SetIsOnWithoutNotify(isOn);
        return this;
    }

    public UiNode Group(float alpha = 1f, bool interactable = true, bool blocksRaycasts = true)
    {
        var g = GetOrAdd<CanvasGroup>();
        g.Alpha = alpha;
        g.Interactable = interactable;
        g.BlocksRaycasts = blocksRaycasts;
        return this;
    }

    /// <summary>Clip children to this rectangle.</summary>
    public UiNode Mask()
    {
        GetOrAdd<RectMask2D>();
        return this;
    }

    /// <summary>Configure a component of the type, added when missing.</summary>
    public UiNode With<T>(Action<T> configure) where T : Component, new()
    {
        configure?.Invoke(GetOrAdd<T>());
        return this;
    }

    public UiNode Out(out GameObject go)
    {
        go = GameObject;
        return this;
    }

    public UiNode Child(UiNode child)
    {
        child?.GameObject.Transform.SetParent(Rect);
        return this;
    }

    public UiNode Children(params UiNode[] children)
    {
        foreach (var c in children) Child(c);
        return this;
    }

    /// <summary>Attach under a parent (if given) and hand back the object.</summary>
    public GameObject Build(Transform parent = null)
    {
        if (parent != null) GameObject.Transform.SetParent(parent);
        return GameObject;
    }

    private T GetOrAdd<T>() where T : Component, new() => GameObject.GetComponent<T>() ?? GameObject.AddComponent<T>();
}
