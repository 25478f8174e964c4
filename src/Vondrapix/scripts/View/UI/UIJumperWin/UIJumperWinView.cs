/*
 * Settles a won round and then leads the player out of the Jumper. LoadView makes the take button
 * invisible, sets the avatar, writes the map progress to Prefs if the game came from the map,
 * fills the display from EventData and shows the screen. Once it is shown, StartMusic plays the
 * character's voice for a map game and fades the button in. TakeReward then hides the screen, asks
 * for landscape and opens the next screens. StarCollector supplies the current work and the map
 * flag throughout.
 */
using System.Collections;
using System.Globalization;
using Vondrapix.ControllerCommands.EventTracking;
using Vondrapix.ControllerCommands.ResoursePrefab;
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Tweening;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Other.Dinosaurs;
using Vondrapix.Other.JumpGame;
using Vondrapix.Other.MiniGames.PuzzleGame;
using Vondrapix.Other.Seazons;
using Vondrapix.Services.Clock;
using Vondrapix.Services.Orientation;
using Vondrapix.View.UI.UIMap;

namespace Vondrapix.View.UI.UIJumperWin;

/// <summary>
/// The win screen: completes the map level when the game came from the map, rewards the character's
/// avatar, shows the tokens and the logo; its take button (shown after the voice and a fade) leaves the Jumper.
/// </summary>
public class UIJumperWinView : BaseView
{
    public const string SelectedAvatarKey = "selected_avatar_3";
    public const string FinalQuizKey = "final_quiz_opened";

    public Button TakeButton;
    public CanvasGroup TakeButtonCG;
    public UiText TokensCollected;
    public Image TokenLogo;
    public Image ProfileAvatar;
    public Image VondrapixImage;
    public AudioSource WorkAudioSource;
    public List<AudioClip> WorkClips = new();
    public UiEvent OnWin = new();
    public Season3Works _dino;
    private bool _taken;

    private static Season3Works Work => StarCollector.CurrentWork;

    public void LoadView()
    {
        _taken = false;
        AddListenerToButton(TakeButton, TakeReward);
        OnWin?.Invoke();
        if (TakeButtonCG != null)
        {
            // Zero alpha alone would leave an invisible button that still takes taps, so input is
            // switched off too until the fade ends.
            TakeButtonCG.Alpha = 0;
            TakeButtonCG.Interactable = false;
            TakeButtonCG.BlocksRaycasts = false;
        }
        SetAvatar();
        var number = (int)Work;
        if (StarCollector.IsInnerGame)
        {
            // Level states are stored from index 0, so work 4 uses index 3.
            var key = UIMapView.LEVEL_STATE_INDEX_PREFS + (number - 1);
            // The state is only ever raised here: 2 becomes 3, while a value already above 2 is
            // kept.
            if (Prefs.GetInt(key, 0) <= 2) Prefs.SetInt(key, 3);
            MainContextView.DispatchStrangeEvent(EventGlobal.E_UnlockContent, Work + "_avatar");
            Prefs.SetString(SelectedAvatarKey, Work.ToString());
            // Replaying an earlier level must not lower the progress or renew the stored time:
            // with 5 stored, winning level 3 changes nothing, while winning level 6 stores 6 and
            // the current time.
            if (Prefs.GetInt(UIMapView.LAST_COMPLETE_LEVEL_PREFS, 0) < number)
            {
                Prefs.SetInt(UIMapView.LAST_COMPLETE_LEVEL_PREFS, number);
                // UTC ticks do not fit an int, so they are stored as text, in the invariant
                // culture to read back the same under any locale.
                Prefs.SetString(UIMapView.LAST_LVL_OPEN_TIME_PREFS, WallClock.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture));
            }
            Prefs.Save();
            Track(string.Format("FinishMapJumper_{0}", number));
            Track(string.Format("CompleteMapLevel_{0}", number));
        }
        else Track(string.Format("FinishJumper_{0}", number));

