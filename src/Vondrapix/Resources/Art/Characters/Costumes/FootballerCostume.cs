/*
 * Dresses the mascot for the Footballer work with a shirt cut from the mascot's own body shape and
 * a ball placed from the right foot. The shirt goes on before the head and arms, the ball after
 * the hands. With no hat, it keeps the default Top.
 */
using Vondrapix.Other.Seazons;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Characters.Costumes;

/// <summary>A red-and-white striped shirt and a ball at the feet.</summary>
public sealed class FootballerCostume : Costume
{
    public override Season3Works Work => Season3Works.Footballer;
    public override string CardColour => ArtPalette.Tint(ArtPalette.Green, 0.5f);

    public override void OnBody(SvgCanvas c, MascotRig r)
    {
        var body = Mascot.BodyShape(r);
        var b = r.Body;
        c.Shaded(body, ArtPalette.White);
        // Five stripes, 24 wide and centred 44 apart, from b.X - 88 to b.X + 88. The lit flag
        // picks plain or shaded red.
        c.Pattern(body, (p, lit) =>
        {
            var red = lit ? ArtPalette.Red : ArtPalette.ShadeOf(ArtPalette.Red);
            for (var k = -2; k <= 2; k++)
                p.Flat(Rect(b.X + k * 44 - 12, b.Y - 120, 24, 240), red);
        });
        // Drawn again because the stripes may cover the shirt's outline.
        c.OutlineOf(body);
        c.Shaded(Path($"M {F(b.X - 34)} {F(b.Y - 98)} L {F(b.X)} {F(b.Y - 62)} L {F(b.X + 34)} {F(b.Y - 98)} Z"), ArtPalette.Red);
    }

    public override void Front(SvgCanvas c, MascotRig r) =>
        Wardrobe.Ball(c, r.RightFoot.X + 70, r.RightFoot.Y - 22, 40);
}
