/*
 * Dresses the shared mascot with a jewelled crown, a cape and a spotted collar. The crown hangs
 * from the head point, the cape from the pose and the collar from the neck, so all of them bob
 * with the character. Like the other costumes, it runs inside MascotModel.Build before the meshes
 * are merged.
 */
using System.Numerics;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using static Vondrapix.Resources.Prefabs.Dino.ModelKit;

namespace Vondrapix.Resources.Prefabs.Dino;

/// <summary>The mascot as a king: a golden crown with gems and a red cape with a white fur collar.</summary>
public static class King
{
    [Template("Prefabs/Dino/King")]
    public static GameObject Build() => MascotModel.Build("King", rig =>
    {
        var crown = Group(rig.HeadTop, "GoldCrown", new Vector3(0, 0.02f, 0));
        Cylinder(crown.Transform, "Band", Gold, new Vector3(0, 0.08f, 0), new Vector3(0.7f, 0.22f, 0.7f));
        for (var i = 0; i < 5; i++)
        {
            // Five points at 72 degree steps close the circle. Starting at -90 puts point 0 at x
            // 0, z -0.3, the middle of the front, and point 1 follows at -18.
            var a = (i * 72f - 90f) * MathF.PI / 180f;
            var at = new Vector3(MathF.Cos(a) * 0.3f, 0.3f, MathF.Sin(a) * 0.3f);
            Cone(crown.Transform, "Point" + i, Gold, at, new Vector3(0.2f, 0.26f, 0.2f));
            Sphere(crown.Transform, "Tip" + i, Gold, at + new Vector3(0, 0.15f, 0), new Vector3(0.08f), outline: ThinInk);
        }
        Sphere(crown.Transform, "Ruby", Red, new Vector3(0, 0.08f, -0.35f), new Vector3(0.13f, 0.13f, 0.06f), outline: ThinInk);
        // At x and z of 0.25 the side gems lie about 0.35 from the centre, the band's half-width,
        // and the 45 degree turns set them flat against its curve.
        Sphere(crown.Transform, "Sapphire", Blue, new Vector3(-0.25f, 0.08f, -0.25f), new Vector3(0.1f, 0.1f, 0.05f), new Vector3(0, 45, 0), ThinInk);
        Sphere(crown.Transform, "Emerald", Green, new Vector3(0.25f, 0.08f, -0.25f), new Vector3(0.1f, 0.1f, 0.05f), new Vector3(0, -45, 0), ThinInk);

        // Positive z is behind the character, so the cape shows mainly around the body's edges.
        Sphere(rig.Pose, "Cape", Red, new Vector3(0, 0.72f, 0.42f), new Vector3(1.7f, 1.55f, 0.6f), new Vector3(-8, 0, 0));
        Ring(rig.Neck, "Collar", White, Vector3.Zero, new Vector3(1.25f, 1.5f, 1.15f), 0.2f, outline: Ink);
        // The outer spots sit further back, at z -0.36 against -0.5 in the middle, to follow the
        // collar's curve. The names come out as Spot1, Spot5 and Spot9.
        foreach (var x in new[] { -0.4f, 0f, 0.4f })
            Sphere(rig.Neck, "Spot" + (int)(x * 10 + 5), InkColor, new Vector3(x, 0.02f, -0.5f + MathF.Abs(x) * 0.35f), new Vector3(0.06f, 0.08f, 0.04f), outline: 0);
    });
}
