/*
 * Logs begin, drag and end callbacks into one list, so a test can check both their order and their
 * number.
 */
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Ui;

public sealed class DragRecorder : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public readonly List<string> Events = new();
    public void OnBeginDrag(PointerEventData d) => Events.Add("begin");
    public void OnDrag(PointerEventData d) => Events.Add("drag");
    public void OnEndDrag(PointerEventData d) => Events.Add("end");
}
