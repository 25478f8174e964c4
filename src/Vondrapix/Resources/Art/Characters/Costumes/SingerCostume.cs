/*
 * Dresses the mascot for the Singer work: Face reads MouthOpen to draw the singing mouth, and the
 * hooks add the bow tie, microphone and notes. The microphone hangs on the right hand and follows
 * the pose. The notes come last, at fixed x positions.
 */
using Vondrapix.Other.Seazons;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Characters.Costumes;

/// <summary>Microphone in hand, music notes in the air, a bow tie, singing.</summary>
public sealed class SingerCostume : Costume
{
    public override Season3Works Work => Season3Works.Singer;
    public override string CardColour => ArtPalette.Tint(ArtPalette.Red, 0.55f);
    public override bool MouthOpen => true;

    public override void OnBody(SvgCanvas c, MascotRig r) => Wardrobe.BowTie(c, r.Head.X, r.NeckY + 6, ArtPalette.Red);

    public override void InHands(SvgCanvas c, MascotRig r)
    {
        var h = r.RightHand;
        c.Tube(Path($"M {F(h.X)} {F(h.Y + 26)} L {F(h.X)} {F(h.Y - 40)}"), ArtPalette.Night, 18);
        c.Shaded(Rect(h.X - 16, h.Y - 52, 32, 16, 5), ArtPalette.Night);
        var head = Circle(h.X, h.Y - 76, 28);
        c.Shaded(head, ArtPalette.Steel);
        c.Clip(head, g =>
        {
            // Lines at -22, -11, 0, 11 and 22 from the centre in both directions. They run past
            // the circle of radius 28, and the clip trims them into a round grille.
            for (var i = -2; i <= 2; i++)
            {
                g.Stroke(Path($"M {F(h.X + i * 11)} {F(h.Y - 110)} L {F(h.X + i * 11)} {F(h.Y - 40)}"), ArtPalette.ShadeOf(ArtPalette.Steel), 4);
                g.Stroke(Path($"M {F(h.X - 40)} {F(h.Y - 76 + i * 11)} L {F(h.X + 40)} {F(h.Y - 76 + i * 11)}"), ArtPalette.ShadeOf(ArtPalette.Steel), 4);
            }
        });
        // Restores the rim that the grille lines cross.
        c.OutlineOf(head);
    }

    public override void Front(SvgCanvas c, MascotRig r)
    {
        // Only y follows the head. The x values are figure-space positions, where 200 is the
        // middle, so the notes do not shift sideways with the pose.
        Motifs.Note(c, 40, r.Head.Y - 40, 1.15f, ArtPalette.Blue);
        Motifs.TwinNotes(c, 52, r.Head.Y - 120, 1f, ArtPalette.Purple);
        Motifs.Note(c, 318, r.Head.Y - 150, 1f, ArtPalette.Red);
    }
}
