/*
 * Tests that an image showing SVG art gets a sprite rasterised at the pixel size it covers on
 * screen. Shown builds a canvas with an Image and an ArtAtDrawnSize component tied to the test's
 * own registry, and the tests then run frames and watch image.Sprite being replaced. The
 * replacement has its size before it has its pixels, so UntilDrawn runs frames until it is ready.
 * The last test calls ResizedSprite on the registry directly, without a canvas.
 */
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tests.Ui;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Resources;

public class ArtAtDrawnSizeTests
{
    private const string Wide = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"400\" height=\"200\"><rect width=\"400\" height=\"200\" fill=\"#3DB5FF\"/></svg>";
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no sprite made in one case is
    /// found by another.
    /// </summary>
    private readonly ResourceRegistry _registry = new();

    public ArtAtDrawnSizeTests()
    {
        _registry.RegisterAsset("Art/Wide", () => Wide);
        _registry.RegisterAsset("Art/Broken", () => "<svg");
    }

    /// <summary>
    /// The caller owns the returned UiWorld and has to dispose it. The sprite must be read from the
    /// image anew each time, since the component replaces it.
    /// </summary>
    private (UiWorld ui, Image image) Shown(int windowWidth, int windowHeight, float width, float height, Sprite sprite, bool preserveAspect = false)
    {
        var ui = new UiWorld(windowWidth, windowHeight);
        var canvas = ui.Canvas("Canvas", 0, UiNode.Panel("Picture").Size(width, height).Image(sprite)
            .With<Image>(i => i.PreserveAspect = preserveAspect)
            .With<ArtAtDrawnSize>(a => a.Registry = _registry));
        return (ui, canvas.GameObject.Transform.Children[0].GameObject.GetComponent<Image>());
    }

    private static void UntilDrawn(UiWorld ui, Image image)
    {
        // Up to 500 rounds of a frame and a 2 ms sleep give the drawing at least a second before
        // the test fails.
        for (var i = 0; i < 500 && !image.Sprite.IsReady; i++)
        {
            ui.Frames();
            Thread.Sleep(2);
        }
        Assert.True(image.Sprite.IsReady, "the picture was never drawn");
    }

    /// <summary>
    /// Canvas units become pixels by the window's size over 1920x1080: at 1280 wide, 300x150 units
    /// are 200x100 px. The drawing keeps its 2:1 shape, so a 300x300 rectangle needs the larger
    /// factor, 300 / 200 = 1.5, giving 600x300 when stretched. Kept in shape it takes the smaller
    /// one, 300 / 400 = 0.75, giving 300x150.
    /// </summary>
    [Theory]
    // window, image rectangle in canvas units (a 1920x1080 reference), the drawn picture's pixels
    [InlineData(1280, 720, 300, 150, false, 200, 100)] // shown at two thirds: drawn at two thirds
    [InlineData(1920, 1080, 400, 200, false, 400, 200)] // shown at its own size: the drawing's own sprite
    [InlineData(3840, 2160, 400, 200, false, 800, 400)] // a large window draws it larger, not stretched
    [InlineData(1920, 1080, 300, 300, false, 600, 300)] // stretched out of shape: no side is magnified
    [InlineData(1920, 1080, 300, 300, true, 300, 150)] // kept in shape: fits the rectangle
    public void The_picture_is_drawn_at_the_size_it_is_shown(int ww, int wh, float w, float h, bool keepShape, int pw, int ph)
    {
        var drawing = _registry.LoadSpriteLater("Art/Wide");
        var (ui, image) = Shown(ww, wh, w, h, drawing, keepShape);
        using (ui)
        {
            ui.Frames();
            // The size is settled after one frame, whether or not the pixels are in. A sprite 200
            // px wide must have 50 pixels per unit, so that 200 * 100 / 50 still gives 400.
            Assert.Equal(new System.Numerics.Vector2(pw, ph), image.Sprite.Rect.Size);
            if (pw == 400) Assert.Same(drawing, image.Sprite);
            else Assert.False(drawing.IsReady, "the drawing's own size was made although it is never shown");
            // the size in units stays the drawing's, so layouts do not move
            Assert.Equal(400, image.Sprite.Rect.Width * 100 / image.Sprite.PixelsPerUnit, 2);
            UntilDrawn(ui, image);
            Assert.Equal(pw, image.Sprite.Texture.Width);
            Assert.Equal(ph, image.Sprite.Texture.Height);
        }
    }

