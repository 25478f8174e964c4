using System.Collections.Concurrent;
using Raylib_cs;
using Vondrapix.Engine.Logging;
using RlFont = Raylib_cs.Font;

namespace Vondrapix.Engine.Backends.Raylib;

/// <summary>
/// Makes fonts' glyph atlases on worker threads (finding the font files, reading them, rasterising the
/// glyphs), so that a start can do it while the window opens; the renderer takes a finished atlas and
/// only uploads its texture, which is the one step that needs the GL thread. An atlas nobody takes is
/// freed by <see cref="Discard"/>.
/// </summary>
internal static unsafe class FontAtlasPrep
{
    // raylib's own padding around each glyph of a TTF atlas
    private const int GlyphPadding = 4;

    private sealed class Made
    {
        public GlyphInfo* Glyphs;
        public Rectangle* Recs;
        public Image Atlas;
        public int Count;
    }

    private static readonly ConcurrentDictionary<(string path, int size), Task<Made>> Pending = new();
    private static volatile Task _located = Task.CompletedTask;

    /// <summary>Starts the atlases of the located regular and bold faces at <paramref name="size"/>, on worker threads.</summary>
    public static void Start(int[] codePoints, int size)
    {
        _located = Task.Run(() =>
        {
            foreach (var bold in new[] { false, true })
            {
                var path = Rendering.FontLocator.Find(bold);
                if (path != null) Pending.GetOrAdd((path, size), key => Task.Run(() => Make(key.path, key.size, codePoints)));
            }
        });
    }

    /// <summary>The font made from a prepared atlas (waiting for it if it is still being made); false when none was started or it failed.</summary>
    public static bool TryTake(string path, int size, out RlFont font)
    {
        font = default;
        _located.Wait();
        if (path == null || !Pending.TryRemove((path, size), out var task)) return false;
        var made = task.GetAwaiter().GetResult();
        if (made == null) return false;
        var texture = Raylib_cs.Raylib.LoadTextureFromImage(made.Atlas);
        Raylib_cs.Raylib.UnloadImage(made.Atlas);
        font = new RlFont
        {
            BaseSize = size,
            GlyphCount = made.Count,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = made.Recs,
            Glyphs = made.Glyphs,
        };
        return true;
    }

    /// <summary>Frees the atlases that were made but never taken (waits for those still being made).</summary>
    public static void Discard()
    {
        _located.Wait();
        foreach (var key in Pending.Keys)
        {
            if (!Pending.TryRemove(key, out var task)) continue;
            var made = task.GetAwaiter().GetResult();
            if (made == null) continue;
            Raylib_cs.Raylib.UnloadImage(made.Atlas);
            Raylib_cs.Raylib.UnloadFontData(made.Glyphs, made.Count);
            Raylib_cs.Raylib.MemFree(made.Recs);
        }
    }

    private static Made Make(string path, int size, int[] codePoints)
    {
        try
        {
            var data = File.ReadAllBytes(path);
            GlyphInfo* glyphs;
            fixed (byte* d = data)
            fixed (int* cps = codePoints)
                glyphs = Raylib_cs.Raylib.LoadFontData(d, data.Length, size, cps, codePoints.Length, FontType.Default);
            if (glyphs == null) return null;
            Rectangle* recs = null;
            var atlas = Raylib_cs.Raylib.GenImageFontAtlas(glyphs, &recs, codePoints.Length, size, GlyphPadding, 0);
            // drawing and measuring need the atlas and the metrics only
            for (var i = 0; i < codePoints.Length; i++)
            {
                Raylib_cs.Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }
            if (atlas.Data == null || recs == null)
            {
                Raylib_cs.Raylib.UnloadImage(atlas);
                Raylib_cs.Raylib.UnloadFontData(glyphs, codePoints.Length);
                if (recs != null) Raylib_cs.Raylib.MemFree(recs);
                return null;
            }
            return new Made { Glyphs = glyphs, Recs = recs, Atlas = atlas, Count = codePoints.Length };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Font '{path}' could not be read ahead: {e.Message}");
            return null;
        }
    }
}
