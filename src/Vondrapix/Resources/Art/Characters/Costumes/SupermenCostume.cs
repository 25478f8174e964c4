/*
 * Dresses the mascot for the Supermen work, the cape in the first layer, the emblem on the body
 * and the mask within the face. The pieces use upright coordinates, since Mascot.Draw turns the
 * costume together with the figure when the pose has a turn. With no hat, the default Top applies.
 */
using Vondrapix.Other.Seazons;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Characters.Costumes;

/// <summary>A red cape, a gold chest emblem, a blue mask, flying with one fist up.</summary>
public sealed class SupermenCostume : Costume
{
    public override Season3Works Work => Season3Works.Supermen;
    /// <summary>
    /// Read by the card, locked and selected pictures, where Fly also shifts the figure 14 to the
    /// right. Badge always passes Stand and Jumper always passes Jump.
    /// </summary>
    public override MascotPose Pose => MascotPose.Fly;
    public override string CardColour => ArtPalette.Tint(ArtPalette.Blue, 0.5f);

    public override void Behind(SvgCanvas c, MascotRig r)
    {
        var b = r.Body;
        // Lopsided on purpose of the pose: the hem trails left in two scallops, while the right
        // side runs straight up to the shoulder.
        c.Shaded(Path($"M {F(b.X - 82)} {F(b.Y - 72)} C {F(b.X - 160)} {F(b.Y - 10)} {F(b.X - 176)} {F(b.Y + 80)} {F(b.X - 160)} {F(b.Y + 136)} " +
                      $"Q {F(b.X - 124)} {F(b.Y + 110)} {F(b.X - 96)} {F(b.Y + 138)} Q {F(b.X - 60)} {F(b.Y + 110)} {F(b.X - 20)} {F(b.Y + 132)} " +
                      $"L {F(b.X + 84)} {F(b.Y - 72)} Z"), ArtPalette.Red);
    }

    public override void OnBody(SvgCanvas c, MascotRig r)
    {
        var b = r.Body;
        var x = b.X;
        var y = b.Y + 8;
        c.Shaded(Path($"M {F(x - 40)} {F(y - 30)} L {F(x + 40)} {F(y - 30)} Q {F(x + 44)} {F(y + 14)} {F(x)} {F(y + 42)} Q {F(x - 44)} {F(y + 14)} {F(x - 40)} {F(y - 30)} Z"), ArtPalette.Gold);
        c.Fill(Polygon((x + 6, y - 22), (x - 16, y + 4), (x - 2, y + 4), (x - 8, y + 30), (x + 16, y - 2), (x + 2, y - 2), (x + 10, y - 22)), ArtPalette.Red);
    }

    /// <summary>
    /// Face calls this after the muzzle and mouth but before the eyes, so the mask needs no eye
    /// holes.
    /// </summary>
    public override void OnFace(SvgCanvas c, MascotRig r)
    {
        var h = r.Head;
        c.Shaded(Path($"M {F(h.X - 104)} {F(h.Y - 36)} Q {F(h.X)} {F(h.Y - 70)} {F(h.X + 104)} {F(h.Y - 36)} Q {F(h.X + 96)} {F(h.Y + 6)} {F(h.X + 52)} {F(h.Y + 12)} " +
                      $"Q {F(h.X)} {F(h.Y - 2)} {F(h.X - 52)} {F(h.Y + 12)} Q {F(h.X - 96)} {F(h.Y + 6)} {F(h.X - 104)} {F(h.Y - 36)} Z"), ArtPalette.Blue);
    }
}
