/*
 * Drives the quiz as a small state machine on _step, where the Next and Yes/No handlers advance
 * the step and then swap the logo sprite and the visible text. Three stored answers form the key
 * into a fixed table, and the first profession listed there is the result. ShowResult stores it
 * and announces the avatar change, after which Next leads through an optional extra text to
 * OpenMain. Each fade or move first kills the tweens on its target, since a new step can begin
 * while the last is still animating.
 */
using System.Numerics;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Tweening;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Other.Seazons;
using Vondrapix.Services.Localization;

namespace Vondrapix.View.UI.UIFinalQuiz;

/// <summary>
/// The final quiz, once the map is done: an intro, three yes/no questions, then the recommended
/// profession becomes the child's avatar, with its logo and text, and the quiz returns to the menu.
/// Lifecycle: Awake remembers the logo's place; the mediator calls <see cref="LoadView"/> when the
/// object starts and <see cref="RemoveView"/> when it goes.
/// </summary>
public class UIFinalQuizView : BaseView
{
    public const string PrefabPath = "Prefabs/UI/UIFinalQuiz";
    public const string SelectedAvatarKey = "selected_avatar_3";
    public const string FinalQuizShowedKey = "final_quiz_showed";

    /// <summary>The result text of a profession is this key followed by its member name.</summary>
    public const string ResultKeyPrefix = "UIQuiz_";

    public Image VondrapixLogo;
    /// <summary>
    /// Sprite 0 belongs to the intro and the later ones to the questions; the result uses a sprite
    /// from Logos instead.
    /// </summary>
    public List<Sprite> QuizSprites = new();
    /// <summary>
    /// Order matters: 0 is the intro, 1 to 3 the questions, 4 the result and 5 an optional extra
    /// page after it.
    /// </summary>
    public List<UiText> Texts = new();
    public List<VondrapixLogoData> Logos = new();
    public Button NextButton;
    public Button YesButton;
    public Button NoButton;
    public UiText NextButtonText;
    public UiText YesButtonText;
    public UiText NoButtonText;
    public float fadeDur = 0.2f;
    public float logoMoveDur = 0.25f;
    public float logoOffscreenShift = 900f;

    /// <summary>
    /// 0 is the intro, 1 to 3 the question being asked, 4 the result.
    /// </summary>
    public int _step;
    /// <summary>
    /// Answers hold 1 for yes and 0 for no, so an unasked question reads the same as a no.
    /// </summary>
    public int _a1;
    public int _a2;
    public int _a3;
    public bool _logoInitialized;
    public bool _finalExtraShown;

    private Vector2 _logoStartPos;
    private bool _leaving;
    /// <summary>
    /// Kept in a field because removal must pass the same delegate that was added.
    /// </summary>
    private PlainListener _onAppBack;

    /// <summary>The profession shown as the result, once there is one.</summary>
    public Season3Works Result { get; private set; }

    /// <summary>
    /// Keyed by the three answers in order, with all eight combinations present, so a lookup cannot
    /// miss. Order within a row matters, because ShowResult takes the first entry: yes, no, yes
    /// gives Scientist, while no, no, no gives Footballer.
    /// </summary>
    private static readonly Dictionary<(bool, bool, bool), Season3Works[]> Table = new()
    {
        [(true, true, true)] = new[] { Season3Works.Scientist, Season3Works.Singer, Season3Works.Illusionist, Season3Works.Space, Season3Works.Pilot, Season3Works.Archeologic },
        [(true, true, false)] = new[] { Season3Works.Singer, Season3Works.Illusionist, Season3Works.Chef, Season3Works.Scientist },
        [(true, false, true)] = new[] { Season3Works.Scientist, Season3Works.Space, Season3Works.Pilot, Season3Works.Archeologic },
        [(true, false, false)] = new[] { Season3Works.Scientist, Season3Works.Chef, Season3Works.Illusionist },
        [(false, true, true)] = new[] { Season3Works.Singer, Season3Works.Illusionist, Season3Works.Space, Season3Works.Pilot },
        [(false, true, false)] = new[] { Season3Works.Singer, Season3Works.Illusionist, Season3Works.King },
        [(false, false, true)] = new[] { Season3Works.Space, Season3Works.Pilot, Season3Works.Archeologic },
        [(false, false, false)] = new[] { Season3Works.Footballer, Season3Works.King, Season3Works.Supermen, Season3Works.Chef },
    };

