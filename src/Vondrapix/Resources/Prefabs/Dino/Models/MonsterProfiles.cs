using Vondrapix.Resources.Art.Monsters;

namespace Vondrapix.Resources.Prefabs.Dino.Models;

/// <summary>
/// The half widths of the turned monster bodies, top to bottom, in card units (y down), read off the
/// outlines the cards draw; null for the shapes made of balls (fuzzy, cloud, wide).
/// </summary>
public static class MonsterProfiles
{
    public static List<(float Y, float Half)> For(MonsterShape shape) => shape switch
    {
        MonsterShape.Round => Ellipse(236, 134, 124),
        MonsterShape.Tall => Ellipse(222, 104, 142),
        MonsterShape.Pear => new() { (104, 1), (112, 44), (130, 72), (160, 94), (200, 110), (240, 122), (276, 132), (310, 131), (336, 118), (352, 90), (359, 50), (360, 1) },
        MonsterShape.Drop => new() { (70, 1), (90, 12), (120, 38), (150, 66), (190, 100), (230, 122), (262, 130), (300, 124), (330, 104), (350, 72), (360, 34), (362, 1) },
        MonsterShape.Bell => new() { (92, 1), (100, 40), (120, 66), (150, 82), (190, 91), (228, 94), (270, 102), (300, 118), (326, 134), (346, 140), (352, 140), (353, 1) },
        MonsterShape.Blob => new() { (96, 1), (104, 50), (124, 86), (160, 112), (200, 122), (236, 124), (300, 124), (330, 124), (346, 118), (350, 1) },
        MonsterShape.Square => new() { (108, 1), (109, 46), (118, 84), (136, 104), (160, 116), (184, 122), (284, 122), (308, 116), (332, 104), (350, 84), (359, 46), (360, 1) },
        _ => null,
    };

    /// <summary>The half width at a height, between the listed ones; 0 above or below the body.</summary>
    public static float HalfWidth(List<(float Y, float Half)> profile, float y)
    {
        if (profile == null || profile.Count == 0 || y < profile[0].Y || y > profile[^1].Y) return 0;
        for (var i = 1; i < profile.Count; i++)
        {
            var (y1, h1) = profile[i];
            if (y > y1) continue;
            var (y0, h0) = profile[i - 1];
            return y1 - y0 < 1e-3f ? h1 : h0 + (h1 - h0) * (y - y0) / (y1 - y0);
        }
        return profile[^1].Half;
    }

    private static List<(float, float)> Ellipse(float cy, float rx, float ry)
    {
        var list = new List<(float, float)>();
        const int steps = 14;
        for (var i = 0; i <= steps; i++)
        {
            // denser near the poles, where the outline turns fastest
            var a = MathF.PI * i / steps;
            list.Add((cy - ry * MathF.Cos(a), MathF.Max(1, rx * MathF.Sin(a))));
        }
        return list;
    }
}
