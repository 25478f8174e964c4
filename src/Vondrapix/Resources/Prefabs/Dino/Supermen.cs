/*
 * Dresses the shared mascot through a callback that first sets the pose and then adds the costume.
 * Cape, emblem and belt are children of the pose, so they take on its lift and lean without angles
 * of their own for it.
 */
using System.Numerics;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using static Vondrapix.Resources.Prefabs.Dino.ModelKit;

namespace Vondrapix.Resources.Prefabs.Dino;

/// <summary>The mascot as a superhero, flying up: one fist raised, a red cape streaming and a golden chest emblem.</summary>
public static class Supermen
{
    [Template("Prefabs/Dino/Supermen")]
    public static GameObject Build() => MascotModel.Build("Supermen", rig =>
    {
        // leaning into the flight, lifted off the ground
        rig.Pose.LocalPosition = new Vector3(0, 0.2f, 0);
        rig.Pose.LocalEulerAngles = new Vector3(0, -22, -10);
        rig.RightArm.LocalEulerAngles = new Vector3(0, 0, 170);
        Sphere(rig.RightHand, "Fist", Orange, Vector3.Zero, new Vector3(0.24f));

        // Turned against the body's lean, with the cloth hung below the group's origin, so the
        // cape trails from the shoulders.
        var cape = Group(rig.Pose, "Cape", new Vector3(0, 1.15f, 0.35f), new Vector3(-25, 0, 14));
        Sphere(cape.Transform, "Cloth", Red, new Vector3(0.1f, -0.6f, 0.2f), new Vector3(1.6f, 1.7f, 0.35f));
        Sphere(cape.Transform, "Tail", Red, new Vector3(0.5f, -1.3f, 0.3f), new Vector3(0.9f, 0.7f, 0.3f), new Vector3(0, 0, 30));

        var emblem = Group(rig.Pose, "Emblem", new Vector3(0, 0.92f, -0.63f), new Vector3(-8, 0, 0));
        Sphere(emblem.Transform, "Shield", Gold, Vector3.Zero, new Vector3(0.5f, 0.44f, 0.1f), outline: ThinInk);
        // The 45-degree turn stands the square on its corner, and the small negative Z lifts it
        // off the shield.
        Box(emblem.Transform, "Bolt", Red, new Vector3(0, 0, -0.04f), new Vector3(0.2f, 0.2f, 0.05f), new Vector3(0, 0, 45), 0);
        Sphere(rig.Pose, "Belt", Gold, new Vector3(0, 0.48f, -0.02f), new Vector3(1.3f, 0.14f, 1.16f), outline: ThinInk);
    });
}
