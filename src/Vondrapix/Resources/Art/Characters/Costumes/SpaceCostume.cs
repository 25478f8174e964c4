/*
 * Dresses the mascot for the Space work. The suit reuses the mascot's body shape and Sleeves
 * extends its white to the arms. The helmet is drawn after the finished face, so its glass must be
 * see-through. The stars come last, at fixed places in figure space, and do not follow the pose.
 */
using Vondrapix.Other.Seazons;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Characters.Costumes;

/// <summary>A white space suit, a round glass helmet with an aerial, stars all round.</summary>
public sealed class SpaceCostume : Costume
{
    public override Season3Works Work => Season3Works.Space;
    public override string CardColour => "#6E78D8";
    public override string Sleeves => ArtPalette.White;
    public override float Top => 40;

    public override void OnBody(SvgCanvas c, MascotRig r)
    {
        var b = r.Body;
        var body = Mascot.BodyShape(r);
        c.Shaded(body, ArtPalette.White);
        // The belt is wider than needed and is clipped to the body, so its ends follow the curve.
        // The outline is then drawn over it.
        c.Clip(body, g => g.Fill(Rect(b.X - 110, b.Y + 40, 220, 26), ArtPalette.Steel));
        c.OutlineOf(body);
        c.Shaded(Rect(b.X - 42, b.Y - 28, 84, 52, 14), ArtPalette.Steel);
        c.Fill(Circle(b.X - 22, b.Y - 2, 9), ArtPalette.Red);
        c.Fill(Circle(b.X, b.Y - 2, 9), ArtPalette.Gold);
        c.Fill(Circle(b.X + 22, b.Y - 2, 9), ArtPalette.Green);
    }

    public override void OnHead(SvgCanvas c, MascotRig r)
    {
        var x = r.Head.X;
        var y = r.Head.Y - 6;
        const float radius = 158;
        c.Shaded(Rect(x - 86, r.NeckY - 16, 172, 34, 17), ArtPalette.Steel);
        // The aerial starts on the helmet's rim: (64, -144) lies about 157.6 from the centre,
        // against a radius of 158. Changing the radius means moving this point.
        c.Tube(Path($"M {F(x + 64)} {F(y - 144)} L {F(x + 84)} {F(y - 186)}"), ArtPalette.Steel, 10);
        c.Fill(Circle(x + 86, y - 192, 14), ArtPalette.Red);
        // At 0.18 opacity the face below stays visible.
        c.Fill(Circle(x, y, radius), ArtPalette.Glass, opacity: 0.18f);
        // The highlight is an arc of radius 130 around the helmet's centre. Both ends lie about
        // 130 away, so the arc runs parallel to the rim.
        c.Stroke(Path($"M {F(x - 124)} {F(y - 40)} A {F(radius - 28)} {F(radius - 28)} 0 0 1 {F(x - 40)} {F(y - 124)}"), ArtPalette.White, 14);
        c.Flat(Circle(x - 128, y - 2, 7), ArtPalette.White);
    }

    public override void Front(SvgCanvas c, MascotRig r)
    {
        Motifs.Star(c, 44, 92, 26, ArtPalette.Gold, 10);
        Motifs.Star(c, 362, 300, 18, ArtPalette.Gold, -12);
        Motifs.Star(c, 34, 300, 16, ArtPalette.Gold);
        Motifs.Sparkle(c, 352, 66, 20, ArtPalette.White);
    }
}
