/*
 * Runs one animated object in a headless world so that tests can advance time by whole frames and
 * read the state name and local x that result. A test passes in a built controller, sets
 * parameters through Animator, calls Frames, then checks State or X. Disposing the rig ends its
 * world and the log capture.
 */
using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Animation;

/// <summary>A headless world (frames of 1/30 s) with one animated object and the log captured.</summary>
public sealed class AnimatorRig : IDisposable
{
    public const float Frame = 1f / 30f;

    public AnimatorRig(AnimatorController controller, bool ui = false)
    {
        // Capture starts before the world exists, so messages logged during set-up are caught too.
        Log = new LogCapture();
        World = new World(new HeadlessBackend());
        Object = new GameObject("Hero", ui);
        Animator = Object.AddComponent<Animator>();
        Animator.Controller = controller;
    }

    public World World { get; }
    public LogCapture Log { get; }
    public GameObject Object { get; }
    public Animator Animator { get; }

    public string State => Animator.GetCurrentStateInfo().Name;
    public float X => Object.Transform.LocalPosition.X;

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) World.RunFrame();
    }

    /// <summary>A clip moving local x from 0 to <paramref name="to"/> over its length.</summary>
    public static AnimationClip Slide(string name, float length = 1f, bool loop = false, float to = 1f) =>
        AnimationClip.Create(name, length, loop).Curve("", AnimatedProperty.LocalPositionX, (0, 0f), (length, to));

    public void Dispose()
    {
        // The world goes first, while its log is still being captured.
        World.Dispose();
        Log.Dispose();
    }
}
