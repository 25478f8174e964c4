/*
 * Lists two small SVG pictures for registration under "Tests/SvgArt" and counts in the static
 * Drawn how often their text is built, which happens when a picture's function is called, not when
 * the list is walked.
 */
using Vondrapix.Engine.Rendering.Svg;

namespace Vondrapix.Engine.Tests.Rendering;

public static class SvgArtFixtures
{
    public static int Drawn;

    [SvgArt("Tests/SvgArt")]
    private static IEnumerable<(string Name, Func<string> Svg)> Pictures()
    {
        foreach (var (name, colour) in new[] { ("Red", "#FF0000"), ("Deep/Blue", "#0000FF") })
            yield return (name, () =>
            {
                Drawn++;
                return $"<svg xmlns='http://www.w3.org/2000/svg' width='8' height='6'><rect width='8' height='6' fill='{colour}'/></svg>";
            });
    }
}
