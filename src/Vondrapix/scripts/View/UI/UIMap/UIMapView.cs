/*
 * Builds the level map from saved progress and sends a tap to the game that is due for that level.
 * LoadView works out which levels are open, starts the countdown for the waiting one and wires the
 * buttons; Update then drives UpdateTimer until the day is over and that level unlocks on screen.
 * A tap writes the chosen level into StarCollector, which later screens read, and screens are
 * opened and closed through dispatcher events. The lock panel runs apart from this, with one flag
 * and one routine shared by its two triggers.
 */
using System.Collections;
using System.Globalization;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Tweening;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Other.MiniGames.PuzzleGame;
using Vondrapix.Other.Seazons;
using Vondrapix.Services.Clock;
using Vondrapix.View.UI.UIColoring;
using Vondrapix.View.UI.UIStartScreen;

namespace Vondrapix.View.UI.UIMap;

/// <summary>
/// The level map: ten levels in a row, each a chain of jigsaw, colouring and Jumper. A level opens a day
/// after the one before it was completed (device clock, UTC); a tap on an open level starts what comes next for it.
/// </summary>
public class UIMapView : BaseView
{
    public const string LAST_COMPLETE_LEVEL_PREFS = "map_last_level";
    /// <summary>
    /// Holds the highest open index, while LAST_COMPLETE_LEVEL_PREFS holds a count: 3 completed
    /// levels make index 3 the next to open.
    /// </summary>
    public const string LAST_OPENED_LEVEL_PREFS = "map_last_opened_level";
    /// <summary>
    /// Completed by the zero-based index, so map_level_3 holds the step reached in the fourth
    /// level.
    /// </summary>
    public const string LEVEL_STATE_INDEX_PREFS = "map_level_";
    public const string LAST_LVL_OPEN_TIME_PREFS = "map_lvl_open_time";
    public const int SECONDS_TO_UNLOCK = 86400;

    private const string MapPath = "Prefabs/UI/UIMap";
    private const string CameraPath = "Prefabs/UICamera";
    private const string RotateHintPath = "Prefabs/Jumper/UI/UIJumperRotateHint";

    public Button HomeButton;
    public Button PuzzlesButton;
    public Button ColoringsButton;
    public Button JumpersButton;
    public List<Sprite> NumberSprites = new();
    public List<Sprite> StarSprites = new();
    public List<UIMapLevelBehaviour> Levels = new();
    public CanvasGroup LevelLockedCG;
    public Button ShowHideLevelLockButton;

    private bool _isNeedTimer;
    public DateTime EndTime;
    /// <summary>
    /// Index of the level that counts down; it has meaning only while _isNeedTimer is set.
    /// </summary>
    private int _updateTimerIndex;
    private bool _isShowLockGo;
    private Routine _lockGoCoroutine;

    /// <summary>A countdown is running on the waiting level.</summary>
    public bool IsTimerRunning => _isNeedTimer;

