using Vondrapix.Engine.Rendering.Svg;
using Vondrapix.Engine.Resources;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.Art;

public class ArtSizeTests
{
    /// <summary>
    /// A start with the art cache filled never loads the drawing library: every picture of the app must be
    /// measurable from its text alone, and measure as the library would draw it.
    /// </summary>
    [Fact]
    public void Every_picture_is_measured_from_its_text_as_the_drawing_library_measures_it()
    {
        using var h = new AppHarness();
        var registry = GameResources.Registry;
        var paths = registry.AssetPaths.Where(p => p.StartsWith("Art/", StringComparison.Ordinal)).OrderBy(p => p).ToList();
        Assert.NotEmpty(paths);
        var wrong = new List<string>();
        foreach (var path in paths)
        {
            var text = registry.LoadSvgText(path);
            if (!SvgDocumentInfo.TryRead(text, out var w, out var hh, out var error)) wrong.Add($"{path}: {error}");
            else if (!SvgRasterizer.TryMeasure(text, path, out var sw, out var sh) || (sw, sh) != (w, hh))
                wrong.Add($"{path}: {w}x{hh} from its text, {sw}x{sh} drawn");
        }
        Assert.Empty(wrong);
    }
}
