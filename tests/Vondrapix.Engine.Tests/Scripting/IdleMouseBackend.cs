/*
 * Passes time, renderer and screen size through from a HeadlessBackend but reports itself as not
 * headless and without focus. Each PollInput overwrites the mouse position and button 0, so
 * pointer input from another source has to hold its own against a real device's idle state.
 */
using System.Numerics;
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Input;

namespace Vondrapix.Engine.Tests.Scripting;

/// <summary>Like a window nobody touches: every frame it reports the mouse resting, unpressed, at a corner.</summary>
public sealed class IdleMouseBackend : IBackend
{
    private readonly HeadlessBackend _inner = new();

    public bool IsHeadless => false;
    public IRenderer Renderer => _inner.Renderer;
    public int ScreenWidth => _inner.ScreenWidth;
    public int ScreenHeight => _inner.ScreenHeight;
    public bool CloseRequested => false;
    public bool HasFocus => false;
    public double BeginFrame(int targetFrameRate) => _inner.BeginFrame(targetFrameRate);

    public void PollInput(InputState state)
    {
        state.SetMousePosition(Vector2.Zero);
        state.SetMouseButton(0, false);
    }

    public void RequestSize(int width, int height) { }
    public void Dispose() { }
}
