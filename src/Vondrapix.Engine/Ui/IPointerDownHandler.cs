/*
 * Lets a component react to a pointer press through one callback.
 */
namespace Vondrapix.Engine.Ui;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