    public void LoadView()
    {
        AddListenerToButton(HomeButton, OnHomeButton);
        AddListenerToButton(PuzzlesButton, OnSelectPuzzleButton);
        AddListenerToButton(ColoringsButton, OnSelectColoringButton);
        AddListenerToButton(JumpersButton, OnSelectJumperButton);
        dispatcher?.AddListener(EventGlobal.E_AppBackButton, (PlainListener)OnAppBackButton);

        var opened = Prefs.GetInt(LAST_OPENED_LEVEL_PREFS, 0);
        var done = Prefs.GetInt(LAST_COMPLETE_LEVEL_PREFS, 0);
        AddListenerToButton(ShowHideLevelLockButton, ToggleLockPanel);

        // The completed count is also the index of the next level, so a smaller opened means that
        // level is not released yet. With done 3 and opened 2, indexes 0 to 2 are open and index 3
        // waits.
        if (opened < done)
        {
            if (Prefs.HasKey(LAST_LVL_OPEN_TIME_PREFS))
            {
                opened = done - 1;
                if (TryReadStamp(out var stamp))
                {
                    // Cannot run past the calendar's end, because TryReadStamp replaces a stamp
                    // later than now with now.
                    EndTime = stamp.AddSeconds(SECONDS_TO_UNLOCK);
                    if (EndTime <= WallClock.UtcNow)
                    {
                        // The day is over: the stamp goes and the new index is stored, so later
                        // loads skip this block until another level is completed.
                        Prefs.DeleteKey(LAST_LVL_OPEN_TIME_PREFS);
                        Prefs.SetInt(LAST_OPENED_LEVEL_PREFS, done);
                        opened = done;
                    }
                    else if (done <= 9)
                    {
                        // Indexes end at 9, so a done of 10 leaves no level to wait for and no
                        // countdown starts.
                        _updateTimerIndex = done;
                        _isNeedTimer = true;
                        UpdateTimer();
                    }
                }
                else
                {
                    Log.Warning($"Map: unreadable unlock time '{Prefs.GetString(LAST_LVL_OPEN_TIME_PREFS)}' deleted");
                    // The level stays locked for this visit, as opened is done - 1; the next load
                    // finds no stamp and releases it at once.
                    Prefs.DeleteKey(LAST_LVL_OPEN_TIME_PREFS);
                }
            }
            else
            {
                Prefs.SetInt(LAST_OPENED_LEVEL_PREFS, done);
                opened = done;
            }
        }
        Prefs.Save();

        for (var i = 0; i < Levels.Count; i++)
        {
            var level = Levels[i];
            if (level == null) continue;
            var state = Prefs.GetInt(LEVEL_STATE_INDEX_PREFS + i, 0);
            var locked = i > opened;
            level.SetData(At(NumberSprites, i), At(StarSprites, state), locked);
            level.ShowTimer(_isNeedTimer && i == _updateTimerIndex);
            // The closure needs its own copy, because lambdas that capture the loop variable would
            // all see its final value.
            var index = i;
            level.ResetListenerToButton(locked ? OnLockedLevelButton : () => OnLevelButton(index));
        }
        Show(null);
    }

    public void RemoveView()
    {
        // The delegate made here matches the registered one, as delegates compare by target and
        // method.
        dispatcher?.RemoveListener(EventGlobal.E_AppBackButton, (PlainListener)OnAppBackButton);
    }

    protected override void Update()
    {
        base.Update();
        UpdateTimer();
    }

    public void UpdateTimer()
    {
        if (!_isNeedTimer) return;
        var now = WallClock.UtcNow;
        var k = _updateTimerIndex;
        var level = k >= 0 && k < Levels.Count ? Levels[k] : null;
        if (now > EndTime)
        {
            // Unlocks the level on screen only; the saved index follows when LoadView next runs
            // and finds the day over.
            _isNeedTimer = false;
            if (level == null) return;
            level.SetData(At(NumberSprites, k), At(StarSprites, 0), false);
            level.ResetListenerToButton(() => OnLevelButton(k));
            return;
        }
        if (level == null) return;
        level.ShowTimer(true);
        // The cast drops the fraction, so 59.7 seconds left are passed on as 59.
        level.SetLockTime((int)(EndTime - now).TotalSeconds);
    }

