/*
 * Dresses the shared mascot in a striped shirt and sets a ball beside it. Shirt and hoops hang
 * from the pose and the sleeves from the arms, so they move with the character, while the ball
 * hangs from the root and stays still.
 */
using System.Numerics;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using static Vondrapix.Resources.Prefabs.Dino.ModelKit;

namespace Vondrapix.Resources.Prefabs.Dino;

/// <summary>The mascot as a football player: a blue shirt with white stripes and a ball at its feet.</summary>
public static class Footballer
{
    [Template("Prefabs/Dino/Footballer")]
    public static GameObject Build() => MascotModel.Build("Footballer", rig =>
    {
        // The belly is switched off, not removed, because the shirt takes its place.
        rig.Belly.GameObject.SetActive(false);
        Sphere(rig.Pose, "Shirt", Blue, new Vector3(0, 0.86f, -0.02f), new Vector3(1.42f, 1.12f, 1.27f));
        // white hoops around the shirt, each sitting on its surface
        foreach (var d in new[] { -0.3f, 0f, 0.28f })
        {
            // Shrinks a hoop to the shirt's width at height d, with 0.56 being half the shirt's
            // height: d = 0 gives 1 and d = 0.28 gives about 0.87. Beyond 0.56 either way the root
            // is of a negative number and yields NaN.
            var k = MathF.Sqrt(1 - d / 0.56f * (d / 0.56f));
            // Before the division, 0.72 and 0.645 are the shirt's half-width and half-depth plus
            // 0.01, which keeps the hoops just outside it. Adding 50 keeps the number in the name
            // positive.
            Ring(rig.Pose, "Hoop" + (int)(d * 100 + 50), White, new Vector3(0, 0.86f + d, -0.02f),
                new Vector3(0.72f * k / 0.44f, 0.8f, 0.645f * k / 0.44f), 0.06f);
        }
        Sphere(rig.LeftArm, "Sleeve", Blue, new Vector3(0, -0.05f, 0), new Vector3(0.3f, 0.26f, 0.3f));
        Sphere(rig.RightArm, "Sleeve", Blue, new Vector3(0, -0.05f, 0), new Vector3(0.3f, 0.26f, 0.3f));

        // The height of 0.3 is half the ball's size, so it rests on y = 0.
        var ball = Sphere(rig.Root.Transform, "Ball", White, new Vector3(0.95f, 0.3f, -0.55f), new Vector3(0.6f));
        var patches = new[] { new Vector3(0, 0, -1), new Vector3(0.75f, 0.45f, -0.5f), new Vector3(-0.75f, 0.45f, -0.5f), new Vector3(0, -0.8f, -0.6f), new Vector3(0, 0.95f, 0.2f) };
        // Normalising puts the patches at one distance from the ball's centre, so the directions
        // above need not have unit length.
        foreach (var (p, i) in patches.Select((p, i) => (Vector3.Normalize(p), i)))
            Sphere(ball.Transform, "Patch" + i, InkColor, p * 0.44f, new Vector3(0.32f, 0.32f, 0.32f), outline: 0);
    });
}
