namespace Vondrapix.Engine.Platform.Media;

/// <summary>
/// One recording: the picture size written (even sides), the size of the frames fed in, the frame
/// rate, the sound format and the bit rate; the key-frame interval is in seconds.
/// </summary>
public sealed record Mp4Settings(
    int Width, int Height, int FrameRate, int SampleRate, int Channels, int VideoBitRate, int KeyFrameSeconds,
    int InputWidth, int InputHeight)
{
    public int FrameBytes => InputWidth * InputHeight * 4;

    /// <summary>Both sides cut down to even numbers (H.264 in 4:2:0 needs them), at least 2.</summary>
    public static (int w, int h) Even(int width, int height) => (Math.Max(2, width - width % 2), Math.Max(2, height - height % 2));
}
