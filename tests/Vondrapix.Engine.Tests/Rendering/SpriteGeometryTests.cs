using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Rendering;

public class SpriteGeometryTests
{
    private static readonly Vector2 Tex = new(100, 100);

    private static List<SpriteQuad> Build(Sprite sprite, SpriteDrawMode mode, Vector2 size, bool flipX = false, bool flipY = false)
    {
        var quads = new List<SpriteQuad>();
        SpriteGeometry.Build(sprite, Tex, mode, size, flipX, flipY, quads);
        return quads;
    }

    [Theory]
    // flipX, flipY, local x range, local y range, u at the left edge, v at the bottom edge
    [InlineData(false, false, -0.25f, 0.75f, -0.5f, 0.5f, 0f, 0f)]
    [InlineData(true, false, -0.75f, 0.25f, -0.5f, 0.5f, 1f, 0f)]
    [InlineData(false, true, -0.25f, 0.75f, -0.5f, 0.5f, 0f, 1f)]
    [InlineData(true, true, -0.75f, 0.25f, -0.5f, 0.5f, 1f, 1f)]
    public void Flips_mirror_the_picture_about_its_pivot(bool flipX, bool flipY, float x0, float x1, float y0, float y1, float uLeft, float vBottom)
    {
        var sprite = Sprite.Create(new Texture2D(100, 100), new Rect(0, 0, 100, 100), new Vector2(0.25f, 0.5f));
        var q = Assert.Single(Build(sprite, SpriteDrawMode.Simple, Vector2.Zero, flipX, flipY));
        Assert.Equal((x0, x1, y0, y1), (q.Local.XMin, q.Local.XMax, q.Local.YMin, q.Local.YMax));
        Assert.Equal((uLeft, vBottom), (q.Uv.XMin, q.Uv.YMin));
        Assert.Equal(1f, MathF.Abs(q.Uv.Width));
    }

    [Theory]
    // mode, drawn size, quads, width of the left column, width of the middle column, height of the bottom row
    [InlineData(SpriteDrawMode.Sliced, 3f, 2f, 9, 0.2f, 2.6f, 0.2f)]
    [InlineData(SpriteDrawMode.Sliced, 0.3f, 2f, 6, 0.15f, 0f, 0.2f)] // borders shrink together; no middle column
    [InlineData(SpriteDrawMode.Tiled, 2.2f, 1.6f, 20, 0.2f, 0.6f, 0.2f)] // 3 x 2 whole middle tiles, the edges tiled along
    [InlineData(SpriteDrawMode.Tiled, 2.2f, 1.8f, 25, 0.2f, 0.6f, 0.2f)] // a third, cut row of tiles
    [InlineData(SpriteDrawMode.Tiled, 0.4f, 0.4f, 4, 0.2f, 0f, 0.2f)] // only the corners
    public void Sliced_and_tiled_sprites_keep_their_border_and_fill_the_drawn_size(SpriteDrawMode mode, float w, float h, int count,
        float left, float middle, float bottom)
    {
        var sprite = SpriteScene.Square("nine", 100, new Vector4(20, 20, 20, 20));
        var quads = Build(sprite, mode, new Vector2(w, h));

        Assert.Equal(count, quads.Count);
        Assert.Equal(w * h, quads.Sum(q => q.Local.Width * q.Local.Height), 4);
        var min = new Vector2(quads.Min(q => q.Local.XMin), quads.Min(q => q.Local.YMin));
        var max = new Vector2(quads.Max(q => q.Local.XMax), quads.Max(q => q.Local.YMax));
        Assert.Equal(new Vector2(-w / 2, -h / 2), min);
        Assert.Equal(new Vector2(w / 2, h / 2), max);
        var corner = quads.Single(q => q.Local.XMin == min.X && q.Local.YMin == min.Y);
        Assert.Equal(left, corner.Local.Width, 4);
        Assert.Equal(bottom, corner.Local.Height, 4);
        Assert.Equal(0.2f, corner.Uv.Width, 4); // the corner shows the 20-pixel border
        var nextColumn = quads.Where(q => q.Local.YMin == min.Y && q.Local.XMin > min.X).OrderBy(q => q.Local.XMin).FirstOrDefault();
        if (middle > 0) Assert.Equal(middle, nextColumn.Local.Width, 4);
        if (mode == SpriteDrawMode.Tiled)
        {
            // tiles show the texture at its own density: 100 pixels per unit everywhere
            foreach (var q in quads)
                Assert.Equal(q.Local.Width, MathF.Abs(q.Uv.Width) * Tex.X / 100f, 4);
        }
    }

    [Fact]
    public void A_renderer_switched_to_sliced_keeps_the_size_it_showed_until_one_is_set()
    {
        using var scene = new SpriteScene();
        var r = scene.Add("s", Vector3.Zero);
        r.DrawMode = SpriteDrawMode.Sliced;
        Assert.Equal(new Vector2(1, 1), r.Size);
        r.Size = new Vector2(r.Size.X, 4);
        scene.Frame();
        // a sprite without a border stretches as one quad: 1 x 4 units is 72 x 288 pixels
        var q = Assert.Single(scene.Quads());
        Assert.Equal(72f, q.Max.X - q.Min.X, 2);
        Assert.Equal(288f, q.Max.Y - q.Min.Y, 2);
        Assert.Equal(4f, r.Bounds.Size.Y, 4);
        r.DrawMode = SpriteDrawMode.Simple; // the size applies to sliced and tiled drawing only
        Assert.Equal(1f, r.Bounds.Size.Y, 4);
    }

    [Fact]
    public void A_tiny_tile_in_a_huge_size_stretches_instead_of_making_millions_of_quads()
    {
        var sprite = SpriteScene.Square("small", 4);
        var quads = Build(sprite, SpriteDrawMode.Tiled, new Vector2(500, 500));
        Assert.Single(quads);
    }
}
