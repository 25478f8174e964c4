namespace Vondrapix.Engine.Ui;

/// <summary>Takes the mouse wheel while the pointer is over the object or its children.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
