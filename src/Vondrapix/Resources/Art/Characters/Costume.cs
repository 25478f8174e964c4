using Vondrapix.Other.Seazons;
using Vondrapix.Resources.Art.Kit;

namespace Vondrapix.Resources.Art.Characters;

/// <summary>
/// What the mascot wears for one work. The mascot draws its layers in this order, each hook in figure space:
/// Behind (capes), tail and spikes, feet, body, OnBody (shirts, coats, emblems), head, face, OnFace (masks),
/// eyes, OnHead (hats, goggles, helmets), arms, InHands (props), hands, Front (notes, stars, balls).
/// The plain costume is the bare mascot.
/// </summary>
public class Costume
{
    public virtual Season3Works Work => Season3Works.None;

    /// <summary>The pose of the card, badge and avatar pictures (the Jumper picture always jumps).</summary>
    public virtual MascotPose Pose => MascotPose.Stand;

    /// <summary>The background of the card and badge.</summary>
    public virtual string CardColour => ArtPalette.SkyTop;

    /// <summary>Figure-space y of the highest point of the head and hat, for framing the badge.</summary>
    public virtual float Top => 110;

    public virtual bool MouthOpen => false;

    /// <summary>Arm colour (sleeves), null for bare arms.</summary>
    public virtual string Sleeves => null;

    public virtual void Behind(SvgCanvas c, MascotRig r) { }
    public virtual void OnBody(SvgCanvas c, MascotRig r) { }
    public virtual void OnFace(SvgCanvas c, MascotRig r) { }
    public virtual void OnHead(SvgCanvas c, MascotRig r) { }
    public virtual void InHands(SvgCanvas c, MascotRig r) { }
    public virtual void Front(SvgCanvas c, MascotRig r) { }
}
