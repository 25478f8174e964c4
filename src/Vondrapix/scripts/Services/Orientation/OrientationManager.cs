using System.Collections;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Services.Orientation;

/// <summary>
/// Turns the screen to portrait or landscape and calls back once it reports the target or after a
/// number of frames, whichever comes first (the caller cannot tell which).
/// </summary>
public static class OrientationManager
{
    private static OrientationManagerHost _host;

    public static Routine SetPortrait(Action onApplied, int timeoutFrames) =>
        Run(ScreenOrientation.Portrait, true, false, false, false, onApplied, timeoutFrames);

    public static Routine SetLandscape(Action onApplied, int timeoutFrames) =>
        Run(ScreenOrientation.LandscapeLeft, false, false, true, true, onApplied, timeoutFrames);

    private static Routine Run(ScreenOrientation target, bool portrait, bool upsideDown, bool left, bool right,
        Action onApplied, int timeoutFrames)
    {
        if (!_host.IsAlive())
        {
            var go = new GameObject("OrientationManagerHost");
            GameObject.DontDestroyOnLoad(go);
            _host = go.AddComponent<OrientationManagerHost>();
        }
        return _host.StartCoroutine(Switch(target, portrait, upsideDown, left, right, onApplied, timeoutFrames));
    }

    private static IEnumerator Switch(ScreenOrientation target, bool portrait, bool upsideDown, bool left, bool right,
        Action onApplied, int timeoutFrames)
    {
        Screen.AutorotateToPortrait = portrait;
        Screen.AutorotateToPortraitUpsideDown = upsideDown;
        Screen.AutorotateToLandscapeLeft = left;
        Screen.AutorotateToLandscapeRight = right;
        Screen.Orientation = target;
        var frames = 0;
        while (Screen.Orientation != target && frames < timeoutFrames)
        {
            frames++;
            yield return null;
        }
        onApplied?.Invoke();
    }

    /// <summary>Forget the host (a new run in the same process).</summary>
    public static void ResetStatics() => _host = null;
}
