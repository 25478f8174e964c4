/*
 * Dresses the shared mascot with a hat, a brush and a bone. MascotModel.Build makes the body and
 * the rig, runs this callback, then merges the meshes and returns the root, so the costume must be
 * added inside the callback. Parts attached to the rig's head and hand points follow those points.
 */
using System.Numerics;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using static Vondrapix.Resources.Prefabs.Dino.ModelKit;

namespace Vondrapix.Resources.Prefabs.Dino;

/// <summary>The mascot as an archaeologist: a wide-brimmed hat, a brush in one hand and a bone in the other.</summary>
public static class Archeologic
{
    private static readonly Engine.Rendering.Color Khaki = Engine.Rendering.Color.Hex("#D9B77A");

    [Template("Prefabs/Dino/Archeologic")]
    public static GameObject Build() => MascotModel.Build("Archeologic", rig =>
    {
        // Grouping the hat lets one offset and tilt apply to brim, top and band together.
        var hat = Group(rig.HeadTop, "Hat", new Vector3(0, -0.08f, 0), new Vector3(-6, 0, 4));
        Cylinder(hat.Transform, "Brim", Khaki, Vector3.Zero, new Vector3(1.55f, 0.06f, 1.45f));
        Cylinder(hat.Transform, "Top", Khaki, new Vector3(0, 0.2f, 0), new Vector3(0.78f, 0.38f, 0.74f));
        // Slightly wider than the top, 0.8 against 0.78, so the band shows around it instead of
        // being buried inside.
        Cylinder(hat.Transform, "Band", Brown, new Vector3(0, 0.07f, 0), new Vector3(0.8f, 0.1f, 0.76f), outline: ThinInk);

        // The hand inherits the arm's 40 degree tilt, so -60 here leaves the brush leaning by
        // about -20 within the pose. Handle and bristles are then simply placed along the group's
        // y axis.
        var brush = Group(rig.RightHand, "Brush", Vector3.Zero, new Vector3(0, 0, -60));
        Cylinder(brush.Transform, "Handle", Brown, new Vector3(0, 0.22f, -0.05f), new Vector3(0.08f, 0.5f, 0.08f));
        Box(brush.Transform, "Bristles", Gold, new Vector3(0, 0.55f, -0.05f), new Vector3(0.2f, 0.22f, 0.1f));
        Sphere(rig.RightHand, "Fist", Orange, Vector3.Zero, new Vector3(0.2f));

        // The left arm tilts by -40, so 30 here leaves the bone at about -10, nearly upright.
        var bone = Group(rig.LeftHand, "Bone", new Vector3(-0.05f, 0, -0.08f), new Vector3(0, 0, 30));
        Cylinder(bone.Transform, "Shaft", White, Vector3.Zero, new Vector3(0.11f, 0.6f, 0.11f));
        // The two loops give four knobs, a pair at each end of the shaft.
        foreach (var y in new[] { -0.32f, 0.32f })
        foreach (var x in new[] { -0.07f, 0.07f })
            Sphere(bone.Transform, "Knob", White, new Vector3(x, y, 0), new Vector3(0.17f));
        Sphere(rig.LeftHand, "Fist", Orange, Vector3.Zero, new Vector3(0.2f));
    });
}
