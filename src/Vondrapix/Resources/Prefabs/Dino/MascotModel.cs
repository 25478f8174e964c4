using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using static Vondrapix.Resources.Prefabs.Dino.ModelKit;

namespace Vondrapix.Resources.Prefabs.Dino;

/// <summary>
/// The mascot in 3D: a small round orange dinosaur with a cream belly, big eyes, short arms, a tail and
/// three golden spikes down its back, bobbing gently. Each work's model is this one dressed by its
/// costume. Left and right are as the viewer sees them (the model faces -z).
/// </summary>
public static class MascotModel
{
    public static GameObject Build(string name, Action<MascotRig> dress)
    {
        var root = new GameObject(name);
        var rig = new MascotRig { Root = root };
        // turned a little toward the viewer's right so the tail and the back spikes show
        var pose = Group(root.Transform, "Pose", default, new Vector3(0, -22, 0));
        Bob(pose, 0.05f, 0f, 2.5f);
        rig.Pose = pose.Transform;

        rig.Body = Sphere(rig.Pose, "Body", Orange, new Vector3(0, 0.78f, 0), new Vector3(1.35f, 1.3f, 1.2f)).Transform;
        rig.Belly = Sphere(rig.Pose, "Belly", Cream, new Vector3(0, 0.7f, -0.34f), new Vector3(0.95f, 0.95f, 0.6f), outline: ThinInk).Transform;
        Sphere(rig.Pose, "FootLeft", Orange, new Vector3(-0.36f, 0.13f, -0.16f), new Vector3(0.44f, 0.28f, 0.58f));
        Sphere(rig.Pose, "FootRight", Orange, new Vector3(0.36f, 0.13f, -0.16f), new Vector3(0.44f, 0.28f, 0.58f));
        Cone(rig.Pose, "Tail", Orange, new Vector3(0.1f, 0.42f, 0.78f), new Vector3(0.55f, 0.85f, 0.55f), new Vector3(72, 20, 0));

        Cone(rig.Pose, "Spike1", Gold, new Vector3(0, 2.08f, 0.22f), new Vector3(0.3f, 0.36f, 0.3f), new Vector3(30, 0, 0));
        Cone(rig.Pose, "Spike2", Gold, new Vector3(0, 1.44f, 0.55f), new Vector3(0.32f, 0.4f, 0.32f), new Vector3(60, 0, 0));
        Cone(rig.Pose, "Spike3", Gold, new Vector3(0, 0.9f, 0.7f), new Vector3(0.3f, 0.38f, 0.3f), new Vector3(85, 0, 0));

        rig.LeftArm = Arm(rig, "ArmLeft", -1).Transform;
        rig.RightArm = Arm(rig, "ArmRight", 1).Transform;
        rig.LeftHand = Group(rig.LeftArm, "HandLeft", new Vector3(0, -0.42f, 0)).Transform;
        rig.RightHand = Group(rig.RightArm, "HandRight", new Vector3(0, -0.42f, 0)).Transform;
        rig.Neck = Group(rig.Pose, "Neck", new Vector3(0, 1.22f, -0.02f)).Transform;

        var head = Group(rig.Pose, "Head", new Vector3(0, 1.66f, -0.06f));
        rig.Head = head.Transform;
        Sphere(rig.Head, "Skull", Orange, Vector3.Zero, new Vector3(1.15f, 1.0f, 1.0f));
        Sphere(rig.Head, "Snout", LightOrange, new Vector3(0, -0.17f, -0.38f), new Vector3(0.78f, 0.52f, 0.56f));
        Sphere(rig.Head, "NostrilLeft", InkColor, new Vector3(-0.1f, -0.1f, -0.65f), new Vector3(0.07f, 0.05f, 0.04f), outline: 0);
        Sphere(rig.Head, "NostrilRight", InkColor, new Vector3(0.1f, -0.1f, -0.65f), new Vector3(0.07f, 0.05f, 0.04f), outline: 0);
        Capsule(rig.Head, "SmileLeft", InkColor, new Vector3(-0.07f, -0.29f, -0.64f), new Vector3(0.035f, 0.06f, 0.03f), new Vector3(0, 0, 65), 0);
        Capsule(rig.Head, "SmileRight", InkColor, new Vector3(0.07f, -0.29f, -0.64f), new Vector3(0.035f, 0.06f, 0.03f), new Vector3(0, 0, -65), 0);
        foreach (var side in new[] { -1f, 1f })
        {
            var s = side < 0 ? "Left" : "Right";
            Sphere(rig.Head, "Eye" + s, White, new Vector3(0.23f * side, 0.14f, -0.4f), new Vector3(0.32f, 0.4f, 0.24f), outline: ThinInk);
            Sphere(rig.Head, "Pupil" + s, InkColor, new Vector3(0.22f * side, 0.12f, -0.5f), new Vector3(0.19f, 0.25f, 0.1f), outline: 0);
            Sphere(rig.Head, "Shine" + s, White, new Vector3(0.22f * side - 0.04f, 0.18f, -0.55f), new Vector3(0.07f, 0.08f, 0.04f), outline: 0);
            Sphere(rig.Head, "Cheek" + s, Pink, new Vector3(0.41f * side, -0.13f, -0.38f), new Vector3(0.2f, 0.12f, 0.08f), outline: 0);
        }
        rig.HeadTop = Group(rig.Head, "Crown", new Vector3(0, 0.45f, 0.02f)).Transform;

        dress?.Invoke(rig);
        MeshMerge.Combine(root);
        return root;
    }

    /// <summary>A short arm from the shoulder, hanging out and down; its hand is 0.42 below the shoulder along the arm.</summary>
    private static GameObject Arm(MascotRig rig, string name, int side)
    {
        var shoulder = Group(rig.Pose, name, new Vector3(0.5f * side, 1.08f, -0.3f), new Vector3(0, 0, 40 * side));
        Capsule(shoulder.Transform, "Limb", Orange, new Vector3(0, -0.2f, 0), new Vector3(0.22f, 0.22f, 0.22f));
        return shoulder;
    }
}
