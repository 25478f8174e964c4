using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.UI;

/// <summary>On a rich text: a click on one of its links opens the address listed for that link's id.</summary>
public class UITMPLink : RichTextLinkBehaviour<UITMPLink.TMPLinkData>
{
    protected override string LinkIdOf(TMPLinkData entry) => entry.LinkID;

    protected override void Open(TMPLinkData entry) =>
        WebLinkOpener.Open(entry.Url);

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
