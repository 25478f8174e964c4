/*
 * Builds the row of characters from the saved level states and starts the chosen Jumper in two
 * steps. A tap on an open button reaches OnJumperGameOpen, which records the work and shows the
 * rotate hint with OpenGame as its data. When that callback runs, OpenGame clears the screens and
 * announces the game. Reading states, creating buttons and returning to the map are shared with
 * the colouring picker through its static methods.
 */
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Other.Dinosaurs;
using Vondrapix.Other.MiniGames.PuzzleGame;
using Vondrapix.Other.Seazons;
using Vondrapix.View.UI.UIMap;
using Vondrapix.View.UI.UISelectColoring;

namespace Vondrapix.View.UI.UISelectJumper;

/// <summary>The Jumper picker: the ten characters in work order, each usable once its Jumper was won from the map.</summary>
public class UISelectJumperView : BaseView
{
    private const string SelfPath = "Prefabs/UI/UISelectJumper";
    private const string RotateHintPath = "Prefabs/Jumper/UI/UIJumperRotateHint";

    public GameObject ButtonPrefab;
    public Func<GameObject> ButtonBuilder;
    public Transform Content;
    public Button HomeButton;
    public ScrollRect MainScrollRect;
    public Scrollbar MainScrollbar;

    /// <summary>
    /// Refilled by LoadView; a work whose button could not be created has no entry, so look it up
    /// with TryGetValue.
    /// </summary>
    private readonly Dictionary<Season3Works, UISelectJumperButton> _buttons = new();

    public IReadOnlyDictionary<Season3Works, UISelectJumperButton> Buttons => _buttons;

    public void LoadView()
    {
        AddListenerToButton(HomeButton, OnBackButton);
        PickerScroll.Link(MainScrollRect, MainScrollbar, vertical: false);
        if (ButtonPrefab == null) return;
        ButtonPrefab.SetActive(false);

        var sprites = Season3WorksScriptableObject.GetSelectJumperSprites();
        var lockSprite = Season3WorksScriptableObject.GetSelectJumperLockedSprite();
        _buttons.Clear();
        for (var w = 1; w <= 10; w++)
        {
            var work = (Season3Works)w;
            var state = UISelectColoringView.LevelState(w);
            // State 3 is the threshold for both flags: at state 2 the button is locked and
            // unfinished, at state 3 it is open and marked finished at once.
            var locked = state < 3;
            var button = UISelectColoringView.CreateButton(ButtonBuilder, Content, work)?.GetComponent<UISelectJumperButton>();
            if (button == null) continue;
            _buttons[work] = button;
            // Sprites are matched by position, not by name: work 1 takes sprites[0]. A list that
            // is too short gives a null sprite instead of an exception.
            button.SetSprite(w - 1 < sprites.Count ? sprites[w - 1] : null, lockSprite);
            button.SetLocked(locked);
            button.SetFinished(state > 2);
            button.GameObject.SetActive(true);
            button.AddListenerToButton(locked ? () => { } : () => OnJumperGameOpen(work));
        }
    }

    public void RemoveView() { }

    public void OnJumperGameOpen(Season3Works work)
    {
        if (!TemplateCheck.Available("UISelectJumper", RotateHintPath)) return;
        // Set before the hint is created, so the current work is already in place when the hint
        // and then the game start.
        StarCollector.CurrentWork = work;
        dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand,
            new ResourcePrefabModel(RotateHintPath, (Action)(() => OpenGame(work))));
    }

    /// <summary>
    /// The hint, the UI camera and the picker are destroyed before the open event goes out, so its
    /// listeners run after those requests.
    /// </summary>
    public void OpenGame(Season3Works work)
    {
        dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, RotateHintPath);
        dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, "Prefabs/UICamera");
        dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, SelfPath);
        dispatcher?.Dispatch(EventGlobal.E_Jumper_Open, work);
    }

    public void OnBackButton() => UISelectColoringView.BackToMap(dispatcher, SelfPath);
}
