using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Animation;

/// <summary>A sprite shown from a time (seconds from the clip's start) until the next key.</summary>
public readonly record struct SpriteKey(float Time, Sprite Sprite);
