using System.Runtime.CompilerServices;
using Vondrapix.Engine.Backends.Headless;

namespace Vondrapix.Engine.Backends;

/// <summary>The 3D renderer of a backend: its own when it has one, else a counting stand-in that draws nothing.</summary>
public static class Renderer3DLookup
{
    private static readonly ConditionalWeakTable<IBackend, IRenderer3D> StandIns = new();

    public static IRenderer3D For(IBackend backend)
    {
        if (backend == null) return new NullRenderer3D();
        if (backend is IRenderer3DHost { Renderer3D: { } own }) return own;
        return StandIns.GetValue(backend, _ => new NullRenderer3D());
    }
}
