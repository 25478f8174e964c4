/*
 * Turns a body shape into the outline to paint and the anchor points that MonsterPainter hangs the
 * other parts on. For picks the frame: one-piece bodies go through Single, while Fuzzy, Cloud and
 * Wide join several shapes and supply a simpler Inner for clipping. Coordinates have y pointing
 * down, so Top is a smaller number than Bottom. An outline and its anchors are separate literals,
 * so they have to be changed together.
 */
using System.Numerics;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Monsters;

/// <summary>Where a body outline puts the face, the top, the sides and the feet, in the 400 x 400 figure square.</summary>
public sealed class MonsterFrame
{
    public Shape[] Body { get; private init; }
    /// <summary>A single shape inside the body, for clipping patterns.</summary>
    public Shape Inner { get; private init; }
    public Vector2 Face { get; private init; }
    public float Top { get; private init; }
    /// <summary>Half the body's width at the arms.</summary>
    public float HalfWidth { get; private init; }
    public float ArmsY { get; private init; }
    public float Bottom { get; private init; }

    /// <summary>
    /// An unlisted shape, Round included, gets the ellipse in the last arm. Its top is 236 - 124 =
    /// 112, which is the Top passed with it.
    /// </summary>
    public static MonsterFrame For(MonsterShape shape) => shape switch
    {
        MonsterShape.Pear => Single(Path("M 200 104 C 282 104 316 196 332 276 C 346 346 290 360 200 360 C 110 360 54 346 68 276 C 84 196 118 104 200 104 Z"),
            new(200, 206), 104, 122, 262, 356),
        MonsterShape.Tall => Single(Ellipse(200, 222, 104, 142), new(200, 178), 80, 100, 236, 360),
        MonsterShape.Blob => Single(BlobPath(), new(200, 206), 96, 124, 246, 348),
        MonsterShape.Fuzzy => Fuzzy(),
        MonsterShape.Square => Single(Rect(78, 108, 244, 252, 76), new(200, 206), 108, 122, 262, 358),
        MonsterShape.Cloud => Cloud(),
        MonsterShape.Drop => Single(Path("M 200 70 C 236 134 330 192 330 262 C 330 330 272 362 200 362 C 128 362 70 330 70 262 C 70 192 164 134 200 70 Z"),
            new(200, 246), 70, 128, 276, 360),
        MonsterShape.Bell => Single(Path("M 200 92 C 268 92 290 154 294 228 C 298 288 326 310 340 334 Q 344 352 324 352 L 76 352 Q 56 352 60 334 C 74 310 102 288 106 228 C 110 154 132 92 200 92 Z"),
            new(200, 204), 92, 100, 246, 352),
        MonsterShape.Wide => Wide(),
        _ => Single(Ellipse(200, 236, 134, 124), new(200, 214), 112, 132, 256, 356),
    };

    private static MonsterFrame Single(Shape body, Vector2 face, float top, float half, float armsY, float bottom) =>
        new() { Body = new[] { body }, Inner = body, Face = face, Top = top, HalfWidth = half, ArmsY = armsY, Bottom = bottom };

    private static Shape BlobPath()
    {
        var d = "M 76 236 C 76 136 136 96 200 96 C 264 96 324 136 324 236 L 324 322";
        // a wavy, drippy hem from right to left
        var xs = new[] { 324f, 282, 240, 200, 160, 118, 76 };
        // Each step draws one drip between neighbouring xs and comes back up to y = 330. For i = 1
        // the lowest point is at x = (324 + 282) / 2 = 303, y = 344; even steps hang to 356, which
        // makes the hem uneven.
        for (var i = 1; i < xs.Length; i++)
        {
            var mid = (xs[i - 1] + xs[i]) / 2;
            var depth = i % 2 == 0 ? 356 : 344;
            d += $" Q {F(xs[i - 1])} {F(depth + 8)} {F(mid)} {F(depth)} Q {F(xs[i])} {F(depth - 10)} {F(xs[i])} {F(330)}";
        }
        return Path(d + " Z");
    }

    private static MonsterFrame Fuzzy()
    {
        var parts = new List<Shape> { Circle(200, 238, 118) };
        // Twenty tufts of radius 24 sit on the rim, 18 degrees apart. Their centres are about 37
        // apart, less than 48, so they overlap without gaps.
        for (var i = 0; i < 20; i++)
        {
            var a = i * MathF.PI * 2 / 20;
            parts.Add(Circle(200 + MathF.Cos(a) * 118, 238 + MathF.Sin(a) * 118, 24));
        }
        return new() { Body = parts.ToArray(), Inner = Circle(200, 238, 136), Face = new(200, 220), Top = 98, HalfWidth = 136, ArmsY = 262, Bottom = 362 };
    }

    private static MonsterFrame Cloud()
    {
        var parts = new[] { Circle(200, 196, 84), Circle(122, 246, 70), Circle(278, 246, 70), Circle(156, 292, 66), Circle(244, 292, 66), Circle(200, 262, 92) };
        return new() { Body = parts, Inner = Ellipse(200, 250, 140, 104), Face = new(200, 230), Top = 112, HalfWidth = 140, ArmsY = 262, Bottom = 352 };
    }

    private static MonsterFrame Wide()
    {
        // The two circles are bumps for the eyes. Their centres, 138 and 262 at y = 176, match the
        // painter's eye gap of 62 around the face, so moving one means moving the other.
        var parts = new[] { Ellipse(200, 268, 150, 96), Circle(138, 176, 46), Circle(262, 176, 46) };
        return new() { Body = parts, Inner = Ellipse(200, 268, 150, 96), Face = new(200, 176), Top = 130, HalfWidth = 146, ArmsY = 292, Bottom = 360 };
    }
}
