/*
 * Numbers the mixed lighting modes explicitly: Subtractive is 1, though listed last.
 */
namespace Vondrapix.Engine.Rendering.Lighting;

public enum MixedLightingMode
{
    IndirectOnly = 0,
    Shadowmask = 2,
    Subtractive = 1,
}
