/*
 * Dresses the mascot for the King work, with the cape in the first layer so that tail, feet and
 * body cover it. The collar goes on the body before the head, the crown after the face, and the
 * sceptre before the hand that holds it. Pieces are placed from the body, head top and left hand
 * of the rig.
 */
using Vondrapix.Other.Seazons;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Characters.Costumes;

/// <summary>A gold crown, a red cape with a white fur collar, a sceptre.</summary>
public sealed class KingCostume : Costume
{
    public override Season3Works Work => Season3Works.King;
    public override string CardColour => ArtPalette.Tint(ArtPalette.Purple, 0.55f);
    public override float Top => 50;

    public override void Behind(SvgCanvas c, MascotRig r)
    {
        var b = r.Body;
        // Mirrored about b.X, running down the left side, along the hem and up the right. The
        // hem's control point is at b.Y + 146, but the curve dips only to b.Y + 136.
        c.Shaded(Path($"M {F(b.X - 80)} {F(b.Y - 70)} C {F(b.X - 150)} {F(b.Y + 10)} {F(b.X - 160)} {F(b.Y + 90)} {F(b.X - 142)} {F(b.Y + 126)} " +
                      $"Q {F(b.X)} {F(b.Y + 146)} {F(b.X + 142)} {F(b.Y + 126)} C {F(b.X + 160)} {F(b.Y + 90)} {F(b.X + 150)} {F(b.Y + 10)} {F(b.X + 80)} {F(b.Y - 70)} Z"),
            ArtPalette.Red);
    }

    public override void OnBody(SvgCanvas c, MascotRig r)
    {
        var b = r.Body;
        var collar = Rect(b.X - 96, b.Y - 96, 192, 44, 22);
        c.Shaded(collar, ArtPalette.White);
        // Seven spots, 26 apart, from b.X - 78 to b.X + 78. Even ones sit 5 higher and odd ones 6
        // lower. Testing against 0 matters, since -3 % 2 is -1 in C#.
        for (var k = -3; k <= 3; k++)
            c.Flat(Ellipse(b.X + k * 26, b.Y - 74 + (k % 2 == 0 ? -5 : 6), 4, 6), ArtPalette.Ink);
    }

    public override void OnHead(SvgCanvas c, MascotRig r)
    {
        var x = r.Head.X;
        var y = r.HeadTop + 26;
        c.Shaded(Polygon((x - 70, y + 6), (x - 78, y - 66), (x - 36, y - 30), (x, y - 86), (x + 36, y - 30), (x + 78, y - 66), (x + 70, y + 6)), ArtPalette.Gold);
        // These are the crown's three peaks, repeated from the polygon above, so change both
        // together.
        foreach (var (px, py) in new[] { (x - 78, y - 66), (x, y - 86), (x + 78, y - 66) })
            c.Fill(Circle(px, py, 11), ArtPalette.Gold);
        // Spans y - 16 to y + 12 and so hides the crown's straight lower edge at y + 6. The jewels
        // go on top of it.
        c.Shaded(Rect(x - 74, y - 16, 148, 28, 10), ArtPalette.Gold);
        c.Fill(Circle(x, y - 2, 10), ArtPalette.Red);
        c.Fill(Circle(x - 42, y - 2, 8), ArtPalette.Blue);
        c.Fill(Circle(x + 42, y - 2, 8), ArtPalette.Green);
    }

    public override void InHands(SvgCanvas c, MascotRig r)
    {
        var h = r.LeftHand;
        c.Tube(Path($"M {F(h.X)} {F(h.Y + 40)} L {F(h.X)} {F(h.Y - 74)}"), ArtPalette.Gold, 13);
        // The orb's lower edge at h.Y - 73 meets the stem's end at h.Y - 74, and the gold knob
        // overlaps the orb's top by 2.
        c.Shaded(Circle(h.X, h.Y - 92, 19), ArtPalette.Red);
        c.Fill(Circle(h.X, h.Y - 116, 7), ArtPalette.Gold);
    }
}
