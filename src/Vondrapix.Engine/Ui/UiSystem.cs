using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>Pointer events for the canvases and their drawing, once per frame.</summary>
public sealed class UiSystem
{
    private readonly World _world;

    public UiSystem(World world) => _world = world;

    internal void ProcessPointer() { }

    internal void Draw(IRenderer renderer) { }
}
