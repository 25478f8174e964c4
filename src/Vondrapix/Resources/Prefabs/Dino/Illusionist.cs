/*
 * Dresses the shared mascot with a top hat, a raised wand and floating stars. The callback may
 * also repose the rig, as it does with the right arm, because the body already exists when it
 * runs. The hat and wand follow the character, whereas the stars hang from the root and keep their
 * own motion.
 */
using System.Numerics;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using static Vondrapix.Resources.Prefabs.Dino.ModelKit;

namespace Vondrapix.Resources.Prefabs.Dino;

/// <summary>The mascot as a magician: a tall top hat with a red band, a magic wand and sparkles.</summary>
public static class Illusionist
{
    private static readonly Engine.Rendering.Color Night = Engine.Rendering.Color.Hex("#3A3357");

    [Template("Prefabs/Dino/Illusionist")]
    public static GameObject Build() => MascotModel.Build("Illusionist", rig =>
    {
        // The small offset and tilt apply to the whole hat, so its pieces stay aligned.
        var hat = Group(rig.HeadTop, "TopHat", new Vector3(0, -0.04f, 0), new Vector3(0, 0, -6));
        Cylinder(hat.Transform, "Brim", Night, Vector3.Zero, new Vector3(1.1f, 0.06f, 1.05f));
        Cylinder(hat.Transform, "Tube", Night, new Vector3(0, 0.42f, 0), new Vector3(0.68f, 0.84f, 0.66f));
        Cylinder(hat.Transform, "Ribbon", Red, new Vector3(0, 0.14f, 0), new Vector3(0.7f, 0.16f, 0.68f), outline: ThinInk);

        // Replaces the arm's default 40 degrees, swinging the hand up and outward. The hand is a
        // child of the arm, so the wand and fist follow.
        rig.RightArm.LocalEulerAngles = new Vector3(0, 0, 120);
        // The angle counts from the raised arm: 120 + 200 = 320, the same as -40, so the wand
        // points up and outward.
        var wand = Group(rig.RightHand, "Wand", Vector3.Zero, new Vector3(0, 0, 200));
        Cylinder(wand.Transform, "Stick", Night, new Vector3(0, 0.3f, -0.05f), new Vector3(0.07f, 0.7f, 0.07f));
        // A little wider than the stick, 0.075 against 0.07, so the white tip covers its end.
        Cylinder(wand.Transform, "Tip", White, new Vector3(0, 0.68f, -0.05f), new Vector3(0.075f, 0.12f, 0.075f), outline: ThinInk);
        Sphere(rig.RightHand, "Fist", Orange, Vector3.Zero, new Vector3(0.2f));

        var sparkles = Group(rig.Root.Transform, "Sparkles");
        // The three bobs differ only in their third value, 0, 1.6 and 3.1, which keeps the stars
        // from moving in unison.
        Bob(Star(sparkles.Transform, "SparkA", Gold, new Vector3(1.25f, 2.05f, -0.3f), 0.3f), 0.1f, 0f, 14f);
        Bob(Star(sparkles.Transform, "SparkB", Engine.Rendering.Color.Hex("#FFE98A"), new Vector3(0.75f, 2.5f, -0.3f), 0.22f, 20f), 0.1f, 1.6f, 14f);
        Bob(Star(sparkles.Transform, "SparkC", Pink, new Vector3(1.45f, 1.55f, -0.3f), 0.2f, -15f), 0.1f, 3.1f, 14f);
    });
}
