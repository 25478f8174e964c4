using System.Runtime.CompilerServices;
using Vondrapix.Engine.Rendering.Svg;

namespace Vondrapix.Tests;

/// <summary>Tests never read or fill the user's art cache; the cache's own tests give it a folder.</summary>
internal static class ArtCacheOff
{
    [ModuleInitializer]
    internal static void Switch() => SvgArtCache.Default = SvgArtCache.Off;
}
