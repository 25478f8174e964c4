/*
 * Dresses the mascot for the Pilot work with a scarf under the head and a cap over it. OnHead
 * layers strap, flaps, cap, seam and goggles in that order, each hiding the ends of what lies
 * below. It runs after the face is drawn, so the cap's shape itself has to leave the face open.
 */
using Vondrapix.Other.Seazons;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Characters.Costumes;

/// <summary>A leather flying cap with ear flaps and a chin strap, goggles on the cap, a long white scarf.</summary>
public sealed class PilotCostume : Costume
{
    public override Season3Works Work => Season3Works.Pilot;
    public override string CardColour => ArtPalette.Tint(ArtPalette.Sea, 0.45f);
    public override float Top => 96;

    public override void OnBody(SvgCanvas c, MascotRig r)
    {
        var x = r.Head.X;
        var y = r.NeckY;
        // The loose end starts at x - 50, inside the neck wrap drawn next, which hides where it
        // begins.
        c.Tube(Path($"M {F(x - 50)} {F(y + 10)} C {F(x - 110)} {F(y + 20)} {F(x - 130)} {F(y - 30)} {F(x - 186)} {F(y - 14)}"), ArtPalette.White, 30);
        c.Shaded(Rect(x - 78, y - 16, 156, 36, 18), ArtPalette.White);
    }

    public override void OnHead(SvgCanvas c, MascotRig r)
    {
        var h = r.Head;
        // The strap's ends at 100 either side lie under the flaps, which cover 86 to 120 from the
        // centre.
        c.Stroke(Path($"M {F(h.X - 100)} {F(h.Y + 30)} Q {F(h.X - 92)} {F(h.Y + 100)} {F(h.X)} {F(h.Y + 100)} Q {F(h.X + 92)} {F(h.Y + 100)} {F(h.X + 100)} {F(h.Y + 30)}"), ArtPalette.ShadeOf(ArtPalette.Brown), 8);
        c.Shaded(Rect(h.X - 120, h.Y - 10, 34, 52, 16), ArtPalette.Brown);
        c.Shaded(Rect(h.X + 86, h.Y - 10, 34, 52, 16), ArtPalette.Brown);
        // The lower edge arches from h.Y + 8 at the sides to h.Y - 64 in the middle. Lowering it
        // would hide more of the face.
        c.Shaded(Path($"M {F(h.X - 114)} {F(h.Y + 8)} C {F(h.X - 122)} {F(h.Y - 130)} {F(h.X + 122)} {F(h.Y - 130)} {F(h.X + 114)} {F(h.Y + 8)} " +
                      $"Q {F(h.X + 100)} {F(h.Y - 56)} {F(h.X)} {F(h.Y - 64)} Q {F(h.X - 100)} {F(h.Y - 56)} {F(h.X - 114)} {F(h.Y + 8)} Z"), ArtPalette.Brown);
        c.Stroke(Path($"M {F(h.X)} {F(h.Y - 70)} L {F(h.X)} {F(h.Y - 112)}"), ArtPalette.ShadeOf(ArtPalette.Brown), 6);
        Wardrobe.Goggles(c, h.X, h.Y - 80, ArtPalette.ShadeOf(ArtPalette.Brown), "#FFB347");
    }
}
