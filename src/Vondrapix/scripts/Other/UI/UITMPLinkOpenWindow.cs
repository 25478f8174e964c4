using Vondrapix.Engine.Scene;
using Vondrapix.Models;

namespace Vondrapix.Other.UI;

/// <summary>On a rich text: a click on one of its links opens the screen template listed for that link's id.</summary>
public class UITMPLinkOpenWindow : RichTextLinkBehaviour<UITMPLinkOpenWindow.TMPLinkData>
{
    protected override string LinkIdOf(TMPLinkData entry) => entry.LinkID;

    protected override void Open(TMPLinkData entry) =>
        MainContextView.DispatchStrangeEvent(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel { PrefabName = entry.WindowResourcePath });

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