    [Fact]
    public void A_resize_draws_again_once_it_has_settled_and_the_old_picture_stays_until_then()
    {
        var (ui, image) = Shown(1280, 720, 300, 150, _registry.LoadSpriteLater("Art/Wide"));
        using (ui)
        {
            ui.Frames();
            UntilDrawn(ui, image);
            var small = image.Sprite;
            Assert.Equal(200, small.Rect.Width);

            ui.Backend.RequestSize(1920, 1080);
            ui.Frames(3);
            Assert.Same(small, image.Sprite); // not yet settled
            // a brief size (a window drag passing through) is never drawn
            ui.Backend.RequestSize(1600, 900);
            ui.Frames(3);
            ui.Backend.RequestSize(1920, 1080);
            // Stops at the first replacement of any size. At 1600 wide the image would be 250 px,
            // so a sprite drawn for the passing size would end the loop and fail the check for
            // 300.
            for (var i = 0; i < 500 && image.Sprite == small; i++)
            {
                ui.Frames();
                Thread.Sleep(2);
            }
            Assert.Equal(300, image.Sprite.Rect.Width);
            Assert.True(image.Sprite.IsReady, "the new picture was shown before its pixels were in");
            // Unscaled time must have reached 0.4 s by the swap, so a replacement made at once on
            // resize would fail here.
            Assert.True(ui.World.Time.UnscaledTime >= 0.4f);
        }
    }

    [Fact]
    public void A_picture_set_later_is_followed_and_pictures_not_from_svg_art_are_left_alone()
    {
        // Made straight from a texture, this sprite has no drawing to rasterise again, so the
        // component must leave it in place.
        var plain = Sprite.Create(new Texture2D(64, 32));
        var (ui, image) = Shown(1280, 720, 300, 150, plain);
        using (ui)
        {
            ui.Frames(3);
            Assert.Same(plain, image.Sprite);

            image.Sprite = _registry.LoadSpriteLater("Art/Wide");
            ui.Frames();
            Assert.Equal(200, image.Sprite.Rect.Width);

            // a broken drawing stays what it was given (it logs once and draws nothing)
            using var log = new Logging.LogCapture();
            var broken = _registry.LoadSpriteLater("Art/Broken");
            image.Sprite = broken;
            ui.Frames(3);
            Assert.Same(broken, image.Sprite);
        }
    }

    [Fact]
    public void Resized_sprites_are_shared_while_held()
    {
        var drawing = _registry.LoadSpriteLater("Art/Wide");
        var a = _registry.ResizedSprite(drawing, 100);
        // A width of 100 implies a height of 50 for the 2:1 drawing, so both calls ask for the
        // same size and share one sprite.
        Assert.Same(a, _registry.ResizedSprite(drawing, 100, 50));
        Assert.Equal(new System.Numerics.Vector2(100, 50), a.Rect.Size);
        Assert.Same(drawing, _registry.ResizedSprite(drawing, 400));
        // A resized sprite can be passed in as well; at its own width it comes back as itself.
        Assert.Same(a, _registry.ResizedSprite(a, 100));
        Assert.Null(_registry.ResizedSprite(Sprite.Create(new Texture2D(4, 4)), 100));
        // Null means no resized sprite is available: above because the sprite does not come from
        // SVG art, here because the width is too large.
        Assert.Null(_registry.ResizedSprite(drawing, 100_000));
    }
}
