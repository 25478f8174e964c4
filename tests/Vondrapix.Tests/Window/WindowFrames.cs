using Vondrapix.Engine.Scene;

namespace Vondrapix.Tests.Window;

/// <summary>Runs a windowed world's frames until something has happened, bounded by wall-clock time:
/// on a busy machine the worker threads that build art and models can lag far behind the frames.</summary>
public static class WindowFrames
{
    public static void Until(World world, Func<bool> done, double seconds = 30, int atLeast = 3)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        for (var i = 0; i < atLeast; i++) world.RunFrame();
        while (!done() && DateTime.UtcNow < end) world.RunFrame();
    }
}
