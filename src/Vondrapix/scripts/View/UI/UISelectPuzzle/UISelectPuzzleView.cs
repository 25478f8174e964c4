/*
 * Reads each character's level state and finished flag, sorts the entries and creates a button for
 * each in that order. Sorting, button creation, sprite lookup and the way back to the map come
 * from UISelectColoringView, so a change there also changes this picker. A tap on an open button
 * stores the chosen work in StarCollector and swaps the picker for the jigsaw's game and UI
 * prefabs.
 */
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Other.MiniGames.PuzzleGame;
using Vondrapix.Other.Seazons;
using Vondrapix.View.UI.UIMap;
using Vondrapix.View.UI.UISelectColoring;
using DinoList = Vondrapix.View.UI.UISelectColoring.UISelectColoringView.DinoList;

namespace Vondrapix.View.UI.UISelectPuzzle;

/// <summary>
/// The jigsaw picker: one button per character, open once its map level has been started from the map
/// (state 1 and up), marked finished once the jigsaw was completed; ordered like the colouring picker.
/// </summary>
public class UISelectPuzzleView : BaseView
{
    private const string SelfPath = "Prefabs/UI/UISelectPuzzle";

    public GameObject ButtonPrefab;
    public Func<GameObject> ButtonBuilder;
    public Transform Content;
    public Button HomeButton;
    public ScrollRect MainScrollRect;
    public Scrollbar MainScrollbar;
    public List<Sprite> PuzzleSprites = new();
    /// <summary>The characters' locked looks (grey silhouette with a padlock), as the colouring picker shows them.</summary>
    public List<Sprite> LockedSprites = new();

    public void LoadView()
    {
        AddListenerToButton(HomeButton, OnBackButton);
        PickerScroll.Link(MainScrollRect, MainScrollbar, vertical: true);
        // Without a template no buttons are built, but the home button is already bound, so the
        // player can still leave.
        if (ButtonPrefab == null) return;
        ButtonPrefab.SetActive(false);

        var entries = new List<DinoList>();
        for (var w = 1; w <= 10; w++)
        {
            var state = UISelectColoringView.LevelState(w);
            var work = (Season3Works)w;
            // The finished key ends in the enum member's name, not its number, so renaming a
            // member loses its saved flag. A level with no saved state reads as 0 and is locked,
            // and its flag is then not read at all.
            entries.Add(new DinoList
            {
                Dino = work,
                IsLocked = state <= 0,
                IsFinished = state > 0 && Prefs.GetInt("puzzle_level_finished_" + work, 0) != 0,
            });
        }
        // The sort is stable: if works 1 and 3 are open, 1 finished and 3 not, the order is 3, 1,
        // then the locked ones from 2 upwards.
        foreach (var entry in UISelectColoringView.Sort(entries))
        {
            var button = UISelectColoringView.CreateButton(ButtonBuilder, Content, entry.Dino)?.GetComponent<UISelectColoringButton>();
            if (button == null) continue;
            // Puzzle sprites are named without the "Monster_" prefix, while the locked looks keep
            // the full enum name; a name that matches nothing gives a null sprite.
            button.SetSprite(UISelectColoringView.Named(PuzzleSprites, entry.Dino.ToString().Replace("Monster_", "")));
            button.SetLockSprite(UISelectColoringView.Named(LockedSprites, entry.Dino.ToString()));
            button.SetLocked(entry.IsLocked);
            button.SetFinished(entry.IsFinished);
            button.GameObject.SetActive(true);
            var work = entry.Dino;
            // A locked entry gets an empty action, so tapping it opens nothing.
            button.AddListenerToButton(entry.IsLocked ? () => { } : () => OnLoadLevel(work));
        }
    }

    public void RemoveView() { }

    public void OnLoadLevel(Season3Works work)
    {
        if (!TemplateCheck.Available("UISelectPuzzle", "Prefabs/Games/CardsGame", "Prefabs/UI/UIPuzzleGame")) return;
        // Both fields are static state, set before the prefabs are requested so that the new
        // jigsaw starts with this work and not the previous one.
        StarCollector.CurrentWork = work;
        StarCollector.IsInnerGame = false;
        dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/Games/CardsGame"));
        dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/UIPuzzleGame"));
        dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, SelfPath);
        dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, "Prefabs/UICamera");
    }

    public void OnBackButton() => UISelectColoringView.BackToMap(dispatcher, SelfPath);
}
