using Vondrapix.Engine.Rendering;

namespace Vondrapix.Other.Coloring;

/// <summary>
/// A ready palette of 144 colours (codes RRGGBB) with lookups by number and by code, and an ordering by
/// hue, saturation and value. Built on first use.
/// </summary>
public static class ColorsPelmokTavrix
{
    private static string[] _colors;
    private static Color[] _parsed;

    /// <summary>The palette, light yellows through oranges, reds, pinks, purples, blues, greens and browns to greys, then further ramps.</summary>
    public static IReadOnlyList<string> colors => _colors ??= Build();

    /// <summary>Ten further codes that no lookup reads.</summary>
    public static readonly string[] colorsAdd = { "FDFD33", "FD5308", "D0EA2B", "0246FD", "FB9902", "FD2611", "63A41F", "8101A8", "000000", "FFFFFF" };

    private static string[] Build() => new[]
    {
        "FFFDE8", "FBFADC", "FBF6B4", "FFF8A6", "D9D06C", "A69F53", "FFE494", "D9B857",
        "A68D42", "FFC470", "D9912B", "A66F21", "FFA667", "D96D21", "A65419", "FF8870",
        "D9482B", "A63721", "FF7070", "D92B2B", "A62121", "FF94AF", "D95777", "A6425B",
        "FFA6D2", "D96CA3", "A6537C", "FFA6FF", "D96CD9", "A653A6", "D69DFF", "A762D9",
        "804BA6", "A694FF", "6C57D9", "5342A6", "82ACFF", "4174D9", "3258A6", "79D2FF",
        "36A3D9", "297CA6", "94FFFF", "57D9D9", "42A6A6", "94FFC9", "57D998", "42A674",
        "9DFF9D", "62D962", "4BA64B", "C9FF94", "98D957", "74A642", "997959", "825B34",
        "634628", "99725E", "82523B", "633F2D", "8A5A3C", "474747", "000000", "8C5B5B",
        "FFC466", "AED921", "6AB35E", "278C56", "A6F8FF", "577ED9", "4B1BB3", "884A8C",
        "FF4699", "FEF200", "B39B47", "5D8C15", "86FF88", "3CD99F", "74A3B3", "38438C",
        "8F26FF", "D972CE", "B33156", "8C6C5B", "FFF766", "70D921", "5EB36D", "278C78",
        "A6DAFF", "5B57D9", "7D1BB3", "8C4A7A", "FF465C", "D9B38D", "A6B347", "358C15",
        "86FFB0", "3CD9D4", "748EB3", "49388C", "D726FF", "D972AC", "B33831", "FEF200",
        "D4FF66", "33D921", "5EB38A", "277F8C", "A6BCFF", "8657D9", "B01BB3", "8C4A64",
        "FF6E46", "000000", "82B347", "158C1D", "86FFD9", "3CAAD9", "7479B3", "65388C",
        "FF26DE", "D9728A", "B36331", "8C8C5B", "A1FF66", "21D94C", "5EB3A6", "275D8C",
        "ADA6FF", "B257D9", "B31B82", "8C4A4E", "FFAC46", "CCD98D", "5FB347", "59BA47",
        "00B29C", "0198CD", "01B2DE", "7F6AAF", "ED4F9C", "F26E79", "F49B57", "FEE600",
    };

    /// <summary>The colour at <paramref name="num"/>; white when it is negative or past the end.</summary>
    public static Color GetColor(int num)
    {
        var list = colors;
        if (num < 0 || num >= list.Count) return Color.White;
        _parsed ??= list.Select(c => GetColorCode(c)).ToArray();
        return _parsed[num];
    }

    /// <summary>The colour of a code (with or without "#"); white, with nothing thrown, when it does not parse.</summary>
    public static Color GetColorCode(string code) =>
        code != null && Color.TryParseHex("#" + code.TrimStart('#'), out var c) ? c : Color.White;

    /// <summary>-1, 0 or 1 by hue, then saturation, then value, each smaller first.</summary>
    public static int SortColors(Color a, Color b)
    {
        var (ha, sa, va) = ToHsv(a);
        var (hb, sb, vb) = ToHsv(b);
        var byHue = ha.CompareTo(hb);
        if (byHue != 0) return Math.Sign(byHue);
        var bySaturation = sa.CompareTo(sb);
        if (bySaturation != 0) return Math.Sign(bySaturation);
        return Math.Sign(va.CompareTo(vb));
    }

    /// <summary>Hue, saturation and value, each 0..1.</summary>
    public static (float h, float s, float v) ToHsv(Color c)
    {
        var max = Math.Max(c.R, Math.Max(c.G, c.B));
        var min = Math.Min(c.R, Math.Min(c.G, c.B));
        var d = max - min;
        float h = 0;
        if (d > 0)
        {
            if (max == c.R) h = (c.G - c.B) / d % 6f;
            else if (max == c.G) h = (c.B - c.R) / d + 2f;
            else h = (c.R - c.G) / d + 4f;
            h /= 6f;
            if (h < 0) h += 1f;
        }
        return (h, max <= 0 ? 0 : d / max, max);
    }
}
