namespace Vondrapix.View.Screenshot;

/// <summary>How a save ended: the path written, null when it failed.</summary>
public class SaveResult
{
    public bool Done;
    public string Path;
}
