/*
 * Assembles a monster model from coloured primitives under one root. The root holds a Pose group
 * that bobs, and the body, face and limbs hang from it, so they move as one. The hair sits in a
 * nested group with a bob of its own. The face is on the -z side, so a more negative z brings a
 * part closer to the viewer.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Resources.Prefabs.Dino;
using static Vondrapix.Resources.Prefabs.Dino.ModelKit;

namespace Vondrapix.Resources.Prefabs.ArContent.TwoSeason;

/// <summary>The monster 002_prychesun: a round lilac fellow with big eyes and a combed golden curl on top, as on its card.</summary>
public static class Monster002Prychesun
{
    private static readonly Color Lilac = Color.Hex("#B58CFF");
    private static readonly Color LightLilac = Color.Hex("#DCC8FF");
    private static readonly Color Hair = Color.Hex("#FFC83D");

    [Template("Prefabs/ArContent/TwoSeason/002_prychesun")]
    public static GameObject Build()
    {
        var root = new GameObject("002_prychesun");
        // Bobbing is applied to this child and not to the root, which leaves the root's own
        // transform free for placing the model.
        var pose = Group(root.Transform, "Pose");
        Bob(pose, 0.07f, 0f, 4f);
        var p = pose.Transform;
        Sphere(p, "Body", Lilac, new Vector3(0, 0.95f, 0), new Vector3(1.6f, 1.55f, 1.4f));
        Sphere(p, "Tummy", LightLilac, new Vector3(0, 0.7f, -0.45f), new Vector3(1.0f, 0.85f, 0.5f), outline: ThinInk);
        Sphere(p, "FootLeft", Lilac, new Vector3(-0.4f, 0.12f, -0.2f), new Vector3(0.5f, 0.3f, 0.6f));
        Sphere(p, "FootRight", Lilac, new Vector3(0.4f, 0.12f, -0.2f), new Vector3(0.5f, 0.3f, 0.6f));
        // The opposite 60 degree tilts turn the upper ends inward and the lower ends outward, so
        // the arms hang away from the body.
        Capsule(p, "ArmLeft", Lilac, new Vector3(-0.82f, 0.85f, -0.2f), new Vector3(0.22f, 0.24f, 0.22f), new Vector3(0, 0, -60));
        Capsule(p, "ArmRight", Lilac, new Vector3(0.82f, 0.85f, -0.2f), new Vector3(0.22f, 0.24f, 0.22f), new Vector3(0, 0, 60));

        // Multiplying x by side mirrors the face: -1 gives the left parts and 1 the right.
        foreach (var side in new[] { -1f, 1f })
        {
            var n = side < 0 ? "Left" : "Right";
            Sphere(p, "Eye" + n, White, new Vector3(0.25f * side, 1.22f, -0.58f), new Vector3(0.4f, 0.46f, 0.26f), outline: ThinInk);
            // Eye, pupil and shine step forward in z, -0.58, -0.7 and -0.75, so that each shows in
            // front of the one before.
            Sphere(p, "Pupil" + n, InkColor, new Vector3(0.24f * side, 1.2f, -0.7f), new Vector3(0.22f, 0.27f, 0.1f), outline: 0);
            // The -0.05 is not multiplied by side, so both highlights shift the same way, to x
            // -0.29 and 0.19, as if lit by one light.
            Sphere(p, "Shine" + n, White, new Vector3(0.24f * side - 0.05f, 1.27f, -0.75f), new Vector3(0.08f, 0.09f, 0.04f), outline: 0);
            Sphere(p, "Cheek" + n, Pink, new Vector3(0.5f * side, 0.98f, -0.55f), new Vector3(0.2f, 0.12f, 0.08f), outline: 0);
        }
        // The 65 and -65 degree tilts raise the outer ends of the two strokes; swapping the signs
        // would turn the smile into a frown.
        Capsule(p, "SmileLeft", InkColor, new Vector3(-0.08f, 0.9f, -0.72f), new Vector3(0.04f, 0.08f, 0.03f), new Vector3(0, 0, 65), 0);
        Capsule(p, "SmileRight", InkColor, new Vector3(0.08f, 0.9f, -0.72f), new Vector3(0.04f, 0.08f, 0.03f), new Vector3(0, 0, -65), 0);

        // the combed swirl: puffs rising and curling forward
        var swirl = Group(p, "Swirl", new Vector3(0, 1.68f, 0.05f));
        // This motion adds to the one inherited from Pose, and its different numbers keep the hair
        // from moving in step with the body.
        Bob(swirl, 0.02f, 1f, 5f);
        Sphere(swirl.Transform, "Puff1", Hair, new Vector3(0, 0.02f, 0), new Vector3(0.6f, 0.36f, 0.55f));
        // The cones lean further toward +x, 20 and then 75 degrees, which bends the tuft over into
        // a curl.
        Cone(swirl.Transform, "Curl1", Hair, new Vector3(0.05f, 0.3f, 0), new Vector3(0.45f, 0.5f, 0.4f), new Vector3(0, 0, -20));
        Cone(swirl.Transform, "Curl2", Hair, new Vector3(0.25f, 0.5f, 0), new Vector3(0.24f, 0.34f, 0.24f), new Vector3(0, 0, -75));
        return root;
    }
}
