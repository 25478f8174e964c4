using System.Runtime.CompilerServices;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Svg;

namespace Vondrapix.Engine.Tests;

/// <summary>
/// Tests never read or fill the user's art cache, and pictures load on the thread that draws them, so a
/// frame's result does not depend on the machine's speed. Tests of the cache and the workers set their own.
/// </summary>
internal static class ArtDefaults
{
    [ModuleInitializer]
    internal static void Apply()
    {
        SvgArtCache.Default = SvgArtCache.Off;
        SpriteLoader.InBackground = false;
    }
}
