using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// One textured rectangle of a drawn sprite: where it stands in the renderer's local space (world units,
/// origin at the pivot, y up) and which part of the texture it shows (0..1, v up). A mirrored quad has
/// its texture rectangle reversed (negative width or height), so each corner keeps its texel.
/// </summary>
public readonly record struct SpriteQuad(Rect Local, Rect Uv);
