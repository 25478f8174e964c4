using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Tests.Window;

public class TextMeasureWindowTests
{
    [WindowFact]
    public void Kept_measures_match_a_fresh_measure_at_every_size()
    {
        using var backend = new RaylibBackend(160, 90, "Vondrapix measure test");
        var renderer = backend.Renderer;
        const string text = "Привіт, ґанок! 33/33";
        var at96 = renderer.MeasureText(Font.Bold, text, 96);
        Assert.True(at96.X > 96 * 5 && at96.Y == 96, $"measure {at96}");
        // raylib itself, asked at each size with the same face and atlas size
        var path = FontLocator.Find(true);
        Assert.NotNull(path);
        var codePoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(0x400, 0x100)).ToArray();
        var face = Raylib_cs.Raylib.LoadFontEx(path, RaylibRenderer.FontBaseSize, codePoints, codePoints.Length);
        try
        {
            foreach (var size in new[] { 12f, 36f, 40.5f, 200f })
            {
                var kept = renderer.MeasureText(Font.Bold, text, size);
                var fresh = Raylib_cs.Raylib.MeasureTextEx(face, text, size, 0);
                Assert.Equal(fresh.X, kept.X, 0.01 * size);
                Assert.Equal(fresh.Y, kept.Y, 0.001);
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFont(face);
        }
        // another face is another measure
        Assert.NotEqual(at96.X, renderer.MeasureText(Font.Regular, text, 96).X);
        // lines apart: raylib adds a fixed gap, so the second line is more than the size again
        var two = renderer.MeasureText(Font.Bold, "а\nб", 40);
        Assert.True(two.Y > 80, $"two lines {two}");
    }
}
