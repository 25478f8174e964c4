/*
 * Pairs each menu picture's name with a function that draws it, under one folder. Enumerating the
 * pairs draws nothing; the SVG text is made when a function is called. The shoals are named by
 * their index in the colour array, so reordering that array changes which room gets which colour.
 */
using Vondrapix.Engine.Rendering.Svg;
using Vondrapix.Resources.Art.Kit;

namespace Vondrapix.Resources.Art.StartScreen;

/// <summary>Registers the menu's pictures under "Art/StartScreen/...".</summary>
public static class StartScreenArt
{
    public const string Folder = "Art/StartScreen";

    /// <summary>The coral colour of each room's shoal, in room order (dinosaurs, art, games, settings, collection).</summary>
    public static readonly string[] ShoalColours = { ArtPalette.Orange, ArtPalette.Purple, ArtPalette.Blue, ArtPalette.Green, ArtPalette.Red };

    /// <summary>
    /// Only joins text and does not check that the picture exists: "Sun" gives
    /// "Art/StartScreen/Sun". Names must match those yielded below.
    /// </summary>
    public static string Path(string name) => $"{Folder}/{name}";

    [SvgArt(Folder)]
    private static IEnumerable<(string Name, Func<string> Svg)> Pictures()
    {
        yield return ("IslandDino", IslandArt.Dino);
        yield return ("IslandArt", IslandArt.Art);
        yield return ("IslandGames", IslandArt.Games);
        yield return ("IslandSettings", IslandArt.Settings);
        yield return ("IslandCollection", IslandArt.Collection);
        for (var i = 0; i < ShoalColours.Length; i++)
        {
            // The local gives each lambda its own colour. Reading ShoalColours[i] inside the
            // lambda would share the loop's i, which has moved on by the time the function runs
            // and ends past the array.
            var colour = ShoalColours[i];
            yield return ($"Shoal{i}", () => IslandArt.Shoal(colour));
        }
        yield return ("WaveBack", () => SeaArt.Wave(SeaArt.BackWave));
        yield return ("WaveMid", () => SeaArt.Wave(SeaArt.MidWave));
        yield return ("WaveFront", () => SeaArt.Wave(SeaArt.FrontWave));
        yield return ("Sun", SeaArt.Sun);
        yield return ("Cloud", SeaArt.Cloud);
        yield return ("Guide", GuideArt.Guide);
        yield return ("Gift", GuideArt.Gift);
        yield return ("Hand", GuideArt.Hand);
    }
}
