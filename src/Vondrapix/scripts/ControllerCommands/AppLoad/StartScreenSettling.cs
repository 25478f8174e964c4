using System.Collections;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Time;

namespace Vondrapix.ControllerCommands.AppLoad;

/// <summary>
/// Keeps the start-up's loading screen over the start screen until the start screen has been laid out
/// and drawn with every picture it asked for, feeding the progress bar meanwhile; then finishes the loading.
/// Gives up waiting after <see cref="MaxSeconds"/>, so a picture that never comes cannot hold the menu back.
/// </summary>
public sealed class StartScreenSettling
{
    /// <summary>The bar's share for opening the objects and the start screen; the pictures fill the rest.</summary>
    public const float OpenedShare = 0.4f;
    public const float MaxSeconds = 10f;
    private const int FirstCheckFrame = 2;
    private const string StartScreenName = "UIStartScreen";

    private readonly EventBus _bus;

    public StartScreenSettling(EventBus bus) => _bus = bus;

    public IEnumerator Run()
    {
        var started = GameTime.UnscaledTime;
        var finishedBefore = SpriteLoader.Finished;
        _bus.Dispatch(EventGlobal.E_UpdateLoadingValue, OpenedShare);
        // a new screen starts on the next frame and asks for its pictures as it is drawn; once none is on
        // its way, this frame's drawing takes the last of them over, under the loading screen still
        for (var frame = 1; ; frame++)
        {
            yield return null;
            if (frame < FirstCheckFrame) continue;
            var pending = SpriteLoader.Pending;
            var done = SpriteLoader.Finished - finishedBefore;
            var share = done + pending > 0 ? (float)done / (done + pending) : 1f;
            _bus.Dispatch(EventGlobal.E_UpdateLoadingValue, OpenedShare + (1f - OpenedShare) * share);
            if (pending == 0) break;
            if (GameTime.UnscaledTime - started > MaxSeconds)
            {
                Log.Warning($"Start screen: still waiting for {pending} picture(s) after {MaxSeconds} s; showing it anyway");
                break;
            }
        }
        _bus.Dispatch(EventGlobal.E_UpdateLoadingValue, 1f);
        _bus.Dispatch(EventGlobal.E_FinishLoading);
        Log.Info(GameObject.Find(StartScreenName) != null ? "Start screen settled" : "Start-up loading finished without a start screen");
    }
}
