namespace Vondrapix.Engine.Rendering;

/// <summary>How a sprite renderer fills its drawn size.</summary>
public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size (times the object's scale); the drawn size is ignored.</summary>
    Simple,

    /// <summary>Nine-slice: the border stays at its size, the edges and the middle stretch to the drawn size.</summary>
    Sliced,

    /// <summary>Like sliced, but the edges and the middle repeat at the sprite's own size instead of stretching.</summary>
    Tiled,
}
