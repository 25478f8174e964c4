using System.Numerics;
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// One camera's 2D pass, after its meshes: the sprite renderers and world texts on its culling layers
/// and inside its view, in one order across objects (sorting layer, order in layer, farther first, older
/// first), each sprite's quads projected to the target's pixels on the CPU and handed to the renderer,
/// which batches quads of one texture. A sprite may be drawn earlier than that order, with the last
/// batch of its texture, when nothing drawn in between covers any of its pixels: the picture is the
/// same, and sprites of a few textures mixed in the order cost a few draws instead of one each.
/// Nothing is allocated per frame once the buffers have grown.
/// </summary>
internal static class WorldRenderer2D
{
    // sorted on its own, small, with the index of its item
    private struct Key
    {
        public int Layer;
        public int Order;
        public float Depth;
        public int Sequence;
        public int Index;
    }

    private struct Item
    {
        public SpriteRenderer Sprite;
        public TextMesh Text;
        public Texture2D Texture;
        public Matrix4x4 ToClip;

        // where it lands in the target, in pixels (the whole target when unknown)
        public float MinX, MinY, MaxX, MaxY;
    }

    private static int Compare(Key a, Key b)
    {
        if (a.Layer != b.Layer) return a.Layer.CompareTo(b.Layer);
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        if (a.Depth != b.Depth) return b.Depth.CompareTo(a.Depth);
        return a.Sequence.CompareTo(b.Sequence);
    }

    private static readonly Comparison<Key> DrawOrder = Compare;
    private static readonly List<SpriteQuad> Quads = new();
    private static readonly Vector2[] Corners = new Vector2[4];
    private static readonly Vector2[] Uvs = new Vector2[4];
    private static Item[] _items = new Item[64];
    private static Key[] _keys = new Key[64];
    private static int _count;

    // batching: the latest batch that covers each cell of the target, the latest batch of each texture
    private const int CellPixels = 16;
    private static int[] _cells = new int[256];
    private static int[] _batchOf = new int[64];
    private static int[] _drawOrder = new int[64];
    private static int[] _batchStart = new int[65];
    private static readonly Dictionary<Texture2D, int> LastBatch = new();

    public static void Draw(Camera camera, IRenderer renderer, int width, int height)
    {
        var world = camera.GameObject.World;
        var sprites = SpriteRenderer.ActiveIn(world);
        var texts = TextMesh.ActiveIn(world);
        if (sprites.Count == 0 && texts.Count == 0) return;
        try
        {
            Collect(camera, sprites, texts, width, height);
            if (_count == 0) return;
            _keys.AsSpan(0, _count).Sort(DrawOrder);
            Batch(width, height);
            for (var i = 0; i < _count; i++)
            {
                ref var item = ref _items[_drawOrder[i]];
                try
                {
                    if (item.Sprite != null) DrawSprite(item.Sprite, item.Texture, item.ToClip, renderer, width, height);
                    else item.Text.Draw(camera, renderer, width, height);
                }
                catch (Exception e)
                {
                    Log.Exception($"World renderer '{(item.Sprite as Component ?? item.Text)?.GameObject?.Name}'", e);
                }
            }
        }
        finally
        {
            // hold no renderer or texture past the frame
            Array.Clear(_items, 0, _count);
            LastBatch.Clear();
            _count = 0;
        }
    }

