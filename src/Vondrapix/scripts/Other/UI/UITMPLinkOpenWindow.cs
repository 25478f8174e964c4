using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;

namespace Vondrapix.Other.UI;

/// <summary>On a rich text: a click on one of its links opens the screen template listed for that link's id.</summary>
public class UITMPLinkOpenWindow : Behaviour, IPointerClickHandler
{
    public List<TMPLinkData> Links = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        var id = GetComponent<UiText>()?.FindLinkAt(eventData.Position);
        if (id == null) return;
        var entry = Links?.FirstOrDefault(l => l != null && l.LinkID == id);
        if (entry == null) return;
        MainContextView.DispatchStrangeEvent(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel { PrefabName = entry.WindowResourcePath });
    }

    /// <summary>A link id of the text and the template path it opens.</summary>
    public class TMPLinkData
    {
        public string LinkID;
        public string WindowResourcePath;

        public TMPLinkData() { }

        public TMPLinkData(string linkID, string windowResourcePath)
        {
            LinkID = linkID;
            WindowResourcePath = windowResourcePath;
        }
    }
}