    /// <summary>
    /// Builds a new list on each call, so a caller changing it leaves the table intact.
    /// </summary>
    public static List<Season3Works> RecommendSeason3Works(bool first, bool second, bool third) => Table[(first, second, third)].ToList();

    protected override void Awake()
    {
        base.Awake();
        if (VondrapixLogo == null) return;
        // SwapLogoSpriteSafe derives both ends of its move from this position, so it must be read
        // before any move starts.
        _logoStartPos = VondrapixLogo.GameObject.RectTransform.AnchoredPosition;
        VondrapixLogo.GameObject.SetActive(false);
    }

    public void LoadView()
    {
        _leaving = false;
        // the device back key does nothing here: the quiz is left through its own buttons
        _onAppBack ??= () => { };
        dispatcher?.AddListener(EventGlobal.E_AppBackButton, _onAppBack);
        SetButton(NextButton, OnNextFromIntro);
        SetButton(YesButton, () => OnAnswer(true));
        SetButton(NoButton, () => OnAnswer(false));
        _a1 = _a2 = _a3 = 0;
        _step = 0;
        _finalExtraShown = false;
        ShowNext(true);
        ShowYesNo(false);
        SetSlide(0);
        Show(null);
    }

    public void RemoveView()
    {
        if (_onAppBack != null) dispatcher?.RemoveListener(EventGlobal.E_AppBackButton, _onAppBack);
    }

    public void OnNextFromIntro()
    {
        // Drops a second tap on Next, which would otherwise restart the first question.
        if (_step != 0) return;
        _step = 1;
        ShowNext(false);
        ShowYesNo(true);
        ShowQuestion(1);
    }

    public void ShowQuestion(int index)
    {
        // Clamping keeps sprite 0 out of the questions and reuses the last sprite when there are
        // too few: with three sprites, question 3 shows sprite 2.
        if (QuizSprites.Count > 1) SwapLogoSpriteSafe(QuizSprites[Math.Clamp(index, 1, QuizSprites.Count - 1)]);
        FadeToTextIndex(index);
    }

    public void OnAnswer(bool yes)
    {
        var answer = yes ? 1 : 0;
        // The step advances at once, without waiting for the fades, so a quick second tap answers
        // the next question. In steps 0 and 4 no case matches and the tap is ignored.
        switch (_step)
        {
            case 1:
                _a1 = answer;
                _step = 2;
                ShowQuestion(2);
                break;
            case 2:
                _a2 = answer;
                _step = 3;
                ShowQuestion(3);
                break;
            case 3:
                _a3 = answer;
                _step = 4;
                ShowResult();
                break;
        }
    }

    public void SetSlide(int idx)
    {
        if (QuizSprites.Count > 0) SwapLogoSpriteSafe(QuizSprites[0]);
        FadeToTextIndex(idx);
    }

    public void ShowYesNo(bool show)
    {
        ToggleButton(YesButton, YesButtonText, show);
        ToggleButton(NoButton, NoButtonText, show);
    }

    public void ShowNext(bool show) => ToggleButton(NextButton, NextButtonText, show);

    public void ToggleButton(Button btn, UiText txt, bool show)
    {
        if (btn == null) return;
        var image = btn.GameObject.GetComponent<Image>();
        // A fade-out still running would pull against the new fade and could switch the button off
        // after it was shown again.
        if (image != null) Tweens.KillTweensOf(image);
        if (txt != null) Tweens.KillTweensOf(txt);
        if (show)
        {
            btn.GameObject.SetActive(true);
            if (image != null)
            {
                image.Color = image.Color.WithAlpha(0);
                image.TweenAlpha(1, fadeDur);
            }
            if (txt != null)
            {
                txt.Color = txt.Color.WithAlpha(0);
                txt.TweenAlpha(1, fadeDur);
            }
            btn.Interactable = true;
            return;
        }
        // Blocks taps at once, while the button is still visibly fading out.
        btn.Interactable = false;
        txt?.TweenAlpha(0, fadeDur);
        // The object stays active until its fade ends; with no image there is no fade to wait for,
        // so it goes off immediately.
        if (image != null) image.TweenAlpha(0, fadeDur).OnComplete(() => btn.GameObject.SetActive(false));
        else btn.GameObject.SetActive(false);
    }

