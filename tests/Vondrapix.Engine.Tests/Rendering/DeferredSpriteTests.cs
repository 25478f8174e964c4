/*
 * Checks sprites whose pixels are made only when something needs them, and when those pixels may
 * leave memory again. Reading Texture loads on demand and waits, while TryGetTexture with
 * SpriteLoader.InBackground on starts a worker and answers false until the pixels have come.
 * GatedSource holds such a load open so that a test can look at the state in between. Further
 * tests cover the size read from SVG text and the handling of broken drawings.
 */
using System.Numerics;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Svg;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Tests.Ui;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Rendering;

public class DeferredSpriteTests : IDisposable
{
    private static string Square(int w, int h, string fill) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='{w}' height='{h}'><rect width='{w}' height='{h}' fill='{fill}'/></svg>";

    /// <summary>
    /// The switch is static; left on, it would make later tests look for pixels that are still
    /// being made.
    /// </summary>
    public void Dispose() => SpriteLoader.InBackground = false;

    /// <summary>A source whose load waits for the test and records the thread it ran on.</summary>
    private sealed class GatedSource : SpriteSource
    {
        /// <summary>
        /// Starts closed, so a load stays under way until the test calls Set.
        /// </summary>
        public readonly ManualResetEventSlim Gate = new();
        public int Loads;
        public int LoadThread;

        /// <summary>
        /// Answers without touching the gate, so the size is known while the load is held. The
        /// width of 4 also lets a test recognise this texture among the drawn quads.
        /// </summary>
        public override bool TryMeasure(out int width, out int height)
        {
            (width, height) = (4, 2);
            return true;
        }

        public override Texture2D Load(int width, int height)
        {
            // Counted atomically, because a second load started by mistake could run on another
            // thread at the same time.
            Interlocked.Increment(ref Loads);
            LoadThread = Environment.CurrentManagedThreadId;
            // The time limit keeps a worker from hanging for good when a test fails before it
            // opens the gate.
            Gate.Wait(TimeSpan.FromSeconds(10));
            var t = new Texture2D(width, height);
            t.Fill(Color.Red);
            return t;
        }
    }

    [Fact]
    public void A_list_of_sprites_draws_nothing_until_an_item_is_asked_for_and_then_only_that_item()
    {
        var registry = new ResourceRegistry();
        // Filled by the callbacks that produce the SVG text, so it shows which items were really
        // asked for and how often.
        var drawn = new List<string>();
        foreach (var name in new[] { "A", "B", "C" })
            registry.RegisterAsset("Art/" + name, () => { drawn.Add(name); return Square(8, 4, "#FF0000"); });

        var list = new[] { "A", "B", "C" }.Select(n => registry.LoadSpriteLater("Art/" + n)).ToList();
        Assert.Empty(drawn);
        Assert.All(list, s => Assert.False(s.IsReady));

        // Asking for the size is already enough to draw the item, and only B's callback runs.
        Assert.Equal(new Rect(0, 0, 8, 4), list[1].Rect);
        Assert.Equal(new[] { "B" }, drawn);
        Assert.Equal("#FF0000", list[1].Texture.GetPixel(1, 1).ToHex());
        // The registry hands out the sprite it made earlier, so the callback does not run a second
        // time.
        Assert.Same(list[1], registry.Load<Sprite>("Art/B"));
        Assert.Equal(new[] { "B" }, drawn);
        Assert.False(list[0].IsReady);
    }

