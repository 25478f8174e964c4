using Vondrapix.Engine.Rendering;

namespace Vondrapix.ControllerCommands.Share;

/// <summary>What the share popup offers: a file (with its picture for the thumbnail) and a text, each optional.</summary>
public class ShareRequest
{
    public string FilePath { get; private set; }
    public Texture2D Thumbnail { get; private set; }
    public string Text { get; private set; }

    public void AddFile(string path, Texture2D thumbnail = null)
    {
        FilePath = path;
        Thumbnail = thumbnail;
    }

    public void SetText(string text) => Text = text;
}
