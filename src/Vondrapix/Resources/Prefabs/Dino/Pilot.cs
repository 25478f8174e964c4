/*
 * Dresses the shared mascot by handing its builder a callback that hangs extra shapes on the rig.
 * Cap and goggles are attached to the head and the scarf to the neck, so each follows that part
 * when it is posed.
 */
using System.Numerics;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using static Vondrapix.Resources.Prefabs.Dino.ModelKit;

namespace Vondrapix.Resources.Prefabs.Dino;

/// <summary>The mascot as a pilot: a leather cap with ear flaps, round goggles on the forehead and a white scarf.</summary>
public static class Pilot
{
    private static readonly Engine.Rendering.Color Leather = Engine.Rendering.Color.Hex("#8A5536");

    [Template("Prefabs/Dino/Pilot")]
    public static GameObject Build() => MascotModel.Build("Pilot", rig =>
    {
        Sphere(rig.Head, "Cap", Leather, new Vector3(0, 0.17f, 0.05f), new Vector3(1.2f, 0.8f, 1.06f));
        Sphere(rig.Head, "FlapLeft", Leather, new Vector3(-0.5f, -0.08f, 0.02f), new Vector3(0.22f, 0.42f, 0.32f));
        Sphere(rig.Head, "FlapRight", Leather, new Vector3(0.5f, -0.08f, 0.02f), new Vector3(0.22f, 0.42f, 0.32f));
        var amber = Engine.Rendering.Color.Hex("#FFD27A");
        // Mirrors one goggle across X. Rim and glass share the 60-degree tilt, and the glass lies
        // 0.01 further forward so it is not lost inside the rim.
        foreach (var side in new[] { -1f, 1f })
        {
            var s = side < 0 ? "Left" : "Right";
            Ring(rig.Head, "GoggleRim" + s, Silver, new Vector3(0.2f * side, 0.42f, -0.38f), new Vector3(0.36f, 0.4f, 0.36f), 0.18f, new Vector3(60, 0, 0));
            Sphere(rig.Head, "GoggleGlass" + s, amber, new Vector3(0.2f * side, 0.42f, -0.39f), new Vector3(0.28f, 0.12f, 0.28f), new Vector3(60, 0, 0), 0);
        }
        Ring(rig.Neck, "Scarf", White, new Vector3(0, 0.02f, 0), new Vector3(1.2f, 1.8f, 1.1f), 0.2f, outline: Ink);
        // The cloth hangs below this group's origin, so the group's 65-degree turn swings it about
        // its upper end.
        var tail = Group(rig.Neck, "ScarfEnd", new Vector3(0.45f, -0.05f, -0.3f), new Vector3(0, 0, 65));
        Capsule(tail.Transform, "Cloth", White, new Vector3(0, -0.3f, 0), new Vector3(0.2f, 0.32f, 0.1f));
        Bob(tail, 0.02f, 0.5f, 8f);
    });
}
