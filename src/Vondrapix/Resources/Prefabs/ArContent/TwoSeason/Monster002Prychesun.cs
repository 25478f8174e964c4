using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Resources.Prefabs.Dino;
using static Vondrapix.Resources.Prefabs.Dino.ModelKit;

namespace Vondrapix.Resources.Prefabs.ArContent.TwoSeason;

/// <summary>The monster 002_prychesun: a round lilac fellow with one big eye, little golden horns and a tall pink swirl of hair.</summary>
public static class Monster002Prychesun
{
    private static readonly Color Lilac = Color.Hex("#B58CFF");
    private static readonly Color LightLilac = Color.Hex("#DCC8FF");
    private static readonly Color Hair = Color.Hex("#FF7FB0");

    [Template("Prefabs/ArContent/TwoSeason/002_prychesun")]
    public static GameObject Build()
    {
        var root = new GameObject("002_prychesun");
        var pose = Group(root.Transform, "Pose");
        Bob(pose, 0.07f, 0f, 4f);
        var p = pose.Transform;
        Sphere(p, "Body", Lilac, new Vector3(0, 0.95f, 0), new Vector3(1.6f, 1.55f, 1.4f));
        Sphere(p, "Tummy", LightLilac, new Vector3(0, 0.7f, -0.45f), new Vector3(1.0f, 0.85f, 0.5f), outline: ThinInk);
        Sphere(p, "FootLeft", Lilac, new Vector3(-0.4f, 0.12f, -0.2f), new Vector3(0.5f, 0.3f, 0.6f));
        Sphere(p, "FootRight", Lilac, new Vector3(0.4f, 0.12f, -0.2f), new Vector3(0.5f, 0.3f, 0.6f));
        Capsule(p, "ArmLeft", Lilac, new Vector3(-0.82f, 0.85f, -0.2f), new Vector3(0.22f, 0.24f, 0.22f), new Vector3(0, 0, -60));
        Capsule(p, "ArmRight", Lilac, new Vector3(0.82f, 0.85f, -0.2f), new Vector3(0.22f, 0.24f, 0.22f), new Vector3(0, 0, 60));

        Sphere(p, "Eye", White, new Vector3(0, 1.25f, -0.6f), new Vector3(0.62f, 0.66f, 0.3f), outline: ThinInk);
        Sphere(p, "Pupil", InkColor, new Vector3(0.02f, 1.22f, -0.74f), new Vector3(0.32f, 0.36f, 0.1f), outline: 0);
        Sphere(p, "Shine", White, new Vector3(-0.06f, 1.31f, -0.79f), new Vector3(0.1f, 0.11f, 0.04f), outline: 0);
        Capsule(p, "Grin", InkColor, new Vector3(0, 0.78f, -0.74f), new Vector3(0.05f, 0.16f, 0.04f), new Vector3(0, 0, 90), 0);
        Sphere(p, "Tooth", White, new Vector3(0.08f, 0.73f, -0.75f), new Vector3(0.09f, 0.1f, 0.04f), outline: ThinInk);
        Cone(p, "HornLeft", Gold, new Vector3(-0.5f, 1.62f, 0), new Vector3(0.22f, 0.34f, 0.22f), new Vector3(0, 0, 30));
        Cone(p, "HornRight", Gold, new Vector3(0.5f, 1.62f, 0), new Vector3(0.22f, 0.34f, 0.22f), new Vector3(0, 0, -30));

        // the combed swirl: puffs rising and curling forward
        var swirl = Group(p, "Swirl", new Vector3(0, 1.68f, 0.05f));
        Bob(swirl, 0.02f, 1f, 5f);
        Sphere(swirl.Transform, "Puff1", Hair, new Vector3(0, 0.05f, 0), new Vector3(0.75f, 0.45f, 0.7f));
        Sphere(swirl.Transform, "Puff2", Hair, new Vector3(0.05f, 0.35f, -0.05f), new Vector3(0.55f, 0.4f, 0.55f));
        Sphere(swirl.Transform, "Puff3", Hair, new Vector3(-0.05f, 0.6f, -0.15f), new Vector3(0.4f, 0.32f, 0.4f));
        Sphere(swirl.Transform, "Puff4", Hair, new Vector3(-0.2f, 0.78f, -0.3f), new Vector3(0.26f, 0.22f, 0.26f));
        return root;
    }
}
