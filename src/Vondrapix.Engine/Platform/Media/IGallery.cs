namespace Vondrapix.Engine.Platform.Media;

/// <summary>The user's picture and video gallery. Saves never replace a file; they answer the path written or null (logged).</summary>
public interface IGallery
{
    string PicturesFolder { get; }
    string VideosFolder { get; }

    /// <summary>PNG bytes saved as "baseName.png" (or "baseName_2.png" ...).</summary>
    string SavePicture(byte[] png, string baseName);

    /// <summary>A finished video copied in as "baseName.mp4" (or "_2" ...); the source stays.</summary>
    string SaveVideo(string sourcePath, string baseName);
}
