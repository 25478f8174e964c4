/*
 * Checks how a resource registry turns SVG text into sprites, whether the text comes from a file
 * under a text root, from a registered function or from a method that lists pictures. The
 * constructor sets up a temporary folder with one good and one broken file and registers the same
 * good SVG from code. Tests then load by path and compare pixels, object identity and log entries.
 * Identity matters because the registry caches: the same path and size must give back the same
 * sprite until the path is registered again.
 */
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;

namespace Vondrapix.Engine.Tests.Rendering;

public class SvgSpriteResourceTests : IDisposable
{
    private const string Square =
        "<svg xmlns='http://www.w3.org/2000/svg' width='30' height='20'><rect width='30' height='20' fill='#3DB5FF'/></svg>";

    private readonly string _root = Directory.CreateTempSubdirectory("vondrapix-svg-").FullName;
    private readonly ResourceRegistry _registry = new();

    public SvgSpriteResourceTests()
    {
        // The files lie in "Art" below the root, so their resource paths start with "Art/" and
        // match those of the code assets.
        Directory.CreateDirectory(Path.Combine(_root, "Art"));
        File.WriteAllText(Path.Combine(_root, "Art", "FromFile.svg"), Square);
        File.WriteAllText(Path.Combine(_root, "Art", "Broken.svg"), "<svg><circle");
        _registry.AddTextRoot(_root);
        _registry.RegisterAsset("Art/FromCode", () => Square);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData("Art/FromFile")]
    [InlineData("Art/FromFile.svg")]
    [InlineData("Art/FromCode")]
    public void A_sprite_path_rasterises_its_svg_once(string path)
    {
        var sprite = _registry.Load<Sprite>(path);

        Assert.Equal((30, 20), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal("#3DB5FF", sprite.Texture.GetPixel(15, 10).ToHex());
        Assert.Same(sprite, _registry.Load<Sprite>(path));
        // Asking for a texture gives the sprite's own texture, not a second rasterised copy.
        Assert.Same(sprite.Texture, _registry.Load<Texture2D>(path));
    }

    [Fact]
    public void A_code_asset_still_answers_its_svg_text()
    {
        Assert.Equal(Square, _registry.Load<string>("Art/FromCode"));
        // The path has no extension, yet the text of the .svg file is found.
        Assert.Equal(Square, _registry.LoadSvgText("Art/FromFile"));
    }

    [Fact]
    public void A_requested_size_is_cached_apart_from_the_natural_one()
    {
        var natural = _registry.LoadSprite("Art/FromCode");
        var big = _registry.LoadSprite("Art/FromCode", 90);

        // Only the width is given; the height follows from 30 x 20, so 90 * 20 / 30 = 60.
        Assert.Equal((90, 60), (big.Texture.Width, big.Texture.Height));
        Assert.Same(big, _registry.LoadSprite("Art/FromCode", 90));
        Assert.NotSame(natural, big);
    }

    [Fact]
    public void Registering_the_path_again_redraws_it()
    {
        var old = _registry.Load<Sprite>("Art/FromCode");
        // A new registration must drop the sprite cached for this path, or the next load would
        // still be blue.
        _registry.RegisterAsset("Art/FromCode", () => Square.Replace("#3DB5FF", "#5CCB5F"));

        var fresh = _registry.Load<Sprite>("Art/FromCode");
        Assert.NotSame(old, fresh);
        Assert.Equal("#5CCB5F", fresh.Texture.GetPixel(15, 10).ToHex());
    }

    [Theory]
    [InlineData("Art/Missing", "not found")]
    [InlineData("Art/Broken", "broken")]
    public void A_missing_or_broken_svg_logs_an_error_and_gives_null(string path, string reason)
    {
        using var log = new LogCapture();

        Assert.Null(_registry.Load<Sprite>(path));
        // Loaded twice so that a remembered failure is also seen to give null.
        Assert.Null(_registry.Load<Sprite>(path));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(reason));
    }

    [Fact]
    public void A_broken_picture_is_drawn_once_and_logged_once()
    {
        using var log = new LogCapture();
        _registry.Load<Sprite>("Art/Broken");
        _registry.Load<Sprite>("Art/Broken");

        // The second load must not rasterise the text again, which would log the same error twice.
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Other_assets_are_not_turned_into_sprites()
    {
        using var log = new LogCapture();
        _registry.RegisterAsset("Data/Numbers", () => new[] { 1, 2 });

        Assert.Null(_registry.Load<Sprite>("Data/Numbers"));
        // The failed sprite request leaves the asset usable under its own type.
        Assert.NotNull(_registry.Load<int[]>("Data/Numbers"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("not SVG text"));
    }

    [Fact]
    public void Svg_art_listed_by_a_method_is_registered_by_name_and_drawn_on_first_load()
    {
        // The counter is static and outlives a test, so it starts from zero here.
        SvgArtFixtures.Drawn = 0;
        _registry.RegisterAssembly(typeof(SvgArtFixtures).Assembly);
        // Registering reads only the names; no picture's text has been built yet.
        Assert.Equal(0, SvgArtFixtures.Drawn);

        var blue = _registry.Load<Sprite>("Tests/SvgArt/Deep/Blue");
        // The path joins the attribute's folder and the listed name, while the sprite is named
        // after the last segment alone.
        Assert.Equal("Blue", blue.Name);
        Assert.Equal("#0000FF", blue.Texture.GetPixel(4, 3).ToHex());
        Assert.Equal("#FF0000", _registry.Load<Sprite>("Tests/SvgArt/Red").Texture.GetPixel(0, 0).ToHex());
        // One call for each of the two pictures loaded, so neither was built twice.
        Assert.Equal(2, SvgArtFixtures.Drawn);
    }
}
