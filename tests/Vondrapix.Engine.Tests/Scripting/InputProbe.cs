/*
 * Samples the engine's static input state once per Update and stores it in public fields, which
 * tests read after the run. The same object can end a run through QuitAtFrame and notes its own
 * destruction.
 */
using System.Numerics;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Scene;
using EngineInput = Vondrapix.Engine.Input.Input;

namespace Vondrapix.Engine.Tests.Scripting;

/// <summary>Writes down, frame by frame, the input a behaviour sees.</summary>
public sealed class InputProbe : Behaviour
{
    public readonly List<(int Frame, string What, Vector2 At)> Events = new();
    public readonly List<string> Typed = new();
    public readonly List<Vector2> HeldPositions = new();
    public int Frames;
    public int EscapeDowns;
    /// <summary>
    /// Frames is at least 1 when compared, so -1 means never quit.
    /// </summary>
    public int QuitAtFrame = -1;
    public bool Destroyed;

    protected override void Update()
    {
        // Counted before anything is recorded, so the first frame in Events is 1.
        Frames++;
        if (EngineInput.GetKeyDown(KeyCode.Escape)) EscapeDowns++;
        if (EngineInput.GetMouseButtonDown(0)) Events.Add((Frames, "down", EngineInput.MousePosition));
        if (EngineInput.GetMouseButtonUp(0)) Events.Add((Frames, "up", EngineInput.MousePosition));
        if (EngineInput.GetMouseButton(0)) HeldPositions.Add(EngineInput.MousePosition);
        if (EngineInput.InputString.Length > 0) Typed.Add(EngineInput.InputString);
        if (Frames == QuitAtFrame) Engine.Platform.Application.Quit();
    }

    protected override void OnDestroy() => Destroyed = true;
}
