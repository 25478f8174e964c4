/*
 * Checks that wrapping a backend in ScriptedInputBackend does not hide the optional interfaces of
 * the backend inside. RichBackend implements the 3D, clipboard and monitor interfaces on top of a
 * headless backend, and the test reaches each of them through the wrapper. Focus is the exception:
 * there the wrapper gives its own answer.
 */
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scripting;

namespace Vondrapix.Engine.Tests.Scripting;

public class ScriptedInputBackendForwardingTests
{
    /// <summary>A window-like backend that also offers 3D drawing, a clipboard and monitor facts.</summary>
    private sealed class RichBackend : IBackend, IRenderer3DHost, IClipboardBackend, IDisplayInfo
    {
        /// <summary>
        /// Supplies the renderer, the sizes and the frame timing, so this class has to define just
        /// the extras under test.
        /// </summary>
        private readonly HeadlessBackend _plain = new();
        public string Clip = "";
        public bool IsHeadless => false;
        public IRenderer Renderer => _plain.Renderer;
        public int ScreenWidth => _plain.ScreenWidth;
        public int ScreenHeight => _plain.ScreenHeight;
        public bool CloseRequested => false;
        /// <summary>
        /// False on purpose: the wrapper's true at the end of the test cannot have been forwarded
        /// from here.
        /// </summary>
        public bool HasFocus => false;
        public double BeginFrame(int targetFrameRate) => _plain.BeginFrame(targetFrameRate);
        public void PollInput(InputState state) { }
        public void RequestSize(int width, int height) => _plain.RequestSize(width, height);
        /// <summary>
        /// Created once per backend, so the test can compare references.
        /// </summary>
        public IRenderer3D Renderer3D { get; } = new NullRenderer3D();
        public string GetClipboardText() => Clip;
        public void SetClipboardText(string text) => Clip = text;
        public int MonitorWidth => 2560;
        public int MonitorHeight => 1440;
        public void Dispose() { }
    }

    [Fact]
    public void TheWrapperStillOffersWhatTheWindowOffers()
    {
        var inner = new RichBackend();
        var wrapped = new ScriptedInputBackend(inner);
        // the 3D viewer finds its renderer through the wrapper (a script run must draw the same picture)
        Assert.Same(inner.Renderer3D, Renderer3DLookup.For(wrapped));
        // Written through the wrapper, then read on both sides, which shows that the text reached
        // the inner clipboard and was not kept in the wrapper.
        wrapped.SetClipboardText("ґанок");
        Assert.Equal("ґанок", inner.Clip);
        Assert.Equal("ґанок", wrapped.GetClipboardText());
        Assert.Equal((2560, 1440), (wrapped.MonitorWidth, wrapped.MonitorHeight));
        Assert.True(wrapped.HasFocus);
    }
}
