namespace Vondrapix.Engine.Platform.Media;

/// <summary>The desktop's file manager.</summary>
public interface IFileManager
{
    /// <summary>Open the file's folder with the file selected, in the background; false when the path is not a file.</summary>
    bool ShowInFolder(string path);
}