    public void FadeToTextIndex(int index)
    {
        for (var i = 0; i < Texts.Count; i++)
        {
            // Declared inside the loop so that each completion callback switches off its own
            // label.
            var t = Texts[i];
            if (t == null) continue;
            Tweens.KillTweensOf(t);
            if (i == index)
            {
                t.GameObject.SetActive(true);
                // Fades from the label's current alpha. An index outside the list matches no
                // label, so the active ones just fade out.
                t.TweenAlpha(1, fadeDur);
            }
            else if (t.GameObject.ActiveSelf)
                t.TweenAlpha(0, fadeDur).OnComplete(() => t.GameObject.SetActive(false));
        }
    }

    public void SwapLogoSpriteSafe(Sprite s)
    {
        if (VondrapixLogo == null) return;
        var rect = VondrapixLogo.GameObject.RectTransform;
        Tweens.KillTweensOf(rect);
        // Only Y changes: a start of (0, 100) with the default shift of 900 gives (0, -800).
        var low = new Vector2(_logoStartPos.X, _logoStartPos.Y - logoOffscreenShift);
        rect.TweenAnchoredPosition(low, logoMoveDur).SetEase(Ease.InQuad).OnComplete(() =>
        {
            // The sprite changes at the low point of the move, so the swap happens out of the
            // resting place.
            VondrapixLogo.Sprite = s;
            // Awake left the logo inactive, so the first swap reveals it here, rising from below
            // with its sprite already set.
            if (!_logoInitialized)
            {
                _logoInitialized = true;
                VondrapixLogo.GameObject.SetActive(true);
            }
            rect.AnchoredPosition = low;
            rect.TweenAnchoredPosition(_logoStartPos, logoMoveDur).SetEase(Ease.OutQuad);
        });
    }

    public void ShowResult()
    {
        // The comparison with 1 turns the stored answers back into the table's key.
        Result = RecommendSeason3Works(_a1 == 1, _a2 == 1, _a3 == 1)[0];
        // Stored as the enum member's name, so renaming a member breaks saved values. It is set
        // before the event below so that a listener can read the new choice.
        Prefs.SetString(SelectedAvatarKey, Result.ToString());
        dispatcher?.Dispatch(EventGlobal.E_UpdateAvatar);
        // Without a matching entry this is null, and the logo is then given no sprite.
        var logo = Logos.FirstOrDefault(l => l != null && l.TypeId == Result)?.Logo;
        ShowYesNo(false);
        ShowNext(true);
        _finalExtraShown = false;
        SwapLogoSpriteSafe(logo);
        if (Texts.Count > 4 && Texts[4] != null)
            Texts[4].Text = Language.Get(ResultKeyPrefix + Result).Replace("<br>", "\n");
        FadeToTextIndex(4);
        SetButton(NextButton, OnNextAfterResult);
    }

    public void OnNextAfterResult()
    {
        // Only the first press shows the extra text, and only if a sixth label exists; otherwise
        // Next goes straight to the menu.
        if (!_finalExtraShown && Texts.Count > 5 && Texts[5] != null)
        {
            _finalExtraShown = true;
            FadeToTextIndex(5);
            SetButton(NextButton, OpenMain);
            return;
        }
        OpenMain();
    }

    public void OpenMain()
    {
        // Further taps during the hide animation would otherwise open the menu screens twice.
        if (_leaving) return;
        _leaving = true;
        // Records the quiz as shown before the hide starts, so the flag doesn't depend on the
        // animation finishing.
        CloseQuiz();
        Hide(() =>
        {
            dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, new ResourcePrefabModel(PrefabPath));
            dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/DinoUI"));
            dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/UIStartScreen"));
        });
    }

    public void CloseQuiz()
    {
        Prefs.SetInt(FinalQuizShowedKey, 1);
        Prefs.Save();
    }

    private void SetButton(Button button, Action action) => AddListenerToButton(button, action);
}
