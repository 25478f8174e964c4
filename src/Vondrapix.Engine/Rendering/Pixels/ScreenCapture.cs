using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Rendering.Pixels;

/// <summary>
/// Pictures of what was drawn, as textures (screenshots, the colouring book's export). Pass the
/// texture of the previous capture back in so its buffer is reused; it is resized only when the size
/// changed. The frame is complete at the end of the frame (an end-of-frame routine wait), so read it
/// there. Main thread only.
/// </summary>
public static class ScreenCapture
{
    private static readonly PixelBuffer Buffer = new();

    /// <summary>The window's frame as drawn so far; null (logged) when the backend draws no pixels.</summary>
    public static Texture2D ReadFrame(Texture2D reuse = null) => Read(null, reuse, "the frame");

    /// <summary>A render texture's last picture; null (logged) when it was never drawn or the backend draws no pixels.</summary>
    public static Texture2D ReadRenderTexture(RenderTexture source, Texture2D reuse = null) =>
        source == null ? null : Read(source, reuse, $"render texture '{source.Name}'");

    private static Texture2D Read(RenderTexture source, Texture2D reuse, string what)
    {
        var renderer = World.Current?.Backend?.Renderer;
        if (renderer == null || !renderer.ReadPixels(Buffer, source))
        {
            Log.Error($"Screen capture: {what} could not be read.");
            return null;
        }
        var into = reuse ?? new Texture2D(Buffer.Width, Buffer.Height) { Name = source?.Name ?? "Frame" };
        into.EditedInPlace = true;
        if (into.Width != Buffer.Width || into.Height != Buffer.Height) into.Resize(Buffer.Width, Buffer.Height);
        // the buffer holds the top row first, textures the bottom row
        var row = Buffer.Width * 4;
        var pixels = into.RawPixels;
        for (var y = 0; y < Buffer.Height; y++)
            System.Buffer.BlockCopy(Buffer.Pixels, y * row, pixels, (Buffer.Height - 1 - y) * row, row);
        into.Apply();
        return into;
    }
}