    private static void Collect(Camera camera, IReadOnlyList<SpriteRenderer> sprites, IReadOnlyList<TextMesh> texts, int width, int height)
    {
        var viewProjection = CameraMatrices.View(camera) * CameraMatrices.Projection(camera, (float)width / Math.Max(1, height));
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var near = camera.NearClipPlane;
        var far = camera.FarClipPlane;
        var mask = camera.CullingMask;
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (!s.IsActiveAndEnabled || !OnLayers(s, mask) || s.Color.A <= 0) continue;
            var sprite = s.Sprite;
            // a picture still loading starts now and shows in a later frame
            if (sprite == null || !sprite.TryGetTexture(out var texture) || texture.IsDisposed) continue;
            var model = s.Transform.LocalToWorldMatrix;
            var depth = Vector3.Dot(model.Translation - eye, forward);
            if (!(depth >= near && depth <= far)) continue;
            var toClip = model * viewProjection;
            var item = new Item { Sprite = s, Texture = texture, ToClip = toClip };
            if (!InView(s.Mirrored(s.LocalArea), toClip, width, height, ref item)) continue;
            Add(s.SortingLayerValue, s.SortingOrder, depth, s.GameObject.InstanceId, item);
        }
        for (var i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            if (!t.IsActiveAndEnabled || !OnLayers(t, mask) || string.IsNullOrEmpty(t.Text)) continue;
            var depth = Vector3.Dot(t.Transform.Position - eye, forward);
            // a text's extent is not known here: it counts as covering the whole target
            Add(t.SortingLayerValue, t.SortingOrder, depth, t.GameObject.InstanceId,
                new Item { Text = t, MinX = float.MinValue, MinY = float.MinValue, MaxX = float.MaxValue, MaxY = float.MaxValue });
        }
    }

    private static bool OnLayers(Component c, int mask)
    {
        var layer = c.GameObject.Layer;
        return layer is >= 0 and <= 31 && (mask & (1 << layer)) != 0;
    }

    private static void Add(int layer, int order, float depth, int sequence, in Item item)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
            Array.Resize(ref _keys, _keys.Length * 2);
        }
        _keys[_count] = new Key { Layer = layer, Order = order, Depth = depth, Sequence = sequence, Index = _count };
        _items[_count++] = item;
    }

    // the rectangle's corners overlap the view on both axes (a corner behind the eye counts as reaching
    // across); the item gets the pixels it may cover
    private static bool InView(Rect area, Matrix4x4 toClip, int width, int height, ref Item item)
    {
        if (!(area.Width > 0 && area.Height > 0)) return false;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        (item.MinX, item.MinY, item.MaxX, item.MaxY) = (float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);
        for (var i = 0; i < 4; i++)
        {
            var clip = Vector4.Transform(new Vector4((i & 1) == 0 ? area.XMin : area.XMax, (i & 2) == 0 ? area.YMin : area.YMax, 0, 1), toClip);
            if (clip.W <= 1e-6f) return true;
            var x = clip.X / clip.W;
            var y = clip.Y / clip.W;
            minX = MathF.Min(minX, x);
            maxX = MathF.Max(maxX, x);
            minY = MathF.Min(minY, y);
            maxY = MathF.Max(maxY, y);
        }
        if (!(maxX >= -1 && minX <= 1 && maxY >= -1 && minY <= 1)) return false;
        // y turns down in pixels; a pixel of margin for rounding at the edges
        item.MinX = (minX + 1) * 0.5f * width - 1;
        item.MaxX = (maxX + 1) * 0.5f * width + 1;
        item.MinY = (1 - maxY) * 0.5f * height - 1;
        item.MaxY = (1 - minY) * 0.5f * height + 1;
        return true;
    }

    /// <summary>
    /// Puts each item, in sorted order, into the last batch of its texture when no later batch covers
    /// a cell it touches, else into a new batch; then lays the items out batch by batch in
    /// <see cref="_drawOrder"/>, each batch in sorted order. Cells make the overlap test cheap and err
    /// on the side of a new batch.
    /// </summary>
    private static void Batch(int width, int height)
    {
        if (_batchOf.Length < _count)
        {
            var n = Math.Max(_count, _batchOf.Length * 2);
            _batchOf = new int[n];
            _drawOrder = new int[n];
            _batchStart = new int[n + 1];
        }
        var columns = Math.Max(1, (width + CellPixels - 1) / CellPixels);
        var rows = Math.Max(1, (height + CellPixels - 1) / CellPixels);
        if (_cells.Length < columns * rows) _cells = new int[columns * rows];
        _cells.AsSpan(0, columns * rows).Fill(-1);
        var batches = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var item = ref _items[_keys[i].Index];
            var x0 = Cell(item.MinX, columns);
            var x1 = Cell(item.MaxX, columns);
            var y0 = Cell(item.MinY, rows);
            var y1 = Cell(item.MaxY, rows);
            var covered = -1;
            for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
                covered = Math.Max(covered, _cells[y * columns + x]);
            int batch;
            if (item.Texture != null && LastBatch.TryGetValue(item.Texture, out var last) && last >= covered) batch = last;
            else
            {
                batch = batches++;
                if (item.Texture != null) LastBatch[item.Texture] = batch;
            }
            _batchOf[i] = batch;
            for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
                _cells[y * columns + x] = batch;
        }
        // counting sort by batch, keeping the sorted order inside each
        Array.Clear(_batchStart, 0, batches + 1);
        for (var i = 0; i < _count; i++) _batchStart[_batchOf[i] + 1]++;
        for (var b = 0; b < batches; b++) _batchStart[b + 1] += _batchStart[b];
        for (var i = 0; i < _count; i++) _drawOrder[_batchStart[_batchOf[i]]++] = _keys[i].Index;
    }

    private static int Cell(float pixel, int cells) =>
        pixel <= 0 ? 0 : pixel >= cells * (float)CellPixels ? cells - 1 : Math.Min(cells - 1, (int)(pixel / CellPixels));

    private static void DrawSprite(SpriteRenderer s, Texture2D texture, Matrix4x4 toClip, IRenderer renderer, int width, int height)
    {
        SpriteGeometry.Build(s.Sprite, new Vector2(texture.Width, texture.Height), s.DrawMode, s.Size, s.FlipX, s.FlipY, Quads);
        var color = s.Color;
        for (var q = 0; q < Quads.Count; q++)
        {
            var (local, uv) = Quads[q];
            // around the quad: lower-left, lower-right, upper-right, upper-left
            if (!ToFramebuffer(new Vector2(local.XMin, local.YMin), toClip, width, height, out Corners[0])
                || !ToFramebuffer(new Vector2(local.XMax, local.YMin), toClip, width, height, out Corners[1])
                || !ToFramebuffer(new Vector2(local.XMax, local.YMax), toClip, width, height, out Corners[2])
                || !ToFramebuffer(new Vector2(local.XMin, local.YMax), toClip, width, height, out Corners[3]))
                continue;
            Uvs[0] = new Vector2(uv.XMin, uv.YMin);
            Uvs[1] = new Vector2(uv.XMax, uv.YMin);
            Uvs[2] = new Vector2(uv.XMax, uv.YMax);
            Uvs[3] = new Vector2(uv.XMin, uv.YMax);
            renderer.DrawQuad(texture, Corners, Uvs, color);
        }
        Quads.Clear();
    }

    private static bool ToFramebuffer(Vector2 local, Matrix4x4 toClip, int width, int height, out Vector2 pixel)
    {
        var clip = Vector4.Transform(new Vector4(local, 0, 1), toClip);
        if (clip.W <= 1e-6f)
        {
            pixel = default;
            return false;
        }
        pixel = new Vector2((clip.X / clip.W + 1) * 0.5f * width, (1 - clip.Y / clip.W) * 0.5f * height);
        return true;
    }
}