        // Only a tuple of exactly these types matches: token picture, logo picture, token count,
        // work. With another payload the display and _dino keep their values.
        if (EventData is ValueTuple<Sprite, Sprite, int, Season3Works> win)
        {
            if (TokensCollected != null) TokensCollected.Text = string.Format("{0}/10", win.Item3);
            if (TokenLogo != null) TokenLogo.Sprite = win.Item1;
            if (VondrapixImage != null) VondrapixImage.Sprite = win.Item2;
            _dino = win.Item4;
        }
        // Voice and fade wait for the Show callback, so they do not start before the screen is
        // shown.
        Show(() => StartCoroutine(StartMusic()));
    }

    public void RemoveView() { }

    private static void Track(string name) =>
        MainContextView.DispatchStrangeEvent(EventGlobal.E_FirebaseLogEvent, new LogEventCommand.EventInfo(name));

    /// <summary>
    /// Picks the profile picture: the current work's avatar if there is one, else the stored
    /// choice, else a random one that is then stored. Without a ProfileAvatar image it does
    /// nothing, so neither the unlock nor the random choice happens here.
    /// </summary>
    public void SetAvatar()
    {
        if (ProfileAvatar == null) return;
        var avatars = Season3WorksScriptableObject.GetAvatarSprites();
        Sprite chosen = null;
        if (Work > Season3Works.None && Work < Season3Works.End)
        {
            // The avatar list must follow the enum's order, as work 3 takes avatars[2].
            chosen = At(avatars, (int)Work - 1);
            MainContextView.DispatchStrangeEvent(EventGlobal.E_UnlockContent, Work + "_avatar");
            Prefs.Save();
        }
        else
        {
            var stored = Prefs.GetString(SelectedAvatarKey, "");
            // Enum.TryParse also accepts digits such as "3", so numeric text is refused and only
            // the name of a defined work between None and End counts.
            if (!string.IsNullOrEmpty(stored) && Enum.TryParse<Season3Works>(stored, out var w) && Enum.IsDefined(w) && !int.TryParse(stored, out _)
                && w > Season3Works.None && w < Season3Works.End)
                chosen = At(avatars, (int)w - 1);
            else if (avatars.Count > 0)
            {
                var i = RandomSource.Range(0, avatars.Count);
                chosen = avatars[i];
                // The reverse of the index rule above: avatars[i] belongs to work i + 1, whose
                // name is stored and unlocked.
                var name = ((Season3Works)(i + 1)).ToString();
                Prefs.SetString(SelectedAvatarKey, name);
                MainContextView.DispatchStrangeEvent(EventGlobal.E_UnlockContent, name + "_avatar");
                Prefs.Save();
            }
        }
        // The value is null when the list is empty or too short for the index.
        ProfileAvatar.Sprite = chosen;
    }

    private static Sprite At(List<Sprite> list, int i) => i >= 0 && i < list.Count ? list[i] : null;

    public IEnumerator StartMusic()
    {
        if (StarCollector.IsInnerGame)
        {
            // Clips are found by name, so the asset must be called exactly like the enum member,
            // "Pilot" for Season3Works.Pilot. Without a match the voice is skipped and the fade
            // starts at once.
            var clip = WorkClips.FirstOrDefault(c => c != null && c.Name == Work.ToString());
            if (clip != null && WorkAudioSource != null)
            {
                WorkAudioSource.Clip = clip;
                WorkAudioSource.Play();
                // Holds the button back for the length of the clip.
                yield return new WaitForSeconds(clip.Length);
            }
        }
        if (TakeButtonCG == null) yield break;
        // Taps are accepted only when the half-second fade is complete, not on a half-visible
        // button.
        TakeButtonCG.TweenAlpha(1f, 0.5f).OnComplete(() =>
        {
            TakeButtonCG.Interactable = true;
            TakeButtonCG.BlocksRaycasts = true;
        });
    }

    public void TakeReward()
    {
        if (_taken) return;
        _taken = true;
        // Saved before the hide starts, so the quiz flag is stored even if the app ends during the
        // transition.
        if (Work == Season3Works.Pilot && StarCollector.IsInnerGame) OpenQuiz();
        // Read now because the callbacks below run later, when the shared flag could have changed.
        var fromMap = StarCollector.IsInnerGame;
        // The nesting fixes the order: hide, turn to landscape, close the Jumper's screens, then
        // open the new ones.
        Hide(() => OrientationManager.SetLandscape(() =>
        {
            JumperNavigation.CloseAll(dispatcher);
            Open(UIScreenResourcePath.UICamera);
            Open(UIScreenResourcePath.DinoUI);
            Open(fromMap ? UIScreenResourcePath.UIAvatars : UIScreenResourcePath.UIMap);
        }, 60));
    }

    private void Open(string path) => dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(path));

    public void OpenQuiz()
    {
        Prefs.SetInt(FinalQuizKey, 1);
        Prefs.Save();
    }
}
