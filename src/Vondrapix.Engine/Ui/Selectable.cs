using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// Base of controls the pointer operates. While pressed (down and inside) the object and its children
/// draw <see cref="PressedOffset"/> canvas units lower and the target graphic a little darker; when not
/// interactable (itself or through a <see cref="CanvasGroup"/>) the subtree is drawn greyed and ignores
/// the pointer.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic _targetGraphic;
    private bool _pointerDown;
    private bool _pointerInside;

    public bool Interactable { get; set; } = true;

    /// <summary>Pressed and disabled feedback on or off.</summary>
    public bool Feedback { get; set; } = true;

    public float PressedOffset { get; set; } = 4f;
    public float PressedDarken { get; set; } = 0.85f;

    /// <summary>The graphic that darkens when pressed; defaults to the first graphic on this object.</summary>
    public Graphic TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic != null && _targetGraphic.TintSource == this) _targetGraphic.TintSource = null;
            _targetGraphic = value;
            if (value != null) value.TintSource = this;
        }
    }

    public bool IsPointerDown => _pointerDown;
    public bool IsPointerInside => _pointerInside;

    /// <summary>Enabled, interactable and not made inert by a canvas group above.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    internal bool IsPressedVisual => Feedback && _pointerDown && _pointerInside && IsActiveAndEnabled && IsInteractable();

    protected override void Awake()
    {
        GameObject.EnsureRectTransform();
        if (_targetGraphic == null) TargetGraphic = GetComponent<Graphic>();
    }

    protected override void OnDisable()
    {
        _pointerDown = false;
        _pointerInside = false;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.PointerId >= 0 && IsInteractable()) _pointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => _pointerDown = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => _pointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => _pointerInside = false;
}
