/*
 * Dresses the shared mascot through a callback that receives its rig. Goggles go on the head, the
 * coat and pocket on the pose, and the flask on the right hand, so each moves with its own part.
 * Unlike the added pieces, the belly already exists and is only moved and resized.
 */
using System.Numerics;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using static Vondrapix.Resources.Prefabs.Dino.ModelKit;

namespace Vondrapix.Resources.Prefabs.Dino;

/// <summary>The mascot as a scientist: goggles over its eyes, a white coat and a bubbling green flask.</summary>
public static class Scientist
{
    [Template("Prefabs/Dino/Scientist")]
    public static GameObject Build() => MascotModel.Build("Scientist", rig =>
    {
        // Partly transparent, so the mascot's eyes stay visible behind the glass.
        var lens = Engine.Rendering.Color.Hex("#BFEBFF").WithAlpha(0.45f);
        foreach (var side in new[] { -1f, 1f })
        {
            var s = side < 0 ? "Left" : "Right";
            Ring(rig.Head, "GoggleRim" + s, InkColor, new Vector3(0.23f * side, 0.14f, -0.55f), new Vector3(0.44f, 0.5f, 0.5f), 0.16f, new Vector3(90, 0, 0));
            Sphere(rig.Head, "GoggleGlass" + s, lens, new Vector3(0.23f * side, 0.14f, -0.56f), new Vector3(0.36f, 0.4f, 0.12f), outline: 0);
        }
        Ring(rig.Head, "Strap", InkColor, new Vector3(0, 0.14f, 0), new Vector3(1.17f, 0.6f, 1.02f), 0.08f);

        // an open white coat: the belly shows between its sides
        Sphere(rig.Pose, "Coat", White, new Vector3(0, 0.8f, 0), new Vector3(1.42f, 1.24f, 1.3f));
        // Brought forward because the coat's sphere surrounds the body and would otherwise cover
        // the belly.
        rig.Belly.LocalPosition = new Vector3(0, 0.72f, -0.42f);
        rig.Belly.LocalScale = new Vector3(0.8f, 0.9f, 0.6f);
        Box(rig.Pose, "Pocket", Blue, new Vector3(-0.45f, 0.98f, -0.5f), new Vector3(0.2f, 0.16f, 0.06f), new Vector3(0, 40, 0), ThinInk);

        // Liquid, throat and bubbles are children of this group, so its 40-degree tilt applies to
        // all of them.
        var flask = Group(rig.RightHand, "Flask", new Vector3(0.05f, 0.05f, -0.1f), new Vector3(0, 0, -40));
        Cone(flask.Transform, "Liquid", Green, new Vector3(0, 0.22f, 0), new Vector3(0.5f, 0.5f, 0.5f));
        Cylinder(flask.Transform, "Throat", White.WithAlpha(0.9f), new Vector3(0, 0.56f, 0), new Vector3(0.15f, 0.3f, 0.15f));
        for (var i = 0; i < 3; i++)
        {
            // Bubbles rise at heights 0.85, 1.05 and 1.25 and grow from 0.1 to 0.16.
            var bubble = Sphere(flask.Transform, "Bubble" + i, Engine.Rendering.Color.Hex("#B8F0A0"), new Vector3(0.06f * (i - 1), 0.85f + 0.2f * i, 0), new Vector3(0.1f + 0.03f * i), outline: ThinInk);
            Bob(bubble, 0.1f, i * 1.7f, 0);
        }
        Sphere(rig.RightHand, "Fist", Orange, Vector3.Zero, new Vector3(0.2f));
    });
}