    [Fact]
    public void Drawing_asks_a_worker_for_the_pixels_without_waiting_and_takes_them_over_when_they_have_come()
    {
        SpriteLoader.InBackground = true;
        var source = new GatedSource();
        var sprite = Sprite.Deferred("gated", source);
        // The count is shared by all sprites, so the test compares against its starting value and
        // not against zero.
        var before = SpriteLoader.Pending;

        Assert.False(sprite.TryGetTexture(out _));
        // Asking again while the load is under way must not queue another one: Pending rises by
        // one for both calls.
        Assert.False(sprite.TryGetTexture(out _));
        Assert.Equal(before + 1, SpriteLoader.Pending);

        source.Gate.Set();
        // The worker has to finish first; the next TryGetTexture then takes the pixels over.
        Assert.True(SpinWait.SpinUntil(() => SpriteLoader.Pending == before, TimeSpan.FromSeconds(10)));
        Assert.True(sprite.TryGetTexture(out var texture));
        Assert.Equal((4, 2), (texture.Width, texture.Height));
        Assert.Same(texture, sprite.Texture);
        Assert.Equal(1, source.Loads);
        Assert.NotEqual(Environment.CurrentManagedThreadId, source.LoadThread);
    }

    [Fact]
    public void Reading_the_pixels_waits_for_a_load_under_way_instead_of_starting_another()
    {
        SpriteLoader.InBackground = true;
        var source = new GatedSource();
        var sprite = Sprite.Deferred("gated", source);
        // Starts the background load, so that the reader below finds one already under way.
        Assert.False(sprite.TryGetTexture(out _));

        var reader = Task.Run(() => sprite.Texture);
        // The reader cannot finish while the gate is closed. A Loads count of 1 at the end shows
        // that it joined the first load.
        Assert.False(reader.Wait(100));
        source.Gate.Set();
        Assert.True(reader.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal("#FF0000", reader.Result.GetPixel(0, 0).ToHex());
        Assert.Equal(1, source.Loads);
    }

    [Fact]
    public void An_image_whose_picture_is_on_its_way_draws_nothing_rather_than_a_plain_rectangle()
    {
        SpriteLoader.InBackground = true;
        var source = new GatedSource();
        using var ui = new UiWorld();
        ui.Canvas("C", 0, UiNode.Panel("Pic").Size(100, 50).Image(Sprite.Deferred("gated", source)));

        // Drawing requests the picture, but the gate is closed, so the frame must hold no quad at
        // all, not even an untextured one.
        ui.Frames();
        Assert.DoesNotContain(ui.Renderer.LastFrame, c => c.Kind == "Quad");

        source.Gate.Set();
        // Loads shows that the load did start, and Pending that it has also ended.
        Assert.True(SpinWait.SpinUntil(() => source.Loads == 1 && SpriteLoader.Pending == 0, TimeSpan.FromSeconds(10)));
        ui.Frames();
        Assert.Contains(ui.Renderer.LastFrame, c => c.Kind == "Quad" && c.Texture != null && c.Texture.Width == 4);
    }

    [Fact]
    public void A_masked_list_asks_only_for_the_pictures_in_view()
    {
        using var ui = new UiWorld();
        var shown = SvgSprite.FromText(Square(4, 4, "#FF0000"), "shown");
        var scrolledAway = SvgSprite.FromText(Square(4, 4, "#FF0000"), "away");
        var nested = SvgSprite.FromText(Square(4, 4, "#FF0000"), "nested");
        // The masked view is 200 high and "Away" sits 600 off, so it lies wholly outside. "Nested"
        // is placed relative to "Away" and is out of view with it.
        ui.Canvas("C", 0, UiNode.Panel("View").Size(200, 200).Mask()
            .Child(UiNode.Panel("Shown").Pos(0, 0).Size(100, 100).Image(shown))
            .Child(UiNode.Panel("Away").Pos(0, -600).Size(100, 100).Image(scrolledAway)
                .Child(UiNode.Panel("Nested").Size(50, 50).Image(nested))));

        ui.Frames();
        Assert.True(shown.IsReady);
        Assert.False(scrolledAway.IsReady);
        Assert.False(nested.IsReady);
    }

    /// <summary>
    /// A missing side comes from the viewBox as it stands: width 90 with a 120 by 60 box gives 90
    /// by 60, not a height scaled to 45.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='30' height='20'/>", 30, 20)]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='30px' height='20px'/>", 30, 20)]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 120 60'/>", 120, 60)]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='90' viewBox='0 0 120 60'/>", 90, 60)]
    [InlineData("<?xml version='1.0'?><!-- art --><svg xmlns='http://www.w3.org/2000/svg' viewBox='0,0,50,50'><g/></svg>", 50, 50)]
    public void The_size_is_read_from_the_svg_root_as_the_drawing_library_reads_it(string svg, int w, int h)
    {
        Assert.True(SvgDocumentInfo.TryRead(svg, out var width, out var height, out _));
        Assert.Equal((w, h), (width, height));
        // Both readers must agree, or the size reported before drawing would differ from that of
        // the drawn picture.
        Assert.True(SvgRasterizer.TryMeasure(svg, "t", out var skiaW, out var skiaH));
        Assert.Equal((skiaW, skiaH), (width, height));
    }

    /// <summary>
    /// The cases fail at different steps: no text, XML that does not parse, and well-formed XML
    /// with the wrong root.
    /// </summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("<svg><circle", "broken")]
    [InlineData("<html/>", "not an SVG")]
    public void Text_that_is_no_svg_is_refused_without_the_drawing_library(string svg, string reason)
    {
        Assert.False(SvgDocumentInfo.TryRead(svg, out _, out _, out var error));
        Assert.Contains(reason, error);
    }

    [Fact]
    public void A_drawn_picture_leaves_memory_once_uploaded_and_comes_back_when_read()
    {
        var sprite = SvgSprite.FromText(Square(6, 4, "#5CCB5F"), "green");
        var texture = sprite.Texture;
        texture.UploadedVersion = texture.Version; // what the renderer does after an upload

        // The pixels can be dropped because the SVG text can produce them again; the GetPixel
        // below does that, and they then stay in memory.
        Assert.False(texture.HasPixelsInMemory);
        Assert.Equal("#5CCB5F", texture.GetPixel(2, 2).ToHex());
        Assert.True(texture.HasPixelsInMemory);
    }

    [Theory]
    [InlineData("marked")]
    [InlineData("painted")]
    public void A_picture_edited_in_place_keeps_its_pixels_after_upload(string how)
    {
        var texture = SvgSprite.FromText(Square(6, 4, "#5CCB5F"), "green").Texture;
        // Either way of editing must count, the flag alone or SetPixel with Apply, since redrawing
        // from the SVG text would lose the change.
        if (how == "marked") texture.EditedInPlace = true;
        else
        {
            texture.SetPixel(1, 1, Color.Red);
            texture.Apply();
        }
        texture.UploadedVersion = texture.Version;

        Assert.True(texture.HasPixelsInMemory);
        if (how == "painted") Assert.Equal("#FF0000", texture.GetPixel(1, 1).ToHex());
    }

    [Fact]
    public void A_texture_made_by_code_keeps_its_pixels()
    {
        // There is no source to redraw this texture from, so dropping its pixels after the upload
        // would lose them.
        var texture = new Texture2D(2, 2);
        texture.Fill(Color.Blue);
        texture.Apply();
        texture.UploadedVersion = texture.Version;
        Assert.True(texture.HasPixelsInMemory);
        Assert.Equal("#0000FF", texture.GetPixel(0, 0).ToHex());
    }

    [Fact]
    public void A_sprite_that_cannot_be_drawn_is_failed_and_logged_once()
    {
        using var log = new LogCapture();
        var sprite = SvgSprite.FromText("<svg><circle", "broken");
        Assert.False(sprite.TryGetTexture(out _));
        // A failure is remembered: this call and the read of Texture below give nothing again, yet
        // the log holds a single error for all three.
        Assert.False(sprite.TryGetTexture(out _));
        Assert.Null(sprite.Texture);
        Assert.True(sprite.IsFailed);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        _ = Vector2.Zero;
    }
}
