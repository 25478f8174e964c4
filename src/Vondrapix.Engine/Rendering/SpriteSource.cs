namespace Vondrapix.Engine.Rendering;

/// <summary>
/// Where a deferred sprite's pixels come from. <see cref="TryMeasure"/> runs on the thread that first asks
/// for the sprite's size or pixels (the main thread when drawing); <see cref="Load"/> may run on a worker
/// thread and must not touch the scene. Both log their own failures.
/// </summary>
public abstract class SpriteSource
{
    /// <summary>The picture's size in pixels, or false when there is nothing to draw.</summary>
    public abstract bool TryMeasure(out int width, out int height);

    /// <summary>The pixels at the measured size, or null when they could not be made.</summary>
    public abstract Texture2D Load(int width, int height);
}
