using System.Collections.Concurrent;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// A texture the GPU draws into (a camera's or a world-space canvas's target). It has no pixels in
/// memory; the renderer creates its GPU copy on first use, again after a resize, and frees it when the
/// texture is disposed (or collected). A camera draws into it only in frames after one in which a UI
/// image showed it on screen, uncovered; an image that comes into view has it drawn at once. With
/// <see cref="InPlace"/> the cameras may draw straight onto the screen instead.
/// </summary>
public sealed class RenderTexture : IDisposable
{
    private static readonly ConcurrentQueue<object> Released = new();

    public RenderTexture(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public string Name { get; set; } = "";

    /// <summary>Bilinear (true) or nearest-neighbour sampling when shown.</summary>
    public bool Smooth { get; set; } = true;

    public bool IsDisposed { get; private set; }

    /// <summary>Frames drawn into it so far (the renderer counts them).</summary>
    public int DrawCount { get; internal set; }

    /// <summary>Last frame a UI image showed it on screen with nothing opaque over it.</summary>
    public int ShownFrame { get; internal set; } = int.MinValue;

    /// <summary>Last frame a UI image drew it on screen, covered or not.</summary>
    public int SeenFrame { get; internal set; } = int.MinValue;

    /// <summary>Last frame a camera drew into it.</summary>
    public int RenderedFrame { get; internal set; } = int.MinValue;

    /// <summary>
    /// Whether its cameras may draw straight into the rectangle of the UI image that shows it, on the
    /// screen, instead of into the texture (which the image would then copy): no texture pass, and the
    /// picture has the pixels it is shown at. Taken when the image is upright, shows the whole texture
    /// untinted and opaque, and was not covered in the frame before; otherwise the texture is drawn and shown.
    /// </summary>
    public bool InPlace { get; set; }

    /// <summary>Last frame its cameras drew straight onto the screen.</summary>
    public int InPlaceFrame { get; internal set; } = int.MinValue;

    /// <summary>Last frame an opaque solid rectangle drawn later covered it.</summary>
    public int CoveredFrame { get; internal set; } = int.MinValue;

    /// <summary>Whether cameras should draw into it in this frame: it was shown in the one before, from the texture.</summary>
    internal bool IsWanted(int frame) => ShownFrame >= frame - 1 && InPlaceFrame < frame - 1;

    // GPU copy owned by the renderer
    internal object NativeHandle;

    /// <summary>Change the size; the content is lost.</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        ReleaseNative();
        GC.SuppressFinalize(this);
    }

    ~RenderTexture() => ReleaseNative();

    private void ReleaseNative()
    {
        var handle = NativeHandle;
        NativeHandle = null;
        if (handle != null) Released.Enqueue(handle);
    }

    /// <summary>GPU copies of render textures that were disposed or collected; the renderer frees them on its thread.</summary>
    internal static bool TryTakeReleased(out object handle) => Released.TryDequeue(out handle);
}
