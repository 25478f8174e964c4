using System.Numerics;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using static Vondrapix.Resources.Prefabs.Dino.ModelKit;

namespace Vondrapix.Resources.Prefabs.Dino;

/// <summary>The mascot as a singer: a microphone held up to its snout and music notes floating around.</summary>
public static class Singer
{
    [Template("Prefabs/Dino/Singer")]
    public static GameObject Build() => MascotModel.Build("Singer", rig =>
    {
        // the arm comes up and in, holding the microphone by the snout
        rig.RightArm.LocalEulerAngles = new Vector3(0, 0, 145);
        var mic = Group(rig.RightHand, "Microphone", Vector3.Zero, new Vector3(0, 0, 180));
        Cylinder(mic.Transform, "Handle", InkColor, new Vector3(0, 0.2f, -0.05f), new Vector3(0.11f, 0.42f, 0.11f));
        Sphere(mic.Transform, "Grille", Silver, new Vector3(0, 0.46f, -0.05f), new Vector3(0.26f));
        Sphere(rig.RightHand, "Fist", Orange, Vector3.Zero, new Vector3(0.2f));

        var notes = Group(rig.Root.Transform, "Notes");
        var a = Note(notes.Transform, "NoteBlue", Blue, new Vector3(-1.05f, 2.35f, -0.1f), 0.5f);
        var b = Note(notes.Transform, "NotePink", Pink, new Vector3(1.1f, 2.55f, -0.1f), 0.42f, 10f);
        var c = Note(notes.Transform, "NoteGold", Gold, new Vector3(-0.85f, 1.35f, -0.4f), 0.36f);
        Bob(a, 0.12f, 0f);
        Bob(b, 0.12f, 2.1f);
        Bob(c, 0.1f, 4.2f);
    });
}
