/*
 * Runs an engine world on a headless backend with a fixed frame length, so a test can advance it
 * by a known number of frames.
 */
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Tweening;

/// <summary>A headless world whose frames last exactly 1/8 s, with the log captured.</summary>
public sealed class TweenWorld : IDisposable
{
    public const float Frame = 0.125f;

    public TweenWorld()
    {
        Log = new LogCapture();
        World = new World(new HeadlessBackend { FixedFrameSeconds = Frame });
    }

    public World World { get; }
    public LogCapture Log { get; }

    public void Seconds(float seconds)
    {
        // Rounds to whole frames: 1 s runs 8, while 0.05 s is 0.4 of a frame and runs none.
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++) World.RunFrame();
    }

    public void Dispose()
    {
        World.Dispose();
        Log.Dispose();
    }
}
