using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Other.Seazons;
using Vondrapix.View.UI.UIColoring;
using Vondrapix.View.UI.UIMap;

namespace Vondrapix.View.UI.UISelectColoring;

/// <summary>
/// The colouring picker: one button per character, open once its map level has its colouring done
/// (state 2), marked finished once the picture's chest was opened; open buttons first, unfinished before finished.
/// </summary>
public class UISelectColoringView : BaseView
{
    /// <summary>One character's entry in a picker.</summary>
    public class DinoList
    {
        public Season3Works Dino;
        public bool IsLocked;
        public bool IsFinished;
    }

    private const string SelfPath = "Prefabs/UI/UISelectColoring";

    /// <summary>The button template, kept hidden.</summary>
    public GameObject ButtonPrefab;
    /// <summary>Makes a new button like <see cref="ButtonPrefab"/>.</summary>
    public Func<GameObject> ButtonBuilder;
    public Transform Content;
    public Button HomeButton;
    public ScrollRect MainScrollRect;
    public Scrollbar MainScrollbar;
    public List<Sprite> ColoringSprites = new();
    public List<Sprite> LockedSprites = new();

    public void LoadView()
    {
        AddListenerToButton(HomeButton, OnBackButton);
        PickerScroll.Link(MainScrollRect, MainScrollbar, vertical: true);
        if (ButtonPrefab == null) return;
        ButtonPrefab.SetActive(false);

        var entries = new List<DinoList>();
        for (var w = 1; w <= 10; w++)
        {
            var state = LevelState(w);
            entries.Add(new DinoList
            {
                Dino = (Season3Works)w,
                IsLocked = state < 2,
                IsFinished = state > 1 && Prefs.GetInt("ColoringOpenChest_" + w, 0) != 0,
            });
        }
        foreach (var entry in Sort(entries))
        {
            var button = CreateButton(ButtonBuilder, Content, entry.Dino)?.GetComponent<UISelectColoringButton>();
            if (button == null) continue;
            button.SetSprite(Named(ColoringSprites, entry.Dino.ToString()));
            button.SetLockSprite(Named(LockedSprites, entry.Dino.ToString()));
            button.SetLocked(entry.IsLocked);
            button.SetFinished(entry.IsFinished);
            button.GameObject.SetActive(true);
            var work = entry.Dino;
            button.AddListenerToButton(entry.IsLocked ? () => { } : () => OnLoadLevel(work));
        }
    }

    public void RemoveView() { }

    public void OnLoadLevel(Season3Works work)
    {
        if (!TemplateCheck.Available("UISelectColoring", "Prefabs/UI/UIColoring")) return;
        UIColoringView.ColoringNumber = (int)work;
        dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/UIColoring"));
        dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, SelfPath);
    }

    public void OnBackButton() => BackToMap(dispatcher, SelfPath);

    /// <summary>Open entries before locked ones; among open ones, unfinished before finished.</summary>
    public static int Compare(DinoList a, DinoList b)
    {
        if (a.IsLocked != b.IsLocked) return a.IsLocked ? 1 : -1;
        if (a.IsLocked) return 0;
        if (a.IsFinished != b.IsFinished) return a.IsFinished ? 1 : -1;
        return 0;
    }

    /// <summary>Ordered by <see cref="Compare"/>; equal entries keep their order.</summary>
    public static List<DinoList> Sort(IEnumerable<DinoList> entries)
    {
        var sorted = new List<DinoList>();
        foreach (var entry in entries)
        {
            var at = sorted.Count;
            while (at > 0 && Compare(sorted[at - 1], entry) > 0) at--;
            sorted.Insert(at, entry);
        }
        return sorted;
    }

    /// <summary>The state of the map level of a work (1..10).</summary>
    public static int LevelState(int work) => Prefs.GetInt(UIMapView.LEVEL_STATE_INDEX_PREFS + (work - 1), 0);

    /// <summary>A new button under the content, named after the work's number.</summary>
    public static GameObject CreateButton(Func<GameObject> builder, Transform content, Season3Works work)
    {
        var go = builder?.Invoke();
        if (go == null) return null;
        go.Name = "Work" + (int)work;
        go.Transform.SetParent(content);
        return go;
    }

    public static Sprite Named(List<Sprite> sprites, string name) => sprites?.FirstOrDefault(s => s != null && s.Name == name);

    /// <summary>Back to the map at once, without the hide animation.</summary>
    public static void BackToMap(Engine.Mvcs.EventBus bus, string selfPath)
    {
        if (!TemplateCheck.Available(selfPath, "Prefabs/UI/UIMap")) return;
        bus?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/UIMap"));
        bus?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, selfPath);
    }
}
