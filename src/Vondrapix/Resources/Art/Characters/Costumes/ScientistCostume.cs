/*
 * Dresses the mascot for the Scientist work. Wardrobe draws the coat and goggles, while the flask
 * is built here around the right hand. Sleeves carries the coat's white onto the arms, which
 * Mascot draws itself, and the hands stay bare because they are painted separately.
 */
using Vondrapix.Other.Seazons;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Characters.Costumes;

/// <summary>A white lab coat, goggles pushed up on the head, a bubbling flask.</summary>
public sealed class ScientistCostume : Costume
{
    public override Season3Works Work => Season3Works.Scientist;
    public override string CardColour => ArtPalette.Tint("#3FD0C0", 0.5f);
    public override string Sleeves => ArtPalette.White;
    public override float Top => 95;

    public override void OnBody(SvgCanvas c, MascotRig r) =>
        Wardrobe.OpenCoat(c, r, ArtPalette.White, ArtPalette.Blue);

    public override void OnHead(SvgCanvas c, MascotRig r) =>
        Wardrobe.Goggles(c, r.Head.X, r.HeadTop + 12, ArtPalette.Night, ArtPalette.Glass);

    public override void InHands(SvgCanvas c, MascotRig r)
    {
        var h = r.RightHand;
        var flask = Path($"M {F(h.X - 13)} {F(h.Y - 70)} L {F(h.X - 13)} {F(h.Y - 30)} L {F(h.X - 44)} {F(h.Y + 22)} Q {F(h.X - 48)} {F(h.Y + 36)} {F(h.X - 32)} {F(h.Y + 36)} " +
                         $"L {F(h.X + 32)} {F(h.Y + 36)} Q {F(h.X + 48)} {F(h.Y + 36)} {F(h.X + 44)} {F(h.Y + 22)} L {F(h.X + 13)} {F(h.Y - 30)} L {F(h.X + 13)} {F(h.Y - 70)} Z");
        c.Fill(flask, ArtPalette.Glass);
        // The liquid's surface is at h.Y - 6. Its rectangle is wider and deeper than the flask, so
        // the clip gives it the flask's shape.
        c.Clip(flask, g => g.Flat(Rect(h.X - 60, h.Y - 6, 120, 60), ArtPalette.Green));
        // Comes after the liquid, which would otherwise cover the inner part of the outline.
        c.OutlineOf(flask);
        // The lip spans h.Y - 80 to h.Y - 66 and covers the neck's top edge at h.Y - 70.
        c.Shaded(Rect(h.X - 19, h.Y - 80, 38, 14, 6), ArtPalette.Glass);
        c.Fill(Circle(h.X + 6, h.Y - 100, 9), ArtPalette.Leaf);
        c.Fill(Circle(h.X - 10, h.Y - 126, 13), ArtPalette.Leaf);
        c.Fill(Circle(h.X + 12, h.Y - 152, 7), ArtPalette.Leaf);
    }
}
