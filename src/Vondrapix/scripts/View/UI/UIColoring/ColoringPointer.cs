using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.View.UI.UIColoring;

/// <summary>Hands the pointer's press, drag, drag end and release over the picture to the colouring screen.</summary>
public class ColoringPointer : Behaviour, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public UIColoringView view;

    public void OnPointerDown(PointerEventData eventData)
    {
        view?.OnPicturePress(eventData.Position);
    }

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData) => view?.OnPictureDrag(eventData.Position);

    public void OnEndDrag(PointerEventData eventData) => view?.OnPictureDragEnd();

    public void OnPointerUp(PointerEventData eventData) => view?.OnPictureRelease();
}
