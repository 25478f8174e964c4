/*
 * Saves pictures from bytes and videos by copying a file, handing both to UniqueFile with a fixed
 * extension.
 */
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Platform.Media;

/// <summary>The gallery as the user's Pictures and Videos folders (see <see cref="MediaFolders"/>).</summary>
public sealed class DesktopGallery : IGallery
{
    public string PicturesFolder => MediaFolders.Pictures;
    public string VideosFolder => MediaFolders.Videos;

    public string SavePicture(byte[] png, string baseName)
    {
        // Empty data is refused before UniqueFile is called, so no empty picture is written and
        // the caller gets null.
        if (png == null || png.Length == 0)
        {
            Log.Error($"Picture '{baseName}' not saved: nothing to write.");
            return null;
        }
        return UniqueFile.Write(PicturesFolder, baseName, ".png", png);
    }

    public string SaveVideo(string sourcePath, string baseName) => UniqueFile.Copy(sourcePath, VideosFolder, baseName, ".mp4");
}
