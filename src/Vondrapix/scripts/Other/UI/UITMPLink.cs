using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Other.UI;

/// <summary>On a rich text: a click on one of its links opens the address listed for that link's id.</summary>
public class UITMPLink : Behaviour, IPointerClickHandler
{
    public List<TMPLinkData> Links = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        var id = GetComponent<UiText>()?.FindLinkAt(eventData.Position);
        if (id == null) return;
        var entry = Links?.FirstOrDefault(l => l != null && l.LinkID == id);
        if (entry == null) return;
        WebLinkOpener.Open(entry.Url);
    }

    /// <summary>A link id of the text and the address it opens.</summary>
    public class TMPLinkData
    {
        public string LinkID;
        public string Url;

        public TMPLinkData() { }

        public TMPLinkData(string linkID, string url)
        {
            LinkID = linkID;
            Url = url;
        }
    }
}
