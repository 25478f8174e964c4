/*
 * Compares a font atlas prepared by FontAtlasPrep with the one raylib loads from the same file,
 * size and code points. Start begins the work, TryTake hands the finished font over once, and
 * Discard drops what was not taken. The comparison goes from texture and glyph metrics to the
 * measured size of a sample text.
 */
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Tests.Window;

public class FontAtlasPrepWindowTests
{
    [WindowFact]
    public unsafe void An_atlas_made_ahead_on_a_worker_is_the_font_raylib_itself_loads()
    {
        // Loading a font uploads its texture, which needs an open GL context, so even a hidden
        // window must come first.
        using var backend = new RaylibBackend(160, 90, "Vondrapix font test", hidden: true);
        var path = FontLocator.Find(true);
        Assert.NotNull(path);
        // Code points 32..126 and 0x400..0x4FF, 351 in all: printable ASCII and the Cyrillic
        // block.
        var codePoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(0x400, 0x100)).ToArray();
        // a size the renderer does not use, so nothing else takes it
        FontAtlasPrep.Start(codePoints, 48);
        // Called straight after Start, so it has to wait for the worker and not report an
        // unfinished atlas as absent.
        Assert.True(FontAtlasPrep.TryTake(path, 48, out var made));
        Assert.False(FontAtlasPrep.TryTake(path, 48, out _)); // taken once
        var own = Raylib_cs.Raylib.LoadFontEx(path, 48, codePoints, codePoints.Length);
        try
        {
            Assert.NotEqual(0u, made.Texture.Id);
            Assert.Equal((own.Texture.Width, own.Texture.Height), (made.Texture.Width, made.Texture.Height));
            Assert.Equal((own.BaseSize, own.GlyphCount, own.GlyphPadding), (made.BaseSize, made.GlyphCount, made.GlyphPadding));
            // The equal GlyphCount asserted above keeps this index within both native arrays.
            for (var i = 0; i < own.GlyphCount; i++)
            {
                Assert.Equal(own.Glyphs[i].Value, made.Glyphs[i].Value);
                Assert.Equal((own.Glyphs[i].OffsetX, own.Glyphs[i].OffsetY, own.Glyphs[i].AdvanceX), (made.Glyphs[i].OffsetX, made.Glyphs[i].OffsetY, made.Glyphs[i].AdvanceX));
                Assert.Equal(own.Recs[i], made.Recs[i]);
            }
            const string text = "Привіт, ґанок! 33/33";
            Assert.Equal(Raylib_cs.Raylib.MeasureTextEx(own, text, 48, 0), Raylib_cs.Raylib.MeasureTextEx(made, text, 48, 0));
        }
        finally
        {
            // Both fonts belong to the test, the taken one included, and are unloaded while the
            // window's GL context still exists.
            Raylib_cs.Raylib.UnloadFont(own);
            Raylib_cs.Raylib.UnloadFont(made);
        }
        // an atlas nobody takes is freed
        FontAtlasPrep.Start(codePoints, 50);
        FontAtlasPrep.Discard();
        Assert.False(FontAtlasPrep.TryTake(path, 50, out _));
    }
}