    /// <summary>
    /// The completion stamp as a UTC time. Ticks outside the calendar count as unreadable; a stamp
    /// later than now (the clock was set back, or ran ahead at the win) counts as now and is stored
    /// so, so the next level never waits more than a day.
    /// </summary>
    private static bool TryReadStamp(out DateTime stamp)
    {
        stamp = default;
        var text = Prefs.GetString(LAST_LVL_OPEN_TIME_PREFS, "");
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks)) return false;
        // The DateTime constructor throws for ticks outside this range, so they are refused first.
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) return false;
        stamp = new DateTime(ticks, DateTimeKind.Utc);
        var now = WallClock.UtcNow;
        if (stamp > now)
        {
            Log.Warning("Map: unlock time lies in the future; counting the day from now");
            stamp = now;
            Prefs.SetString(LAST_LVL_OPEN_TIME_PREFS, now.Ticks.ToString(CultureInfo.InvariantCulture));
        }
        return true;
    }

    /// <summary>
    /// The saved state picks the step: 0 starts the jigsaw, 1 colouring, 2 the Jumper, and 3 or
    /// more begins again with the jigsaw. The prefabs are checked before anything is closed, so a
    /// failed check leaves the map on screen.
    /// </summary>
    public void OnLevelButton(int index)
    {
        var state = Prefs.GetInt(LEVEL_STATE_INDEX_PREFS + index, 0);
        // Levels count from 0 and works from 1, so index 0 becomes work 1.
        StarCollector.CurrentWork = (Season3Works)(index + 1);
        StarCollector.IsInnerGame = true;
        if (state == 0 || state >= 3)
        {
            if (!Available("Prefabs/Games/CardsGame", "Prefabs/UI/UIPuzzleGame")) return;
            Close(MapPath);
            Close(CameraPath);
            Open("Prefabs/Games/CardsGame");
            Open("Prefabs/UI/UIPuzzleGame");
        }
        else if (state == 2)
        {
            if (!Available(RotateHintPath)) return;
            // The map stays up under the hint; OpenJumper travels along as data and closes map,
            // camera and hint when it is called.
            Open(RotateHintPath, (Action)OpenJumper);
        }
        else if (state == 1)
        {
            if (!Available("Prefabs/UI/UIColoring")) return;
            Close(MapPath);
            UIColoringView.ColoringNumber = (int)StarCollector.CurrentWork;
            Open("Prefabs/UI/UIColoring");
        }
    }

    public void OpenJumper()
    {
        Close(MapPath);
        Close(CameraPath);
        Close(RotateHintPath);
        dispatcher?.Dispatch(EventGlobal.E_Jumper_Open, StarCollector.CurrentWork);
    }

    public void OnHomeButton()
    {
        if (!Available("Prefabs/UI/UIStartScreen")) return;
        Close(MapPath);
        Open("Prefabs/UI/DinoUI");
        Open("Prefabs/UI/UIStartScreen", UIStartScreenView.MainMenuRoom.ArtRoom);
    }

    public void OnSelectPuzzleButton() => OpenPicker("Prefabs/UI/UISelectPuzzle");

    public void OnSelectColoringButton() => OpenPicker("Prefabs/UI/UISelectColoring");

    public void OnSelectJumperButton() => OpenPicker("Prefabs/UI/UISelectJumper");

    /// <summary>The device back key does nothing on the map.</summary>
    public void OnAppBackButton() { }

    private void OpenPicker(string path)
    {
        // Cleared so that the puzzle screen returns to its picker and leaves the map's progress
        // alone.
        StarCollector.IsInnerGame = false;
        Hide(() =>
        {
            Close(MapPath);
            Open(path);
        });
    }

    private void OnLockedLevelButton()
    {
        if (_isShowLockGo) return;
        _isShowLockGo = true;
        RestartLockRoutine();
    }

    private void ToggleLockPanel()
    {
        _isShowLockGo = !_isShowLockGo;
        RestartLockRoutine();
    }

    private void RestartLockRoutine()
    {
        // Without this stop, the delayed fade-out of the earlier run would hide a panel that was
        // just shown again.
        if (_lockGoCoroutine != null) StopCoroutine(_lockGoCoroutine);
        _lockGoCoroutine = null;
        _lockGoCoroutine = StartCoroutine(ShowHideLock());
    }

    /// <summary>
    /// With the flag set, the panel gets 0.5 seconds to fade in and 5 more to be read before it
    /// fades out; with the flag off, the routine goes straight to the fade-out.
    /// </summary>
    public IEnumerator ShowHideLock()
    {
        if (_isShowLockGo)
        {
            Fade(1f);
            yield return new WaitForSeconds(0.5f + 5f);
        }
        // Cleared before the fade-out, so a tap on a locked level during it brings the panel back.
        _isShowLockGo = false;
        Fade(0f);
        yield return new WaitForSeconds(0.5f);
        _lockGoCoroutine = null;
    }

    private void Fade(float alpha)
    {
        if (LevelLockedCG == null) return;
        Tweens.KillTweensOf(LevelLockedCG);
        LevelLockedCG.TweenAlpha(alpha, 0.5f);
    }

    private static bool Available(params string[] paths) => TemplateCheck.Available("UIMap", paths);

    private void Open(string path, object data = null) =>
        dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(path, data));

    private void Close(string path) => dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, path);

    /// <summary>
    /// Gives null instead of throwing for a missing list or an index outside it, such as state 4
    /// with four star sprites.
    /// </summary>
    private static Sprite At(List<Sprite> sprites, int index) =>
        sprites != null && index >= 0 && index < sprites.Count ? sprites[index] : null;
}
