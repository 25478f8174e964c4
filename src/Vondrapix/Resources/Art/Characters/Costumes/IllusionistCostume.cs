/*
 * Dresses the mascot for the Illusionist work using four of Costume's hooks. The hat is built
 * upright around its brim and tilted as one group, so its parts keep their fit. The wand is drawn
 * with the props, under the hand, while its sparkles wait for Front and lie over everything else.
 */
using Vondrapix.Other.Seazons;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Characters.Costumes;

/// <summary>A tall top hat, a magic wand throwing sparkles, a purple bow tie.</summary>
public sealed class IllusionistCostume : Costume
{
    public override Season3Works Work => Season3Works.Illusionist;
    public override string CardColour => ArtPalette.Tint(ArtPalette.Purple, 0.35f);
    public override float Top => 20;

    public override void OnBody(SvgCanvas c, MascotRig r) => Wardrobe.BowTie(c, r.Head.X, r.NeckY + 6, ArtPalette.Purple);

    public override void OnHead(SvgCanvas c, MascotRig r)
    {
        var x = r.Head.X;
        var y = r.HeadTop + 18;
        // A negative SVG angle turns anticlockwise, so the hat leans 8 degrees to the viewer's
        // left about the brim's centre. Shapes inside must use g, or they would stay upright.
        c.Group($"rotate(-8 {F(x)} {F(y)})", 1f, g =>
        {
            g.Shaded(Ellipse(x, y, 94, 20), ArtPalette.Night);
            g.Shaded(Path($"M {F(x - 58)} {F(y)} L {F(x - 64)} {F(y - 112)} Q {F(x)} {F(y - 124)} {F(x + 64)} {F(y - 112)} L {F(x + 58)} {F(y)} Q {F(x)} {F(y + 10)} {F(x - 58)} {F(y)} Z"), ArtPalette.Night);
            g.Fill(Path($"M {F(x - 60)} {F(y - 34)} Q {F(x)} {F(y - 24)} {F(x + 60)} {F(y - 34)} L {F(x + 59)} {F(y - 12)} Q {F(x)} {F(y - 2)} {F(x - 59)} {F(y - 12)} Z"), ArtPalette.Red);
        });
    }

    public override void InHands(SvgCanvas c, MascotRig r)
    {
        var h = r.RightHand;
        c.Tube(Path($"M {F(h.X - 16)} {F(h.Y + 30)} L {F(h.X + 30)} {F(h.Y - 62)}"), ArtPalette.Night, 14);
        // The white end starts at (26, -54), just inside the dark stick that ends at (30, -62), so
        // the two overlap.
        c.Tube(Path($"M {F(h.X + 26)} {F(h.Y - 54)} L {F(h.X + 34)} {F(h.Y - 70)}"), ArtPalette.White, 14);
    }

    public override void Front(SvgCanvas c, MascotRig r)
    {
        // The same offset as the far end of the white tip in InHands. Move both together, or the
        // sparkles leave the wand.
        var tip = r.RightHand + new System.Numerics.Vector2(34, -70);
        Motifs.Sparkle(c, tip.X + 8, tip.Y - 36, 28, ArtPalette.Gold);
        Motifs.Sparkle(c, tip.X - 34, tip.Y - 18, 16, ArtPalette.White);
        Motifs.Sparkle(c, tip.X + 32, tip.Y + 8, 14, ArtPalette.Blue);
    }
}
