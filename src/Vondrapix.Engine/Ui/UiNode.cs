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

    /// <summary>How this node's canvas picks its reference and scales it to the window.</summary>
    public UiNode Scaler(ScreenMatchMode mode, CanvasReference reference = CanvasReference.WindowAspect, float matchWidthOrHeight = 0f)
    {
        var canvas = GameObject.GetComponent<Canvas>() ?? throw new InvalidOperationException($"'{GameObject.Name}' has no canvas to scale.");
        canvas.MatchMode = mode;
        canvas.Reference = reference;
        canvas.MatchWidthOrHeight = matchWidthOrHeight;
        return this;
    }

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

    // ---- automatic layout -------------------------------------------------------------------

    /// <summary>Stack the children top to bottom; by default each takes the full width and its preferred height.</summary>
    public UiNode VerticalLayout(float spacing = 0, RectOffset padding = null, TextAlignment alignment = TextAlignment.TopLeft,
        bool expandWidth = true, bool expandHeight = false)
        => Stack<VerticalLayoutGroup>(spacing, padding, alignment, expandWidth, expandHeight);

    /// <summary>Lay the children left to right; by default each takes the full height and its preferred width.</summary>
    public UiNode HorizontalLayout(float spacing = 0, RectOffset padding = null, TextAlignment alignment = TextAlignment.TopLeft,
        bool expandWidth = false, bool expandHeight = true)
        => Stack<HorizontalLayoutGroup>(spacing, padding, alignment, expandWidth, expandHeight);

    private UiNode Stack<T>(float spacing, RectOffset padding, TextAlignment alignment, bool expandWidth, bool expandHeight)
        where T : HorizontalOrVerticalLayoutGroup, new()
    {
        var g = GetOrAdd<T>();
        g.Spacing = spacing;
        g.Padding = padding ?? new RectOffset();
        g.ChildAlignment = alignment;
        g.ChildForceExpandWidth = expandWidth;
        g.ChildForceExpandHeight = expandHeight;
        return this;
    }

    /// <summary>Equal cells; a column count of 0 fits as many as the width takes.</summary>
    public UiNode Grid(Vector2 cellSize, Vector2 spacing, int columns = 0)
    {
        var g = GetOrAdd<GridLayoutGroup>();
        g.CellSize = cellSize;
        g.Spacing = spacing;
        g.Constraint = columns > 0 ? GridConstraint.FixedColumnCount : GridConstraint.Flexible;
        if (columns > 0) g.ConstraintCount = columns;
        return this;
    }

    /// <summary>Size this rectangle to its content.</summary>
    public UiNode Fit(FitMode horizontal, FitMode vertical)
    {
        var f = GetOrAdd<ContentSizeFitter>();
        f.HorizontalFit = horizontal;
        f.VerticalFit = vertical;
        return this;
    }

    /// <summary>What to ask a parent layout group for; values below zero leave that one to the content.</summary>
    public UiNode LayoutSize(float preferredWidth = -1, float preferredHeight = -1, float flexibleWidth = -1, float flexibleHeight = -1)
    {
        var e = GetOrAdd<LayoutElement>();
        e.PreferredWidth = preferredWidth;
        e.PreferredHeight = preferredHeight;
        e.FlexibleWidth = flexibleWidth;
        e.FlexibleHeight = flexibleHeight;
        return this;
    }

    // ---- controls ---------------------------------------------------------------------------

    /// <summary>
    /// A scroll view: a clipped "Viewport" filling this object and a "Content" inside it, pinned to the
    /// top (left for horizontal only), stretched across and sized to its children by a layout group.
    /// Put the items under <paramref name="content"/>.
    /// </summary>
    public UiNode ScrollView(out ScrollRect scroll, out UiNode content, bool horizontal = false, bool vertical = true, float spacing = 0)
    {
        var viewport = Panel("Viewport").Stretch().Image(Color.Clear).Mask();
        content = Panel("Content");
        if (vertical || !horizontal)
        {
            content.Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, 0).VerticalLayout(spacing).Fit(horizontal ? FitMode.PreferredSize : FitMode.Unconstrained, FitMode.PreferredSize);
            if (horizontal) content.Anchor(0, 1).Pivot(0, 1);
        }
        else content.Anchor(0, 0, 0, 1).Pivot(0, 0.5f).Size(0, 0).HorizontalLayout(spacing).Fit(FitMode.PreferredSize, FitMode.Unconstrained);
        viewport.Child(content);
        Child(viewport);
        if (GameObject.GetComponent<Graphic>() == null) GetOrAdd<Image>().Color = Color.Clear;
        scroll = GetOrAdd<ScrollRect>();
        scroll.Viewport = viewport.Rect;
        scroll.Content = content.Rect;
        scroll.Horizontal = horizontal;
        scroll.Vertical = vertical;
        return this;
    }

    /// <summary>A slider filling this object: a track image, a "Fill" and a round-ish "Handle".</summary>
    public UiNode Slider(out Slider slider, float min = 0, float max = 1, float value = 0, Color? track = null, Color? fill = null, Color? handle = null)
    {
        if (GameObject.GetComponent<Graphic>() == null) GetOrAdd<Image>().Color = track ?? new Color(0.85f, 0.85f, 0.85f);
        var fillArea = Panel("Fill Area").Stretch();
        var fillNode = Panel("Fill").Stretch().Image(fill ?? new Color(0.3f, 0.7f, 1f));
        var handleArea = Panel("Handle Slide Area").Stretch();
        var handleNode = Panel("Handle").Size(Math.Max(40, Rect.Rect.Height), 0).Image(handle ?? Color.White);
        Child(fillArea.Child(fillNode)).Child(handleArea.Child(handleNode));
        slider = GetOrAdd<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.FillRect = fillNode.Rect;
        slider.HandleRect = handleNode.Rect;
        slider.TargetGraphic = handleNode.GameObject.GetComponent<Image>();
        slider.SetValueWithoutNotify(value);
        return this;
    }

    /// <summary>A scrollbar filling this object, its "Handle" in a "Sliding Area".</summary>
    public UiNode Scrollbar(out Scrollbar bar, ScrollbarDirection direction = ScrollbarDirection.BottomToTop, Color? track = null, Color? handle = null)
    {
        if (GameObject.GetComponent<Graphic>() == null) GetOrAdd<Image>().Color = track ?? new Color(0, 0, 0, 0.15f);
        var handleNode = Panel("Handle").Stretch().Image(handle ?? new Color(1, 1, 1, 0.8f));
        Child(Panel("Sliding Area").Stretch().Child(handleNode));
        bar = GetOrAdd<Scrollbar>();
        bar.Direction = direction;
        bar.HandleRect = handleNode.Rect;
        bar.TargetGraphic = handleNode.GameObject.GetComponent<Image>();
        return this;
    }

    /// <summary>
    /// An input field on this object: a white background (unless it has a graphic), then an inset,
    /// clipped "Text Area" with the grey "Placeholder" and the "Text".
    /// </summary>
    public UiNode InputField(out InputField field, string placeholder = "", float fontSize = Ui.InputField.DefaultFontSize,
        InputLineType lineType = InputLineType.SingleLine)
    {
        if (GameObject.GetComponent<Graphic>() == null) GetOrAdd<Image>().Color = Color.White;
        var (text, ph) = Ui.InputField.CreateParts(GameObject, placeholder, fontSize, lineType != InputLineType.SingleLine);
        field = GetOrAdd<InputField>();
        field.LineType = lineType;
        field.Placeholder = ph;
        field.TextComponent = text;
        return this;
    }

    /// <summary>Configure a component of the type, added when missing.</summary>
    public UiNode With<T>(Action<T> configure) where T : Component, new()
    {
        var component = GetOrAdd<T>();
        configure?.Invoke(component);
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
