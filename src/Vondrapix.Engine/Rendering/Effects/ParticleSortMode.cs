namespace Vondrapix.Engine.Rendering.Effects;

/// <summary>The order an emitter's particles are drawn in.</summary>
public enum ParticleSortMode
{
    /// <summary>As they are stored: cheapest, fine for additive or small sparks.</summary>
    None,

    /// <summary>Farthest from the camera first, so see-through particles cover each other correctly.</summary>
    ByDistance,

    /// <summary>The newest drawn last, on top.</summary>
    OldestFirst,
}
