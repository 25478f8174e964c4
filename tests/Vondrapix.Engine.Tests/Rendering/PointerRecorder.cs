/*
 * Turns each pointer event its object receives into a line such as "Box down", in the order of
 * arrival.
 */
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Rendering;

/// <summary>Writes the pointer events its object receives, with its name, into a shared log.</summary>
public sealed class PointerRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler
{
    /// <summary>
    /// Each recorder starts with its own list; assigning one list to several recorders shows the
    /// order of events across their objects.
    /// </summary>
    public List<string> Log = new();
    private void Add(string what) => Log.Add($"{Name} {what}");
    public void OnPointerDown(PointerEventData d) => Add("down");
    public void OnPointerUp(PointerEventData d) => Add("up");
    public void OnPointerClick(PointerEventData d) => Add("click");
    public void OnBeginDrag(PointerEventData d) => Add("begin");
    public void OnDrag(PointerEventData d) => Add("drag");
    public void OnEndDrag(PointerEventData d) => Add("end");
}
