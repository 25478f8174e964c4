/*
 * Lays buttons, a piece counter and the win panel over the jigsaw, which talks to it only through
 * dispatcher events. LoadView subscribes to those events and RemoveView must drop the same three.
 * StarCollector.IsInnerGame decides where both exits lead: to the map's chain when the map started
 * the game, otherwise to the puzzle picker. On the finish event the progress is stored first, then
 * the score fades and ShowWin brings up the panel.
 */
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tweening;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Other.MiniGames.PuzzleGame;
using Vondrapix.Other.UI;
using Vondrapix.Services.Sound;
using Vondrapix.View.UI.UIColoring;

namespace Vondrapix.View.UI.UIPuzzleGame;

/// <summary>
/// The jigsaw's overlay: counts placed pieces, leaves to the map or the picker, and on completion
/// raises the map level and shows the win panel, whose next button goes on to colouring.
/// </summary>
public class UIPuzzleGameView : BaseView
{
    public const string SelfPath = "Prefabs/UI/UIPuzzleGame";
    public const string WorldPath = "Prefabs/Games/CardsGame";

    public Button BackButton;
    public Button NextButton;
    public UiText MovesCountText;
    public CanvasGroup ScoreCG;
    public CanvasGroup WinCG;
    public UIBaseAnimationsBehaviour WinPanel;
    public GameObject Bottom;

    public void LoadView()
    {
        AddListenerToButton(BackButton, OnBackButton);
        AddListenerToButton(NextButton, OnNextButton);
        SFXManager.PlayBGM("menu_music_loop");
        Bottom?.SetActive(false);
        if (WinCG != null) WinCG.Alpha = 0;
        // A hide request from the game takes the same way out as the back button.
        dispatcher?.AddListener(EventGlobal.E_PuzzleHide, (PlainListener)OnBackButton);
        dispatcher?.AddListener(EventGlobal.E_PuzzleUpdateColectedCount, (EventListener)OnCollectedCount);
        dispatcher?.AddListener(EventGlobal.E_PuzzleFinished, (PlainListener)OnPuzzleFinished);
        Show(null);
    }

    public void RemoveView()
    {
        dispatcher?.RemoveListener(EventGlobal.E_PuzzleHide, (PlainListener)OnBackButton);
        dispatcher?.RemoveListener(EventGlobal.E_PuzzleUpdateColectedCount, (EventListener)OnCollectedCount);
        dispatcher?.RemoveListener(EventGlobal.E_PuzzleFinished, (PlainListener)OnPuzzleFinished);
    }

    private void OnCollectedCount(BusEvent evt)
    {
        // The event carries the two numbers as a pair: X 3 and Y 12 are shown as 3/12.
        if (evt?.data is not PuzzleCell count || MovesCountText == null) return;
        MovesCountText.Text = $"{count.X}/{count.Y}";
    }

    public void OnBackButton()
    {
        // The screens are swapped in the hide callback, so the overlay finishes hiding before it
        // is destroyed.
        Hide(() =>
        {
            Open(StarCollector.IsInnerGame ? "Prefabs/UI/UIMap" : "Prefabs/UI/UISelectPuzzle");
            Open("Prefabs/UICamera");
            Close(WorldPath);
            Close(SelfPath);
        });
    }

    public void OnNextButton()
    {
        Hide(() =>
        {
            Close(WorldPath);
            Close(SelfPath);
            if (StarCollector.IsInnerGame)
            {
                // Set before the colouring screen is opened, so the number is in place when that
                // screen starts.
                UIColoringView.ColoringNumber = (int)StarCollector.CurrentWork;
                Open("Prefabs/UI/UIColoring");
            }
            else
            {
                Open("Prefabs/UI/UISelectPuzzle");
            }
            Open("Prefabs/UICamera");
        });
    }

    private void OnPuzzleFinished()
    {
        // Stored before any animation, so leaving during the fade does not lose the step; a game
        // from the picker does not touch the map.
        if (StarCollector.IsInnerGame) PuzzleGameBehaviour.MarkMapLevelDone(StarCollector.CurrentWork);
        if (ScoreCG == null)
        {
            ShowWin();
            return;
        }
        // ShowWin waits for the score to fade out; without a score group it has to be called
        // directly, or the panel would not appear.
        ScoreCG.TweenAlpha(0, 0.5f).OnComplete(ShowWin);
    }

    private void ShowWin()
    {
        if (Bottom != null) Bottom.SetActive(true);
        WinCG?.TweenAlpha(1, 0.5f);
        // The height slider update follows the panel's show animation, or is sent at once when
        // there is no panel.
        if (WinPanel != null) WinPanel.PanelShow(() => dispatcher?.Dispatch(EventGlobal.E_UpdateHeightSlider));
        else dispatcher?.Dispatch(EventGlobal.E_UpdateHeightSlider);
        if (Bottom != null)
            dispatcher?.Dispatch(EventGlobal.E_UIAnimationImageRectUI, new AnimanionImageRectUIModel(Bottom,
                AnimanionImageRectUIModel.AnimationType.BottomToCenter, 0.5f, 0, Ease.Linear,
                AnimanionImageRectUIModel.ActionType.Show, AnimanionImageRectUIModel.AnimatorState.None));
    }

    private void Open(string path) => dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(path));

    private void Close(string path) => dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, path);
}
