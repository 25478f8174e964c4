/*
 * Keeps one replaceable implementation behind each media interface, shared by the whole process.
 * Reset rebuilds all four and clears the static overrides kept in neighbouring classes.
 */
namespace Vondrapix.Engine.Platform.Media;

/// <summary>The desktop media services in use; tests swap in fakes and call <see cref="Reset"/> after.</summary>
public static class MediaServices
{
    public static IGallery Gallery { get; set; } = new DesktopGallery();
    public static IFrameSource FrameSource { get; set; } = new RendererFrameSource();
    public static IFileManager FileManager { get; set; } = new DesktopFileManager();
    public static IRecorderLibrary RecorderLibrary { get; set; } = new DesktopRecorderLibrary();

    /// <summary>
    /// Permission answers live inside the recorder library instance, so after this every permission
    /// reads as denied until requested again.
    /// </summary>
    public static void Reset()
    {
        Gallery = new DesktopGallery();
        FrameSource = new RendererFrameSource();
        FileManager = new DesktopFileManager();
        RecorderLibrary = new DesktopRecorderLibrary();
        MediaFolders.Reset();
        Ffmpeg.Reset();
        RecordingClock.Reset();
        Toasts.Reset();
    }
}
