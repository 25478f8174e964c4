using Vondrapix.Engine.Mvcs;

namespace Vondrapix.Other.JumpGame;

/// <summary>The pause state a moving platform keeps from the pause events, listening until it is destroyed.</summary>
public sealed class MoverPause
{
    private PlainListener _pause, _unpause;

    public bool IsPaused { get; set; }

    public void Listen()
    {
        _pause ??= () => IsPaused = true;
        _unpause ??= () => IsPaused = false;
        JumperEvents.Listen(EventGlobal.E_JumperGamePause, _pause);
        JumperEvents.Listen(EventGlobal.E_JumperGameUnPause, _unpause);
    }

    public void Stop()
    {
        if (_pause == null) return;
        JumperEvents.Stop(EventGlobal.E_JumperGamePause, _pause);
        JumperEvents.Stop(EventGlobal.E_JumperGameUnPause, _unpause);
    }
}
