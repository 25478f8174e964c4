using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Other.UI;

/// <summary>On a rich text: a click on one of its links runs the entry listed for that link's id.</summary>
public abstract class RichTextLinkBehaviour<TData> : Behaviour, IPointerClickHandler where TData : class
{
    public List<TData> Links = new();

    protected abstract string LinkIdOf(TData entry);

    protected abstract void Open(TData entry);

    public void OnPointerClick(PointerEventData eventData)
    {
        var id = GetComponent<UiText>()?.FindLinkAt(eventData.Position);
        if (id == null) return;
        var entry = Links?.FirstOrDefault(l => l != null && LinkIdOf(l) == id);
        if (entry != null) Open(entry);
    }
}
