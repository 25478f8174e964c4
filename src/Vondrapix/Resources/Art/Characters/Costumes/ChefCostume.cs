/*
 * Dresses the mascot for the Chef work through the body, head and hand hooks that Mascot.DrawParts
 * calls in that order. The neckerchief hangs from the neck, the toque stands on HeadTop and the
 * spoon follows the left hand. Within each hook later shapes cover earlier ones, which hides the
 * joins.
 */
using Vondrapix.Other.Seazons;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Characters.Costumes;

/// <summary>A tall white toque, a red neckerchief and a wooden spoon.</summary>
public sealed class ChefCostume : Costume
{
    public override Season3Works Work => Season3Works.Chef;
    public override string CardColour => ArtPalette.Tint(ArtPalette.Gold, 0.45f);
    /// <summary>
    /// The tall toque gives the badge a span of 350 - 20 = 330 and so a scale of about 0.79.
    /// </summary>
    public override float Top => 20;

    public override void OnBody(SvgCanvas c, MascotRig r)
    {
        var x = r.Head.X;
        var y = r.NeckY;
        c.Shaded(Path($"M {F(x - 56)} {F(y - 6)} Q {F(x)} {F(y + 12)} {F(x + 56)} {F(y - 6)} L {F(x + 10)} {F(y + 50)} Q {F(x)} {F(y + 58)} {F(x - 10)} {F(y + 50)} Z"), ArtPalette.Red);
        c.Fill(Circle(x, y + 8, 14), ArtPalette.Red);
    }

    public override void OnHead(SvgCanvas c, MascotRig r)
    {
        var x = r.Head.X;
        var top = r.HeadTop;
        c.ShadedUnion(ArtPalette.White,
            Circle(x - 52, top - 38, 38), Circle(x, top - 62, 46), Circle(x + 52, top - 38, 38),
            Rect(x - 64, top - 48, 128, 58, 10));
        foreach (var dx in new[] { -30f, 0f, 30f })
            c.Stroke(Path($"M {F(x + dx)} {F(top - 30)} L {F(x + dx)} {F(top + 2)}"), ArtPalette.ShadeOf(ArtPalette.White), 6);
        // The band spans top - 4 to top + 34, so it must come last to cover the pleat ends at top
        // + 2 and the toque's base at top + 10.
        c.Shaded(Rect(x - 70, top - 4, 140, 38, 16), ArtPalette.White);
    }

    public override void InHands(SvgCanvas c, MascotRig r)
    {
        var h = r.LeftHand;
        c.Tube(Path($"M {F(h.X)} {F(h.Y + 30)} L {F(h.X)} {F(h.Y - 56)}"), ArtPalette.Wood, 14);
        // The bowl reaches down to h.Y - 54, just past the stick's end at h.Y - 56, so no gap
        // shows.
        c.Shaded(Ellipse(h.X, h.Y - 84, 22, 30), ArtPalette.Wood);
        c.Flat(Ellipse(h.X - 4, h.Y - 88, 10, 16), ArtPalette.Tint(ArtPalette.Wood, 0.35f));
    }
}
