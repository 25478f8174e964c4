/*
 * Shows progress and the reward chest over the colour-balls world. LoadView resets the bar, hides
 * the chest parts and subscribes to two events: progress moves the slider, and the finish slides
 * the chest in. The chest button then brings in ChestRight and calls OnChestOpened. Back leaves at
 * once, while Next waits for the hide. RemoveView has to run when the screen goes, to end both
 * subscriptions.
 */
using System.Collections;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tweening;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Services.Sound;
using AnimationType = Vondrapix.Models.AnimanionImageRectUIModel.AnimationType;

namespace Vondrapix.View.UI.UIBallsColorGame;

/// <summary>
/// The screen over the colour-balls world: progress bar, Back, and the chest that comes in when the
/// board is cleared (its button opens it; Next leaves after the screen's exit). Leaving closes the
/// world too, which keeps an unfinished board for the next visit.
/// </summary>
public class UIBallsColorGameView : BaseView
{
    public const string WorldPath = "Prefabs/Games/BallsColorBreakerGame";
    public const string SelfPath = "Prefabs/UI/UIBallsColorGame";

    public Slider ProgressSlider;
    public Button BackButton;
    public Button NextButton;
    public GameObject ChestBottom, ChestTop;
    public GameObject ChestRight;
    public Button ChestButton;
    public Action OnChestOpened;

    /// <summary>
    /// Both delegates are kept so that RemoveView passes the dispatcher the same instances LoadView
    /// added.
    /// </summary>
    private EventListener _progress;
    private PlainListener _finished;

    public void LoadView()
    {
        dispatcher?.Dispatch(EventGlobal.E_HideAllDinosRenderTextures);
        AddListenerToButton(BackButton, Leave);
        AddListenerToButton(ChestButton, OnChestButton);
        AddListenerToButton(NextButton, () => Hide(Leave));
        SFXManager.PlayBGM("menu_music_loop");
        if (ProgressSlider != null) ProgressSlider.Value = 0;
        // The chest parts start switched off; SlideIn switches each one on when its moment comes.
        ChestBottom?.SetActive(false);
        ChestRight?.SetActive(false);
        ChestTop?.SetActive(false);
        _progress = OnProgress;
        _finished = OnFinished;
        dispatcher?.AddListener(EventGlobal.E_ColorBallsUpdateProgress, _progress);
        dispatcher?.AddListener(EventGlobal.E_ColorBallsFinished, _finished);
        Show(null);
    }

    public void RemoveView()
    {
        if (_progress != null) dispatcher?.RemoveListener(EventGlobal.E_ColorBallsUpdateProgress, _progress);
        if (_finished != null) dispatcher?.RemoveListener(EventGlobal.E_ColorBallsFinished, _finished);
    }

    private void OnProgress(BusEvent evt)
    {
        if (ProgressSlider == null) return;
        // The value is taken as it comes, as float or int, so it must already fit the slider's
        // range; other data leaves the bar where it is.
        switch (evt?.data)
        {
            case float f:
                ProgressSlider.Value = f;
                break;
            case int i:
                ProgressSlider.Value = i;
                break;
        }
    }

    private void OnFinished()
    {
        // Bottom and top come in together; ChestRight waits for the chest button.
        SlideIn(ChestBottom, AnimationType.BottomToCenter);
        SlideIn(ChestTop, AnimationType.UpToCenter);
        SFXManager.PlaySFX("chest_appear");
    }

    public void OnChestButton()
    {
        SlideIn(ChestRight, AnimationType.RightToCenter);
        OnChestOpened?.Invoke();
        SFXManager.PlaySFX("chest_open");
        StartCoroutine(StarsLater());
    }

    /// <summary>
    /// Holds the stars sound back for two seconds, so it follows the opening sound instead of
    /// starting with it.
    /// </summary>
    private static IEnumerator StarsLater()
    {
        yield return new WaitForSeconds(2f);
        SFXManager.PlaySFX("chest_stars");
    }

    private static void SlideIn(GameObject part, AnimationType kind)
    {
        if (part == null) return;
        // The part is switched on before its animation is requested; one that the template lacks
        // is skipped. The request goes through MainContextView because a static method cannot
        // reach this view's dispatcher.
        part.SetActive(true);
        MainContextView.DispatchStrangeEvent(EventGlobal.E_UIAnimationImageRectUI,
            new AnimanionImageRectUIModel(part, kind, 1f, 0f, Ease.Linear, AnimanionImageRectUIModel.ActionType.Show, AnimanionImageRectUIModel.AnimatorState.None));
    }

    private void Leave()
    {
        // World and screen are closed before the game choice and the UICamera prefab are
        // requested.
        dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, WorldPath);
        dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, SelfPath);
        dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/UISelectGame2"));
        dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UICamera"));
    }
}
