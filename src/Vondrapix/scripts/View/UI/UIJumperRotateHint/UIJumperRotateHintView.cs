/*
 * Waits until the device is held upright and then runs the Action passed in EventData. LoadView
 * starts the polling coroutine, replacing one that is still held in _waitCo, and RemoveView stops
 * it. The coroutine asks IsPortraitNow at each checkInterval and counts the hits in a row.
 */
using System.Collections;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Platform;

namespace Vondrapix.View.UI.UIJumperRotateHint;

/// <summary>
/// Asks the child to hold the device upright, turns the app to portrait once it is, and runs the
/// opener's action after ten upright checks in a row.
/// </summary>
public class UIJumperRotateHintView : BaseView
{
    public float checkInterval = 0.05f;
    public int stableFramesRequired = 10;
    private Routine _waitCo;

    public void LoadView()
    {
        if (_waitCo != null) StopCoroutine(_waitCo);
        _waitCo = null;
        _waitCo = StartCoroutine(WaitForPortraitThenOpen());
    }

    public void RemoveView()
    {
        if (_waitCo != null) StopCoroutine(_waitCo);
        _waitCo = null;
    }

    public IEnumerator WaitForPortraitThenOpen()
    {
        var stable = 0;
        while (true)
        {
            // One miss starts the count again. With the defaults the tenth hit comes about 0.45 s
            // after the first, nine waits of 0.05 s.
            stable = IsPortraitNow() ? stable + 1 : 0;
            if (stable >= stableFramesRequired)
            {
                // Cleared before the action runs, so a RemoveView caused by it does not try to
                // stop this finishing routine.
                _waitCo = null;
                OpenGame();
                yield break;
            }
            yield return new WaitForSeconds(checkInterval);
        }
    }

    public bool IsPortraitNow()
    {
        switch (Input.DeviceOrientation)
        {
            case DeviceOrientation.Portrait:
                // Sent on every upright reading, so listeners must bear repeats.
                dispatcher?.Dispatch(EventGlobal.E_ScreenOrientationPortrait);
                return true;
            case DeviceOrientation.PortraitUpsideDown:
            case DeviceOrientation.LandscapeLeft:
            case DeviceOrientation.LandscapeRight:
                return false;
            // Any other reading says nothing about portrait, so the screen's shape decides; a
            // square one counts as portrait.
            default:
                return Screen.Height >= Screen.Width;
        }
    }

    public virtual void OpenGame()
    {
        if (EventData is Action action) action();
    }
}
