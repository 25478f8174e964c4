/*
 * Lets a component react to the pointer entering through one callback.
 */
namespace Vondrapix.Engine.Ui;

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
