/*
 * Dresses the shared mascot as a cook by adding a hat at the head point and a spoon in the right
 * hand. The callback runs after the body is built and before MascotModel merges the meshes, so the
 * parts added here are in place for that merge.
 */
using System.Numerics;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using static Vondrapix.Resources.Prefabs.Dino.ModelKit;

namespace Vondrapix.Resources.Prefabs.Dino;

/// <summary>The mascot as a cook: a tall white toque and a wooden spoon.</summary>
public static class Chef
{
    [Template("Prefabs/Dino/Chef")]
    public static GameObject Build() => MascotModel.Build("Chef", rig =>
    {
        var top = rig.HeadTop;
        Cylinder(top, "HatBand", White, new Vector3(0, 0.02f, 0), new Vector3(0.74f, 0.3f, 0.74f));
        // Narrower than the band, 0.66 against 0.74, so the band stands out as a rim.
        Cylinder(top, "HatTube", White, new Vector3(0, 0.3f, 0), new Vector3(0.66f, 0.5f, 0.66f));
        // The three puffs overlap around the tube's upper end and hide its flat top.
        Sphere(top, "PuffMiddle", White, new Vector3(0, 0.68f, 0), new Vector3(0.62f, 0.5f, 0.62f));
        Sphere(top, "PuffLeft", White, new Vector3(-0.3f, 0.6f, 0), new Vector3(0.46f, 0.42f, 0.5f));
        Sphere(top, "PuffRight", White, new Vector3(0.3f, 0.6f, 0), new Vector3(0.46f, 0.42f, 0.5f));

        // Added to the right arm's 40 degrees, -70 leaves the spoon leaning outward by about -30
        // within the pose.
        var spoon = Group(rig.RightHand, "Spoon", Vector3.Zero, new Vector3(0, 0, -70));
        Cylinder(spoon.Transform, "Handle", Brown, new Vector3(0, 0.25f, -0.05f), new Vector3(0.07f, 0.7f, 0.07f));
        Sphere(spoon.Transform, "Scoop", Brown, new Vector3(0, 0.66f, -0.05f), new Vector3(0.24f, 0.32f, 0.1f));
        // Attached to the hand, not the spoon, so changing the spoon's tilt leaves the fist in
        // place.
        Sphere(rig.RightHand, "Fist", Orange, Vector3.Zero, new Vector3(0.2f));
    });
}
