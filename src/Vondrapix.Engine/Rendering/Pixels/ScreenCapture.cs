using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Rendering.Pixels;

/// <summary>
/// Pictures of what was drawn, in memory (screenshots, recording). Pass the texture of the previous
/// capture back in so its buffer is reused; it is resized only when the size changed. The frame is
/// complete at the end of the frame (an end-of-frame routine wait), so read it there.
/// </summary>
public static class ScreenCapture
{
    /// <summary>The window's frame as drawn so far; null (logged) when the backend draws no pixels.</summary>
    public static Texture2D ReadFrame(Texture2D reuse = null)
    {
        var renderer = World.Current?.Backend?.Renderer;
        var into = reuse ?? new Texture2D(1, 1) { Name = "Frame" };
        into.EditedInPlace = true;
        if (renderer != null && renderer.ReadFrame(into)) return into;
        Log.Error("Screen capture: this backend has no frame to read.");
        return null;
    }

    /// <summary>A render texture's last picture; null (logged) when it was never drawn or the backend draws no pixels.</summary>
    public static Texture2D ReadRenderTexture(RenderTexture source, Texture2D reuse = null)
    {
        var renderer = World.Current?.Backend?.Renderer;
        if (source == null || renderer == null) return null;
        var into = reuse ?? new Texture2D(source.Width, source.Height) { Name = source.Name };
        into.EditedInPlace = true;
        if (renderer.ReadRenderTexture(source, into)) return into;
        Log.Error($"Screen capture: render texture '{source.Name}' could not be read.");
        return null;
    }
}
