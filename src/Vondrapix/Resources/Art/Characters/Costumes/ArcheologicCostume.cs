/*
 * Dresses the mascot for the Archeologic work by overriding Costume's drawing hooks, which
 * Mascot.DrawParts calls body first, then head, then props. Shapes are offsets from points of the
 * rig passed in, so they move with the pose. Y grows downwards, so subtracting from Y moves a
 * shape up.
 */
using Vondrapix.Other.Seazons;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Characters.Costumes;

/// <summary>A brimmed explorer's hat, a brush in one hand and a bone in the other.</summary>
public sealed class ArcheologicCostume : Costume
{
    public override Season3Works Work => Season3Works.Archeologic;
    public override string CardColour => ArtPalette.Tint(ArtPalette.Khaki, 0.45f);
    /// <summary>
    /// Badge frames from here down to y 350: a span of 294 gives scale 262 / 294, about 0.89. A
    /// taller hat needs a smaller value here, or the badge circle may cut it.
    /// </summary>
    public override float Top => 56;

    public override void OnBody(SvgCanvas c, MascotRig r)
    {
        // a satchel strap across the body
        var b = r.Body;
        c.Tube(Path($"M {F(b.X - 78)} {F(b.Y - 66)} Q {F(b.X)} {F(b.Y + 6)} {F(b.X + 70)} {F(b.Y + 62)}"), ArtPalette.Brown, 16);
        c.Shaded(Rect(b.X + 50, b.Y + 44, 50, 40, 10), ArtPalette.Brown);
    }

    public override void OnHead(SvgCanvas c, MascotRig r)
    {
        var x = r.Head.X;
        var y = r.HeadTop + 26;
        c.Shaded(Ellipse(x, y, 160, 30), ArtPalette.Khaki);
        // The crown goes over the brim. Its control points at y - 92 are not reached: the curve
        // peaks at y - 68.
        c.Shaded(Path($"M {F(x - 78)} {F(y + 4)} C {F(x - 84)} {F(y - 92)} {F(x + 84)} {F(y - 92)} {F(x + 78)} {F(y + 4)} Q {F(x)} {F(y + 18)} {F(x - 78)} {F(y + 4)} Z"), ArtPalette.Khaki);
        c.Fill(Path($"M {F(x - 80)} {F(y - 22)} Q {F(x)} {F(y - 8)} {F(x + 80)} {F(y - 22)} L {F(x + 79)} {F(y - 2)} Q {F(x)} {F(y + 12)} {F(x - 79)} {F(y - 2)} Z"), ArtPalette.Brown);
    }

    public override void InHands(SvgCanvas c, MascotRig r)
    {
        var h = r.RightHand;
        // The handle runs from 26 below the hand's centre to 44 above. The hand, a disc of radius
        // 19, is painted later and covers the grip.
        c.Tube(Path($"M {F(h.X)} {F(h.Y + 26)} L {F(h.X)} {F(h.Y - 44)}"), ArtPalette.Wood, 14);
        c.Shaded(Rect(h.X - 12, h.Y - 58, 24, 18, 4), ArtPalette.Steel);
        c.Shaded(Path($"M {F(h.X - 12)} {F(h.Y - 56)} L {F(h.X - 26)} {F(h.Y - 104)} Q {F(h.X)} {F(h.Y - 116)} {F(h.X + 26)} {F(h.Y - 104)} L {F(h.X + 12)} {F(h.Y - 56)} Z"), ArtPalette.Gold);

        var l = r.LeftHand;
        // The bar and four knobs are passed as one union, so they are shaded as a single bone.
        c.ShadedUnion(ArtPalette.Paper,
            Rect(l.X - 52, l.Y - 11, 104, 22, 8),
            Circle(l.X - 54, l.Y - 12, 15), Circle(l.X - 54, l.Y + 12, 15),
            Circle(l.X + 54, l.Y - 12, 15), Circle(l.X + 54, l.Y + 12, 15));
    }
}
