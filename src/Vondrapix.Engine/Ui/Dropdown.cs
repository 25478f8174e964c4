using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// A button that shows the chosen option in <see cref="CaptionText"/>; a click opens the list of
/// <see cref="Options"/> over it (on top of its canvas, kept inside the window, scrolling when taller),
/// a click on an option chooses it and closes the list, a click beside the list closes it unchanged.
/// The list is built from images, texts and buttons, so the canvas draws it and the pointer reaches it
/// like any other UI. Lifecycle: OnDisable and OnDestroy close the list; so does Update when the
/// window has been resized since it opened.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>One entry of the list.</summary>
    public sealed class OptionData
    {
        public OptionData(string text = "") => Text = text ?? "";

        public string Text { get; set; }
    }

    public const string ListName = "Dropdown List";

    private int _value;
    private GameObject _list;
    private (int, int) _shownAtSize;

    public List<OptionData> Options { get; } = new();

    /// <summary>Raised with the new index when a choice changes <see cref="Value"/>.</summary>
    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>Shows the chosen option's text; may be null.</summary>
    public UiText CaptionText { get; set; }

    /// <summary>Height of one option in canvas units (a child's touch target).</summary>
    public float ItemHeight { get; set; } = 120f;

    public float ItemFontSize { get; set; } = 44f;
    public Color ListColor { get; set; } = Color.Hex("#FFF9F0");
    public Color ChosenColor { get; set; } = Color.Hex("#3DB5FF");
    public Color ItemTextColor { get; set; } = Color.Hex("#2B2440");

    /// <summary>The chosen option's index, kept within the options (0 with none).</summary>
    public int Value
    {
        get => _value;
        set => Set(value, true);
    }

    public bool IsExpanded => _list.IsAlive();

    /// <summary>The open list's object, or null.</summary>
    public GameObject List => IsExpanded ? _list : null;

    public void SetValueWithoutNotify(int value) => Set(value, false);

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts ?? Array.Empty<string>()) Options.Add(new OptionData(t));
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Show the chosen option's text on the caption (after options were changed in place).</summary>
    public void RefreshShownValue()
    {
        if (CaptionText == null) return;
        CaptionText.Text = _value >= 0 && _value < Options.Count ? Options[_value].Text : "";
    }

    protected override void Awake()
    {
        base.Awake();
        RefreshShownValue();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    protected override void OnDestroy() => Hide();

    // the list was placed for the window it opened in; a resized window closes it
    protected override void Update()
    {
        if (IsExpanded && WindowSize != _shownAtSize) Hide();
    }

    private (int, int) WindowSize => GameObject.World?.Backend is { } b ? (b.ScreenWidth, b.ScreenHeight) : (0, 0);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        if (IsExpanded) Hide();
        else Show();
    }

    /// <summary>Open the list over the dropdown; nothing happens without options or a canvas.</summary>
    public void Show()
    {
        if (IsExpanded || Options.Count == 0 || !IsActiveAndEnabled) return;
        var canvas = GetComponentInParent<Canvas>()?.RootCanvas;
        if (canvas?.RectTransform == null) return;
        _list = DropdownList.Build(this, canvas);
        _shownAtSize = WindowSize;
    }

    public void Hide()
    {
        if (_list.IsAlive()) Destroy(_list);
        _list = null;
    }

    internal void Choose(int index)
    {
        Hide();
        Value = index;
    }

    private void Set(int value, bool notify)
    {
        var clamped = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        var changed = clamped != _value;
        _value = clamped;
        RefreshShownValue();
        if (changed && notify) OnValueChanged.Invoke(clamped);
    }

    /// <summary>The dropdown's rectangle in the root canvas's space.</summary>
    internal Rect RectIn(Canvas canvas)
    {
        var toCanvas = canvas.RectTransform.WorldToLocalMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in RectTransform.GetWorldCorners())
        {
            var p = Vector3.Transform(corner, toCanvas);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return Rect.FromMinMax(min, max);
    }
}
