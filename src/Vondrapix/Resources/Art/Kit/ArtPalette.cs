using System.Globalization;

namespace Vondrapix.Resources.Art.Kit;

/// <summary>The colours every picture is drawn with, and the one rule for shading.</summary>
public static class ArtPalette
{
    public const string Ink = "#2B2440";
    public const string Paper = "#FFF9F0";
    public const string White = "#FFFFFF";

    public const string Orange = "#FF8A3D";
    public const string Blue = "#3DB5FF";
    public const string Green = "#5CCB5F";
    public const string Red = "#FF4F6D";
    public const string Gold = "#FFC83D";

    public const string SkyTop = "#BDE8FF";
    public const string SkyBottom = "#E9F8FF";
    public const string Sea = "#4FB6E8";
    public const string Grass = "#8ED36B";

    // character colours
    public const string Belly = "#FFE2B8";
    public const string Blush = "#FF8FA3";
    public const string Mouth = "#B8325A";
    public const string Tongue = "#FF8FA3";
    public const string Brown = "#A8683A";
    public const string Wood = "#D9944F";
    public const string Khaki = "#E3C07A";
    public const string Purple = "#8B63E6";
    public const string Steel = "#CBD5E4";
    public const string Night = "#3A3357";
    public const string Glass = "#BFEFFF";
    public const string Leaf = "#7DDB7A";

    // locked pictures
    public const string LockedFill = "#B4B0C4";
    public const string LockedInk = "#6E6986";
    public const string LockedCard = "#DCD9E6";

    /// <summary>Outline width in pixels of the 1920x1080 canvas.</summary>
    public const float OutlineWidth = 8f;

    /// <summary>The shading band of a colour: the colour pulled a fifth of the way toward ink.</summary>
    public static string ShadeOf(string hex) => Mix(hex, Ink, 0.2f);

    /// <summary>A lighter tint: the colour pulled toward white.</summary>
    public static string Tint(string hex, float amount) => Mix(hex, White, amount);

    public static string Mix(string a, string b, float t)
    {
        var (r1, g1, b1) = Parse(a);
        var (r2, g2, b2) = Parse(b);
        int L(int x, int y) => (int)MathF.Round(x + (y - x) * t);
        return $"#{L(r1, r2):X2}{L(g1, g2):X2}{L(b1, b2):X2}";
    }

    private static (int, int, int) Parse(string hex)
    {
        var h = hex.TrimStart('#');
        return (int.Parse(h[..2], NumberStyles.HexNumber), int.Parse(h[2..4], NumberStyles.HexNumber), int.Parse(h[4..6], NumberStyles.HexNumber));
    }
}
