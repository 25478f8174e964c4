using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Vondrapix.Baseline;

/// <summary>
/// What a menu frame of the app draws, without the engine: a full-screen background texture, 50
/// alpha-blended sprites that move, and lines of Ukrainian text in DejaVu Sans from fontconfig.
/// </summary>
public sealed class BaselineScene : IDisposable
{
    public const int SpriteCount = 50;
    public const int FontBaseSize = 96;

    private static readonly string[] Lines =
    {
        "Привіт! Я твій друг-динозаврик.",
        "Ласкаво просимо на чарівні острови!",
        "Творча кімната · Колекція · Ігри",
        "Торкнися екрана, щоб продовжити",
        "Обери свого аватара 33/33",
    };

    private readonly Texture2D _background;
    private readonly Texture2D _sprite;
    private readonly int _width;
    private readonly int _height;

    public BaselineScene(int width, int height)
    {
        _width = width;
        _height = height;
        var sky = Raylib.GenImageGradientLinear(width, height, 0, new Color(189, 232, 255, 255), new Color(79, 182, 232, 255));
        _background = Raylib.LoadTextureFromImage(sky);
        Raylib.UnloadImage(sky);
        var blob = Raylib.GenImageColor(256, 256, new Color(0, 0, 0, 0));
        Raylib.ImageDrawCircle(ref blob, 128, 128, 120, new Color(43, 36, 64, 255));
        Raylib.ImageDrawCircle(ref blob, 128, 128, 110, new Color(255, 138, 61, 255));
        _sprite = Raylib.LoadTextureFromImage(blob);
        Raylib.UnloadImage(blob);
        Raylib.SetTextureFilter(_background, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(_sprite, TextureFilter.Bilinear);
    }

    /// <summary>Draws the background and the sprites; returns the GL draw calls raylib's batch makes of them.</summary>
    public int Draw(int frame)
    {
        Raylib.DrawTexturePro(_background, new Rectangle(0, 0, _background.Width, _background.Height),
            new Rectangle(0, 0, _width, _height), Vector2.Zero, 0, Color.White);
        var t = frame / 30f;
        for (var i = 0; i < SpriteCount; i++)
        {
            var size = 80 + i % 5 * 30;
            var x = (i * 97 + t * 40) % (_width + size) - size;
            var y = i * 53 % Math.Max(1, _height - size) + MathF.Sin(t + i) * 10;
            Raylib.DrawTexturePro(_sprite, new Rectangle(0, 0, _sprite.Width, _sprite.Height), new Rectangle(x, y, size, size),
                Vector2.Zero, 0, new Color(255, 255, 255, 230));
        }
        return 2;
    }

    /// <summary>
    /// A first-visit hint over the screen, as the menus show one: the whole window veiled in ink at 45 %,
    /// a rounded paper card in the middle with three lines of text and a green button; returns its draw calls.
    /// </summary>
    public static int DrawPopup(Font font, int width, int height)
    {
        Raylib.DrawRectangle(0, 0, width, height, new Color(43, 36, 64, 115));
        var card = new Rectangle(width / 2f - 365, height / 2f - 175, 730, 350);
        Raylib.DrawRectangleRounded(card, 0.12f, 12, new Color(255, 248, 236, 255));
        Raylib.DrawRectangleRounded(new Rectangle(width / 2f - 120, card.Y + card.Height - 120, 240, 90), 0.5f, 12, new Color(88, 204, 96, 255));
        for (var i = 0; i < 3; i++)
            Raylib.DrawTextEx(font, Lines[i], new Vector2(card.X + 60, card.Y + 50 + i * 50), 32, 0, new Color(43, 36, 64, 255));
        return 2;
    }

    /// <summary>Lines of text down the left side; one draw call (they share the glyph atlas).</summary>
    public static int DrawText(Font font, int lines)
    {
        for (var i = 0; i < lines && i < Lines.Length; i++)
            Raylib.DrawTextEx(font, Lines[i], new Vector2(60, 80 + i * 110), 56, 0, new Color(43, 36, 64, 255));
        return 1;
    }

    /// <summary>DejaVu Sans Bold with the Latin and Cyrillic code points, as the app loads it; raylib's own font without it.</summary>
    public static Font LoadFont()
    {
        var path = FindFont();
        if (path == null) return Raylib.GetFontDefault();
        var codePoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).Concat(Enumerable.Range(0x400, 0x100)).ToArray();
        var font = Raylib.LoadFontEx(path, FontBaseSize, codePoints, codePoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private static string FindFont()
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("fc-match", "-f %{file} \"DejaVu Sans:bold\"") { RedirectStandardOutput = true });
            var path = p?.StandardOutput.ReadToEnd().Trim();
            p?.WaitForExit();
            return File.Exists(path) ? path : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(_background);
        Raylib.UnloadTexture(_sprite);
    }
}
