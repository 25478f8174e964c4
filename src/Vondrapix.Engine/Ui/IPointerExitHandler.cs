/*
 * Lets a component react to the pointer leaving through one callback.
 */
namespace Vondrapix.Engine.Ui;

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
