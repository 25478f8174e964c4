/*
 * Dresses the shared mascot through a callback on its rig. The suit follows the pose, the sleeves
 * the arms and the helmet with its antenna the head. The stars hang from the rig's root instead,
 * so leaning or moving the pose leaves them in place.
 */
using System.Numerics;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using static Vondrapix.Resources.Prefabs.Dino.ModelKit;

namespace Vondrapix.Resources.Prefabs.Dino;

/// <summary>The mascot as an astronaut: a round glass helmet with an antenna, a white suit and stars around it.</summary>
public static class Space
{
    [Template("Prefabs/Dino/Space")]
    public static GameObject Build() => MascotModel.Build("Space", rig =>
    {
        Sphere(rig.Pose, "Suit", White, new Vector3(0, 0.8f, 0.02f), new Vector3(1.42f, 1.2f, 1.25f));
        Box(rig.Pose, "Panel", Blue, new Vector3(0, 0.85f, -0.6f), new Vector3(0.42f, 0.3f, 0.08f), outline: ThinInk);
        // Both buttons lie at depth -0.65, in front of the panel at -0.6; negative Z is the
        // mascot's front.
        Sphere(rig.Pose, "ButtonRed", Red, new Vector3(-0.1f, 0.87f, -0.65f), new Vector3(0.08f, 0.08f, 0.04f), outline: 0);
        Sphere(rig.Pose, "ButtonGold", Gold, new Vector3(0.1f, 0.87f, -0.65f), new Vector3(0.08f, 0.08f, 0.04f), outline: 0);
        // Offsets are local to each arm, so identical values fit both sides without mirroring.
        Sphere(rig.LeftArm, "Sleeve", White, new Vector3(0, -0.2f, 0), new Vector3(0.27f, 0.5f, 0.27f));
        Sphere(rig.RightArm, "Sleeve", White, new Vector3(0, -0.2f, 0), new Vector3(0.27f, 0.5f, 0.27f));

        Ring(rig.Neck, "HelmetRing", Silver, new Vector3(0, 0.04f, 0), new Vector3(1.3f, 1.3f, 1.25f), 0.16f, outline: Ink);
        var glass = Sphere(rig.Head, "Helmet", Engine.Rendering.Color.Hex("#CFEFFF").WithAlpha(0.3f), new Vector3(0, 0.02f, -0.02f), new Vector3(1.5f, 1.38f, 1.42f));
        // Brightens the edge of the nearly clear glass so the helmet's shape can be read. It
        // relies on the sphere carrying a mesh renderer.
        glass.GetComponent<Engine.Rendering.MeshRenderer>().Material.Rim = 0.8f;
        Cylinder(rig.Head, "Antenna", Silver, new Vector3(0.32f, 0.78f, 0.1f), new Vector3(0.05f, 0.3f, 0.05f), new Vector3(0, 0, -20), ThinInk);
        Sphere(rig.Head, "AntennaTip", Red, new Vector3(0.38f, 0.95f, 0.1f), new Vector3(0.13f), outline: ThinInk);

        var stars = Group(rig.Root.Transform, "Stars");
        // The third argument differs for each star (0, 2, 4), so they do not bob in step.
        Bob(Star(stars.Transform, "StarA", Gold, new Vector3(-1.15f, 2.4f, -0.1f), 0.42f, 12f), 0.1f, 0f, 10f);
        Bob(Star(stars.Transform, "StarB", Gold, new Vector3(1.2f, 2.1f, -0.1f), 0.32f, -8f), 0.1f, 2f, 10f);
        Bob(Star(stars.Transform, "StarC", Gold, new Vector3(-1.0f, 1.0f, -0.3f), 0.26f), 0.08f, 4f, 10f);
    });
}
