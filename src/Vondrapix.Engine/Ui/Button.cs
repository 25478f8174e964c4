using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>A selectable that invokes <see cref="OnClick"/> when clicked (down and up on it, no drag between).</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        OnClick.Invoke();
    }
}
