using Vondrapix.Engine.Input;

namespace Vondrapix.Engine.Backends;

/// <summary>A host for the frame loop: a window (or none), a clock, input and drawing.</summary>
public interface IBackend : IDisposable
{
    bool IsHeadless { get; }

    IRenderer Renderer { get; }

    /// <summary>Window size in pixels.</summary>
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>True once the user asked to close the window.</summary>
    bool CloseRequested { get; }

    bool HasFocus { get; }

    /// <summary>The window is minimised: the app counts as paused until it is restored.</summary>
    bool IsMinimized => false;

    /// <summary>Seconds since the previous frame (paced to the target frame rate, if any).</summary>
    double BeginFrame(int targetFrameRate);

    /// <summary>Fill the per-frame input edges and positions.</summary>
    void PollInput(InputState state);

    /// <summary>Ask the window for a new size (the desktop stand-in for turning a phone).</summary>
    void RequestSize(int width, int height);
}
