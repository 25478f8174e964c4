using System.Numerics;
using Raylib_cs;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using EngineColor = Vondrapix.Engine.Rendering.Color;
using EngineFont = Vondrapix.Engine.Rendering.Font;
using EngineTexture = Vondrapix.Engine.Rendering.Texture2D;
using RlColor = Raylib_cs.Color;
using RlFont = Raylib_cs.Font;
using RlTexture = Raylib_cs.Texture2D;

namespace Vondrapix.Engine.Backends.Raylib;

/// <summary>
/// Draws into the raylib window. Textures upload on first draw and again after Apply; fonts load on
/// first use with the Latin, Cyrillic and a few symbol code points.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    /// <summary>Glyph atlas size; large so big titles stay sharp.</summary>
    public const int FontBaseSize = 96;

    /// <summary>A second, smaller atlas for small text, which a 96 px atlas would alias at that scale.</summary>
    public const int SmallFontBaseSize = 40;
    private const float SmallTextPixels = 36f;

    private const int RlTriangles = 0x0004;
    private const int RlQuads = 0x0007;

    private static readonly int[] CodePoints = BuildCodePoints();
    private readonly Dictionary<(string path, int size), RlFont> _fonts = new();
    private readonly HashSet<string> _failedFonts = new();
    private readonly Dictionary<uint, RlTexture> _liveTextures = new();
    private readonly Stack<(int x, int y, int w, int h)> _clips = new();
    private readonly Dictionary<uint, RenderTexture2D> _liveTargets = new();
    private (int x, int y, int w, int h)[] _screenClips;
    private bool _inTarget;
    private uint _currentTarget;
    private bool _warnedNoFont;
    private bool _disposed;

    /// <summary>Runs between showing a frame and reading input for the next (the host's frame pacing).</summary>
    internal Action WaitBeforeInput;

    public int Width => Raylib_cs.Raylib.GetScreenWidth();
    public int Height => Raylib_cs.Raylib.GetScreenHeight();

    private static int[] BuildCodePoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 255; c++) list.Add(c);
        // the Cyrillic letters of the shipped languages (Ukrainian with Ґ ґ); the whole block's rarer
        // extensions would double the glyph atlases, which a software GL keeps in memory
        for (var c = 0x400; c <= 0x45F; c++) list.Add(c);
        list.AddRange(new[] { 0x490, 0x491 });
        list.AddRange(new[] { 0x2013, 0x2014, 0x00AB, 0x00BB, 0x2026, 0x2116, 0x20B4, 0x2022, 0x2019, 0x201C, 0x201D, 0x201E, 0x2122 });
        return list.Distinct().ToArray();
    }

    public void BeginFrame()
    {
        ReleaseDisposedTextures();
        ReleaseDisposedTargets();
        _clips.Clear();
        _inTarget = false;
        _inPlace = false;
        _drawCalls = 0;
        BatchFlushed();
        Raylib_cs.Raylib.BeginDrawing();
        // mirrored UI (negative scale) flips the winding; draw both faces
        Rlgl.DisableBackfaceCulling();
    }

    public void EndFrame()
    {
        EndInPlace();
        if (_clips.Count > 0)
        {
            _clips.Clear();
            EndScissor();
        }
        // raylib's EndDrawing, with our own wait: its own ends in a busy loop (5 % of every wait)
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Raylib.SwapScreenBuffer();
        WaitBeforeInput?.Invoke();
        Raylib_cs.Raylib.PollInputEvents();
        _lastFrameDrawCalls = _drawCalls;
    }

    public void Clear(EngineColor color) => Raylib_cs.Raylib.ClearBackground(ToRl(color));

    public void DrawQuad(EngineTexture texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, EngineColor tint)
    {
        if (corners.Length < 4) return;
        var (id, solidUv) = Bind(texture);
        Emit(RlQuads, id, corners[..4], id != 0 && solidUv == null && uvs.Length >= 4 ? uvs : default, solidUv ?? Vector2.Zero, tint);
    }

    private readonly RaylibShadedQuad _shaded = new();

    public void DrawQuadShaded(EngineTexture colors, EngineTexture shade, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, EngineColor tint)
    {
        if (corners.Length < 4 || uvs.Length < 4) return;
        if (colors == null || colors.IsDisposed || shade == null || shade.IsDisposed || !_shaded.TryGet(out var program, out var shadeAt))
        {
            DrawQuad(colors, corners, uvs, tint);
            return;
        }
        var colorTex = Upload(colors);
        var shadeTex = Upload(shade);
        if (colorTex.Id == 0 || shadeTex.Id == 0)
        {
            DrawQuad(colors, corners, uvs, tint);
            return;
        }
        // the program's own batch: the second sampler is bound for this draw only
        Raylib_cs.Raylib.BeginShaderMode(program);
        Raylib_cs.Raylib.SetShaderValueTexture(program, shadeAt, shadeTex);
        BatchFlushed();
        Emit(RlQuads, colorTex.Id, corners[..4], uvs[..4], Vector2.Zero, tint);
        Raylib_cs.Raylib.EndShaderMode();
        BatchFlushed();
    }

    public void DrawTriangles(EngineTexture texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, EngineColor tint)
    {
        var count = points.Length - points.Length % 3;
        if (count == 0) return;
        var (id, solidUv) = Bind(texture);
        Emit(RlTriangles, id, points[..count], id != 0 && solidUv == null && uvs.Length >= count ? uvs : default, solidUv ?? Vector2.Zero, tint);
    }

    /// <summary>Vertices into raylib's batch; <paramref name="uvs"/> empty means every vertex samples <paramref name="fixedUv"/>.</summary>
    private void Emit(int mode, uint textureId, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Vector2 fixedUv, EngineColor tint)
    {
        var c = ToRl(tint);
        Rlgl.CheckRenderBatchLimit(points.Length);
        CountDraw(textureId, mode);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(mode);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        var useUv = uvs.Length >= points.Length;
        for (var i = 0; i < points.Length; i++)
        {
            var uv = useUv ? uvs[i] : fixedUv;
            Rlgl.TexCoord2f(uv.X, uv.Y);
            Rlgl.Vertex2f(points[i].X, points[i].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // ---- draw call count -----------------------------------------------------------------------
    // raylib's batch starts a new GL draw when the texture or the primitive changes, and flushes all
    // of them at scissor, target and 3D switches; this follows the same rule.

    private uint _batchTexture;
    private int _batchMode = -1;
    private int _drawCalls;
    private int _lastFrameDrawCalls;

    public int DrawCalls => _lastFrameDrawCalls;

    private void CountDraw(uint textureId, int mode)
    {
        if (textureId == _batchTexture && mode == _batchMode) return;
        _batchTexture = textureId;
        _batchMode = mode;
        _drawCalls++;
    }

    private void BatchFlushed() => _batchMode = -1;

    /// <summary>Draw calls issued outside the 2D batch (the 3D pass).</summary>
    internal void AddDrawCalls(int count)
    {
        _drawCalls += count;
        BatchFlushed();
    }

    public unsafe void DrawText(EngineFont font, string text, Vector2 topLeft, float size, float rotation, EngineColor color)
    {
        if (string.IsNullOrEmpty(text) || size <= 0) return;
        var f = GetFont(font, size <= SmallTextPixels ? SmallFontBaseSize : FontBaseSize, out var isDefault);
        CountDraw(f.Texture.Id, RlQuads);
        fixed (byte* utf8 = Utf8(text))
            Raylib_cs.Raylib.DrawTextPro(f, (sbyte*)utf8, topLeft, Vector2.Zero, rotation, size, Spacing(size, isDefault), ToRl(color));
    }

    public unsafe Vector2 MeasureText(EngineFont font, string text, float size)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0, size);
        // layout always measures with the large atlas so it does not jump between sizes
        var f = GetFont(font, FontBaseSize, out var isDefault);
        if (text.Contains('\n'))
        {
            // raylib's gap between lines is fixed pixels: such a text is measured at its own size
            fixed (byte* utf8 = Utf8(text)) return Raylib_cs.Raylib.MeasureTextEx(f, (sbyte*)utf8, size, Spacing(size, isDefault));
        }
        // a single line's measure grows in proportion to the size (the spacing too): one per text and font will do
        var key = (f.Texture.Id, text);
        if (!_measures.TryGetValue(key, out var unit))
        {
            fixed (byte* utf8 = Utf8(text))
                unit = Raylib_cs.Raylib.MeasureTextEx(f, (sbyte*)utf8, FontBaseSize, Spacing(FontBaseSize, isDefault)) / FontBaseSize;
            if (_measures.Count >= TextCacheLimit) _measures.Clear();
            _measures[key] = unit;
        }
        return unit * size;
    }

    // the same texts are drawn every frame: their UTF-8 bytes and measures are kept (a bounded cache)
    private const int TextCacheLimit = 4096;
    private readonly Dictionary<string, byte[]> _utf8 = new();
    private readonly Dictionary<(uint font, string text), Vector2> _measures = new();

    private byte[] Utf8(string text)
    {
        if (_utf8.TryGetValue(text, out var bytes)) return bytes;
        bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(text) + 1];
        System.Text.Encoding.UTF8.GetBytes(text, bytes);
        if (_utf8.Count >= TextCacheLimit) _utf8.Clear();
        _utf8[text] = bytes;
        return bytes;
    }

    // raylib's own font needs letter spacing; the TTF carries its own advances
    private static float Spacing(float size, bool isDefault) => isDefault ? size / 10f : 0f;

    public void PushClip(float x, float y, float width, float height)
    {
        var rect = ((int)MathF.Floor(x), (int)MathF.Floor(y), (int)MathF.Ceiling(width), (int)MathF.Ceiling(height));
        if (_clips.Count > 0) rect = Intersect(rect, _clips.Peek());
        _clips.Push(rect);
        BeginScissor(rect.Item1, rect.Item2, Math.Max(0, rect.Item3), Math.Max(0, rect.Item4));
    }

    public void PopClip()
    {
        if (_clips.Count == 0)
        {
            Log.Warning("PopClip without a matching PushClip.");
            return;
        }
        _clips.Pop();
        RestoreScissor();
    }

    private void BeginScissor(int x, int y, int width, int height)
    {
        BatchFlushed();
        Raylib_cs.Raylib.BeginScissorMode(x, y, width, height);
    }

    private void EndScissor()
    {
        BatchFlushed();
        Raylib_cs.Raylib.EndScissorMode();
    }

    private static (int, int, int, int) Intersect((int x, int y, int w, int h) a, (int x, int y, int w, int h) b)
    {
        var x0 = Math.Max(a.x, b.x);
        var y0 = Math.Max(a.y, b.y);
        var x1 = Math.Min(a.x + a.w, b.x + b.w);
        var y1 = Math.Min(a.y + a.h, b.y + b.h);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    // ---- render textures -----------------------------------------------------------------------

    private sealed record GpuTarget(RaylibRenderer Owner, RenderTexture2D Target);

    public bool BeginRenderTexture(RenderTexture target)
    {
        if (target == null || target.IsDisposed || _inTarget || _inPlace) return false;
        var rt = TargetFor(target);
        if (rt.Id == 0) return false;
        if (_clips.Count > 0)
        {
            // the screen's clips do not apply inside the texture; they come back after it
            _screenClips = _clips.ToArray();
            _clips.Clear();
            EndScissor();
        }
        BatchFlushed();
        Raylib_cs.Raylib.BeginTextureMode(rt);
        _currentTarget = rt.Id;
        Raylib_cs.Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        Rlgl.DisableBackfaceCulling();
        _inTarget = true;
        target.DrawCount++;
        return true;
    }

    public void EndRenderTexture()
    {
        if (!_inTarget) return;
        if (_clips.Count > 0)
        {
            _clips.Clear();
            EndScissor();
        }
        BatchFlushed();
        Raylib_cs.Raylib.EndTextureMode();
        _inTarget = false;
        if (_screenClips == null) return;
        for (var i = _screenClips.Length - 1; i >= 0; i--) _clips.Push(_screenClips[i]);
        _screenClips = null;
        RestoreScissor();
    }

    private bool _inPlace;
    private Matrix4x4 _placeProjection, _placeModelview;

    public bool BeginInPlace(RenderTexture target, float x, float y, float width, float height)
    {
        if (target == null || target.IsDisposed || _inTarget || _inPlace) return false;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var w = (int)MathF.Ceiling(x + width) - x0;
        var h = (int)MathF.Ceiling(y + height) - y0;
        if (w < 1 || h < 1) return false;
        var clip = (x0, y0, w, h);
        if (_clips.Count > 0) clip = Intersect(clip, _clips.Peek());
        if (clip.Item3 <= 0 || clip.Item4 <= 0) return false;
        BeginScissor(clip.Item1, clip.Item2, clip.Item3, clip.Item4);
        if (!GlDirect.ClearDepth())
        {
            RestoreScissor();
            return false;
        }
        _placeProjection = Rlgl.GetMatrixProjection();
        _placeModelview = Rlgl.GetMatrixModelview();
        // as a texture mode would: the texture's pixels, y down, but over the rectangle (GL counts from the bottom)
        Rlgl.Viewport(x0, Raylib_cs.Raylib.GetRenderHeight() - (y0 + h), w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, target.Width, target.Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        _inPlace = true;
        return true;
    }

    public void EndInPlace()
    {
        if (!_inPlace) return;
        _inPlace = false;
        Rlgl.DrawRenderBatchActive();
        BatchFlushed();
        Rlgl.Viewport(0, 0, Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        Rlgl.SetMatrixProjection(_placeProjection);
        Rlgl.SetMatrixModelView(_placeModelview);
        RestoreScissor();
    }

    private void RestoreScissor()
    {
        if (_clips.Count == 0)
        {
            EndScissor();
            return;
        }
        var r = _clips.Peek();
        BeginScissor(r.x, r.y, Math.Max(0, r.w), Math.Max(0, r.h));
    }

    public void DrawRenderTexture(RenderTexture texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, EngineColor tint)
    {
        if (corners.Length < 4 || uvs.Length < 4 || texture == null || texture.IsDisposed) return;
        if (texture.NativeHandle is not GpuTarget g || g.Owner != this || g.Target.Id == 0) return; // never drawn into yet
        // a texture mode draw is stored bottom row first, as our v = 0 expects
        Emit(RlQuads, g.Target.Texture.Id, corners[..4], uvs[..4], Vector2.Zero, tint);
    }

    private RenderTexture2D TargetFor(RenderTexture target)
    {
        var existing = target.NativeHandle is GpuTarget g && g.Owner == this ? g.Target : default;
        if (existing.Id != 0 && existing.Texture.Width == target.Width && existing.Texture.Height == target.Height) return existing;
        if (existing.Id != 0)
        {
            _liveTargets.Remove(existing.Id);
            Raylib_cs.Raylib.UnloadRenderTexture(existing);
        }
        var rt = Raylib_cs.Raylib.LoadRenderTexture(target.Width, target.Height);
        if (rt.Id == 0)
        {
            Log.Error($"Render texture '{target.Name}' ({target.Width}x{target.Height}) could not be made.");
            target.NativeHandle = null;
            return default;
        }
        Raylib_cs.Raylib.SetTextureFilter(rt.Texture, target.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib_cs.Raylib.SetTextureWrap(rt.Texture, TextureWrap.Clamp);
        _liveTargets[rt.Id] = rt;
        target.NativeHandle = new GpuTarget(this, rt);
        return rt;
    }

    private void ReleaseDisposedTargets()
    {
        while (RenderTexture.TryTakeReleased(out var handle))
        {
            if (handle is GpuTarget g && g.Owner == this && _liveTargets.Remove(g.Target.Id)) Raylib_cs.Raylib.UnloadRenderTexture(g.Target);
        }
    }

    public bool ReadPixels(PixelBuffer into, RenderTexture source = null)
    {
        if (into == null) return false;
        if (source == null)
        {
            if (_inTarget) return false; // the screen is not bound while a texture is drawn
            // the framebuffer may be larger than the window on a high-density screen
            if (!GlDirect.Read(into, Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight())) return false;
            into.FlipRows();
            // blending leaves the window's alpha below 1 where sprites were drawn; the screen itself is opaque
            var pixels = into.Pixels;
            for (var i = 3; i < into.Length; i += 4) pixels[i] = 255;
            return true;
        }
        if (source.IsDisposed || source.NativeHandle is not GpuTarget g || g.Owner != this || g.Target.Id == 0) return false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(g.Target.Id);
        // a texture-mode drawing lies in the texture top row first already
        var ok = GlDirect.Read(into, g.Target.Texture.Width, g.Target.Texture.Height);
        if (_inTarget && _currentTarget != 0) Rlgl.EnableFramebuffer(_currentTarget);
        else Rlgl.DisableFramebuffer();
        return ok;
    }

    private readonly PixelBuffer _screenshotPixels = new();

    public unsafe bool SaveScreenshot(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (!ReadPixels(_screenshotPixels))
            {
                Log.Error($"Screenshot '{full}' could not be read from the frame.");
                return false;
            }
            bool ok;
            fixed (byte* p = _screenshotPixels.Pixels)
            {
                var image = new Image
                {
                    Data = p,
                    Width = _screenshotPixels.Width,
                    Height = _screenshotPixels.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                ok = Raylib_cs.Raylib.ExportImage(image, full);
            }
            if (!ok) Log.Error($"Screenshot '{full}' could not be written.");
            return ok;
        }
        catch (Exception e)
        {
            Log.Error($"Screenshot '{path}' failed: {e.Message}");
            return false;
        }
    }

    // ---- textures ----------------------------------------------------------------------------

    /// <summary>The GL texture id to draw with, and for solid fills the texel of the white shapes texture.</summary>
    private (uint id, Vector2? solidUv) Bind(EngineTexture texture)
    {
        if (texture != null && !texture.IsDisposed)
        {
            var t = Upload(texture);
            if (t.Id != 0) return (t.Id, null);
        }
        var shapes = Raylib_cs.Raylib.GetShapesTexture();
        var rec = Raylib_cs.Raylib.GetShapesTextureRectangle();
        var uv = new Vector2((rec.X + rec.Width / 2) / Math.Max(1, shapes.Width), (rec.Y + rec.Height / 2) / Math.Max(1, shapes.Height));
        return (shapes.Id, uv);
    }

    /// <summary>The texture on the GPU for 3D drawing (uploaded when needed); id 0 when it cannot be.</summary>
    internal RlTexture TextureFor(EngineTexture texture) =>
        texture == null || texture.IsDisposed ? default : Upload(texture);

    /// <summary>A GPU copy tagged with its renderer: a handle from a closed window is never reused.</summary>
    private sealed record GpuTexture(RaylibRenderer Owner, RlTexture Texture);

    private unsafe RlTexture Upload(EngineTexture texture)
    {
        var existing = texture.NativeHandle is GpuTexture g && g.Owner == this ? g.Texture : default;
        var upToDate = existing.Id != 0 && texture.UploadedVersion == texture.Version;
        if (upToDate) return existing;
        var pixels = texture.RawPixels;
        fixed (byte* p = pixels)
        {
            if (existing.Id != 0 && existing.Width == texture.Width && existing.Height == texture.Height)
            {
                if (texture.TryGetDirtyRegion(out var bx, out var by, out var bw, out var bh)) UploadBlock(existing, pixels, texture.Width, bx, by, bw, bh);
                else
                {
                    Raylib_cs.Raylib.UpdateTexture(existing, p);
                    UploadedBytes += pixels.Length;
                }
                texture.MarkUploaded();
                return existing;
            }
            if (existing.Id != 0)
            {
                _liveTextures.Remove(existing.Id);
                Raylib_cs.Raylib.UnloadTexture(existing);
            }
            var image = new Image
            {
                Data = p,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var uploaded = Raylib_cs.Raylib.LoadTextureFromImage(image);
            if (uploaded.Id == 0)
            {
                Log.Error($"Texture '{texture.Name}' ({texture.Width}x{texture.Height}) could not be uploaded.");
                texture.NativeHandle = null;
                return default;
            }
            Raylib_cs.Raylib.SetTextureFilter(uploaded, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            Raylib_cs.Raylib.SetTextureWrap(uploaded, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            _liveTextures[uploaded.Id] = uploaded;
            texture.NativeHandle = new GpuTexture(this, uploaded);
            texture.MarkUploaded();
            UploadedBytes += pixels.Length;
            return uploaded;
        }
    }

    private byte[] _blockScratch = Array.Empty<byte>();

    /// <summary>Texture bytes sent to the GPU since the window opened (partial updates count their block only).</summary>
    public long UploadedBytes { get; private set; }

    // one changed block of a texture: its rows gathered into one run, then a sub-image update
    private unsafe void UploadBlock(RlTexture target, byte[] pixels, int width, int x, int y, int w, int h)
    {
        var rowBytes = w * 4;
        var need = rowBytes * h;
        if (_blockScratch.Length < need) _blockScratch = new byte[need];
        for (var row = 0; row < h; row++)
            Buffer.BlockCopy(pixels, ((y + row) * width + x) * 4, _blockScratch, row * rowBytes, rowBytes);
        fixed (byte* b = _blockScratch)
            Raylib_cs.Raylib.UpdateTextureRec(target, new Rectangle(x, y, w, h), b);
        UploadedBytes += need;
    }

    private void ReleaseDisposedTextures()
    {
        while (EngineTexture.TryTakeReleased(out var handle))
        {
            if (handle is GpuTexture g && g.Owner == this && _liveTextures.Remove(g.Texture.Id)) Raylib_cs.Raylib.UnloadTexture(g.Texture);
        }
    }

    /// <summary>GPU textures held now (for leak checks).</summary>
    public int LiveTextureCount => _liveTextures.Count;

    // ---- fonts -------------------------------------------------------------------------------

    private RlFont GetFont(EngineFont font, int baseSize, out bool isDefault)
    {
        isDefault = false;
        var path = font?.ResolvePath() ?? FontLocator.Find(false);
        if (path != null && _fonts.TryGetValue((path, baseSize), out var loaded)) return loaded;
        if (path != null && !_failedFonts.Contains(path))
        {
            // an atlas made ahead (while the window opened) only needs its texture now
            var f = FontAtlasPrep.TryTake(path, baseSize, out var prepared) ? prepared : Raylib_cs.Raylib.LoadFontEx(path, baseSize, CodePoints, CodePoints.Length);
            if (f.Texture.Id != 0 && f.GlyphCount > 0)
            {
                Raylib_cs.Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
                DropGlyphImages(f);
                _fonts[(path, baseSize)] = f;
                return f;
            }
            _failedFonts.Add(path);
            Log.Warning($"Font '{path}' could not be loaded; using the built-in ASCII font.");
        }
        if (path == null && !_warnedNoFont)
        {
            _warnedNoFont = true;
            Log.Warning(FontLocator.MissingFontWarning);
        }
        isDefault = true;
        return Raylib_cs.Raylib.GetFontDefault();
    }

    /// <summary>
    /// Starts making the atlases of the located faces at the size text is measured with, on worker threads,
    /// so that the first text drawn finds them ready; call before the window opens.
    /// </summary>
    internal static void PrepareFonts() => FontAtlasPrep.Start(CodePoints, FontBaseSize);

    /// <summary>Drawing and measuring use the atlas and the glyph metrics only: the glyphs' own pixel copies can go.</summary>
    private static unsafe void DropGlyphImages(RlFont font)
    {
        if (font.Glyphs == null) return;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib_cs.Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    private static RlColor ToRl(EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var f in _fonts.Values) Raylib_cs.Raylib.UnloadFont(f);
        _fonts.Clear();
        FontAtlasPrep.Discard();
        _shaded.Dispose();
        ReleaseDisposedTextures();
        foreach (var t in _liveTextures.Values) Raylib_cs.Raylib.UnloadTexture(t);
        _liveTextures.Clear();
        ReleaseDisposedTargets();
        foreach (var t in _liveTargets.Values) Raylib_cs.Raylib.UnloadRenderTexture(t);
        _liveTargets.Clear();
    }
}
