/*
 * Lets a developer build colour-ball boards by hand and keep them as JSON files. Start prepares
 * the board, connects the palette, slider and buttons, and lays a first empty column; after that,
 * clicks on board balls drive the work. A palette button sets the selected colour, a click on a
 * ball writes that colour into its cell, and painting in the last column adds another. Changes go
 * through the ColorBallGameLevel, which owns the grid and the camera range, while
 * BallColorGameLevelLoader turns that board into text and back. Update scrolls the camera inside
 * the range the board reports.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Services.Settings;
using Input = Vondrapix.Engine.Input.Input;

namespace Vondrapix.Other.MiniGames.ColorBallGame;

/// <summary>
/// The developer's level editor: paint cells with the palette, set the column height with the slider,
/// and save or load a named file in the level folder. It is reached only when the setting
/// <see cref="FolderSetting"/> names that folder (the source one, so saved levels ship with the app).
/// Lifecycle: Start binds the controls and draws a first empty column; Update scrolls on drags.
/// </summary>
public partial class BallsColorGameLevelEditor : Behaviour
{
    public const string FolderSetting = "balls_level_editor";
    public const string TemplatePath = "Prefabs/Games/BallsColorGameLevelEditor";

    public ColorBallGameLevel Level;
    public Button SaveButton, LoadButton;
    public InputField LevelInputField;
    public Slider RowCountSlider;
    public UiText RowCountText;
    public List<UIBallsColorGameBallEditorButton> SelectButtons = new();
    public Image SelectedButtonAnchor;
    public Button BackButton;

    /// <summary>
    /// Palette buttons by colour index. When two buttons share an index, the later one in
    /// SelectButtons is the one kept.
    /// </summary>
    private readonly Dictionary<int, UIBallsColorGameBallEditorButton> _palette = new();
    private UIBallsColorGameBallEditorButton _selected;
    /// <summary>
    /// Pointer position relative to the camera at the last handled drag step; null until the first
    /// press. Releasing does not clear it, but the next press overwrites it.
    /// </summary>
    private Vector3? _lastOffset;

    /// <summary>The level folder the editor writes into; null when the developer mode is off.</summary>
    public static string Folder => AppSettings.Get(FolderSetting);

    public static bool IsEnabled => !string.IsNullOrEmpty(Folder);

    /// <summary>
    /// Gives int.MinValue while no palette button has been chosen, because 0 already stands for an
    /// empty cell.
    /// </summary>
    public int SelectedColor => _selected?.ColorIndex ?? int.MinValue;

    protected override void Start()
    {
        MainContextView.DispatchStrangeEvent(EventGlobal.E_HideAllDinosRenderTextures);
        if (LevelInputField != null) LevelInputField.Text = "Level_0";
        SaveButton?.OnClick.AddListener(OnSaveButton);
        LoadButton?.OnClick.AddListener(OnLoadButton);
        BackButton?.OnClick.AddListener(Leave);
        foreach (var b in SelectButtons)
        {
            _palette[b.ColorIndex] = b;
            b.OnSelectColor += OnSelectColor;
        }
        // Init returns at once if the level's own Awake has already run it, so either order works.
        // Templates must be registered before CreateBalls below, or the first column would come
        // out as nulls with nothing to click.
        Level.Init();
        Level.OnBallMouseDown += OnBallClicked;
        if (RowCountSlider != null)
        {
            // The value is set before the listener is added, so this assignment does not run
            // OnResizeTable.
            RowCountSlider.Value = Level.InLineBallsCount;
            RowCountSlider.OnValueChanged.AddListener(OnResizeTable);
        }
        ShowRowCount(Level.InLineBallsCount);
        Level.BallsUsedInLevel = new List<int> { 1, 2, 3, 4, 5, 6 };
        CreateBalls(0);
    }

    public void OnSelectColor(int index)
    {
        // An index without a palette button leaves the current selection as it was.
        if (!_palette.TryGetValue(index, out var button)) return;
        _selected = button;
        if (SelectedButtonAnchor == null) return;
        SelectedButtonAnchor.Sprite = button.GetComponent<Image>()?.Sprite;
        SelectedButtonAnchor.Color = Color.White;
    }

    public void OnBallClicked(BallCell index)
    {
        if (_selected == null) return;
        var ball = Level.BallAt(index);
        if (ball != null && ball.ColorIndex == _selected.ColorIndex) return;
        Level.ChangeBallElement(index, _selected.ColorIndex);
        // Keeps one empty column to the right of the painted ones: with 3 columns, painting at X =
        // 2 appends column 3. Painting further left adds nothing.
        if (index.X == Level.Level.Count - 1) CreateBalls(Level.Level.Count);
    }

    public void OnResizeTable(float value)
    {
        // The 0.1 absorbs float error before truncation: 6.95 becomes 7.05 and gives 7, where a
        // plain cast would give 6. The result is at least 1.
        var n = Math.Max(1, (int)(value + 0.1f));
        ShowRowCount(n);
        // The colours are copied out before any rebuild, since ChangeLine destroys the balls they
        // are read from. Missing balls are recorded as colour 0.
        var old = Level.Level.Select(c => c.Select(b => b?.ColorIndex ?? 0).ToList()).ToList();
        // Must precede the ChangeLine calls, which cut each column to the capacity derived from
        // this count. Going from 8 to 5 drops rows 5 to 7; going back to 8 fills them with colour
        // 0.
        Level.InLineBallsCount = n;
        for (var x = 0; x < old.Count; x++)
        {
            var line = Enumerable.Range(0, n).Select(y => y < old[x].Count ? old[x][y] : 0).ToList();
            Level.ChangeLine(x, line);
        }
    }

    /// <summary>A column of empty (colour 0) cells at this index.</summary>
    public void CreateBalls(int index) => Level.ChangeLine(index, Enumerable.Repeat(0, Level.InLineBallsCount).ToList());

    public void OnSaveButton()
    {
        var path = PathOf(LevelInputField?.Text);
        if (path != null) SaveLevel(path);
    }

    public void OnLoadButton()
    {
        var path = PathOf(LevelInputField?.Text);
        if (path != null) LoadLevel(path);
    }

    /// <summary>The file for a level name in the level folder; null (logged) for a name that could leave it.</summary>
    public static string PathOf(string name)
    {
        var folder = Folder;
        if (string.IsNullOrEmpty(folder)) return null;
        if (string.IsNullOrEmpty(name) || !SafeName().IsMatch(name))
        {
            Log.Warning("Level editor: a level name is letters, digits, '_' and '-' only");
            return null;
        }
        return Path.Combine(folder, name + ".json");
    }

    public bool SaveLevel(string path)
    {
        // Making the folder, building the JSON and writing are all inside the try, so a failure in
        // one of them is logged and returned as false instead of reaching the button handler.
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, BallColorGameLevelLoader.CreateJSON(Level));
            Log.Info($"Level editor: saved {Path.GetFileName(path)}");
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Level editor: {Path.GetFileName(path)} could not be saved ({e.Message})");
            return false;
        }
    }

    public bool LoadLevel(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e)
        {
            Log.Error($"Level editor: {Path.GetFileName(path)} could not be read ({e.Message})");
            return false;
        }
        // Parsing comes before the board is touched, so a file that cannot be read or yields null
        // leaves the current board in place.
        var info = BallColorGameLevelLoader.LoadFromJSON(text, false);
        if (info == null) return false;
        Level.ClearFromIndex(0);
        // Set after clearing and before the columns are laid: the setter resizes the camera for
        // the new height, and ChangeLine trims each column by it.
        Level.InLineBallsCount = info.InRowBallsCount;
        // Takes a copy, so later changes to the level's list do not reach the loaded data.
        Level.BallsUsedInLevel = new List<int>(info.BallsUsedOnLevel);
        for (var x = 0; x < info.Level.Count; x++) Level.ChangeLine(x, info.Level[x]);
        return true;
    }

    private static void Leave()
    {
        MainContextView.DispatchStrangeEvent(EventGlobal.E_DestroyResourcePrefabCommand, TemplatePath);
        MainContextView.DispatchStrangeEvent(EventGlobal.E_InstantiateResourcePrefabCommand, new Models.ResourcePrefabModel("Prefabs/UI/UISelectGame2"));
        MainContextView.DispatchStrangeEvent(EventGlobal.E_InstantiateResourcePrefabCommand, new Models.ResourcePrefabModel("Prefabs/UICamera"));
    }

    private void ShowRowCount(int n)
    {
        if (RowCountText != null) RowCountText.Text = n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Drag scrolling. The offset is measured from the camera, so moving the camera does not itself
    /// count as pointer movement. If the pointer goes from offset 2 to 1.5, the camera moves 0.5 to
    /// the right and the board follows the finger.
    /// </summary>
    protected override void Update()
    {
        var cam = Level?.GameCamera;
        if (cam == null) return;
        if (Input.GetMouseButtonDown(0)) _lastOffset = PointerWorld(cam) - cam.Transform.Position;
        if (!Input.GetMouseButton(0) || _lastOffset == null) return;
        var offset = PointerWorld(cam) - cam.Transform.Position;
        if ((offset - _lastOffset.Value).LengthSquared() < 1e-10f) return;
        var p = cam.Transform.Position;
        // Only X moves. The inner Max keeps the upper limit from falling below the lower one,
        // which would make Math.Clamp throw.
        p.X = Math.Clamp(p.X + (_lastOffset.Value.X - offset.X), Level.MinCamPosition.X, Math.Max(Level.MinCamPosition.X, Level.MaxCamPosition.X));
        cam.Transform.Position = p;
        _lastOffset = offset;
    }

    private static Vector3 PointerWorld(Camera cam) => cam.ScreenToWorldPoint(new Vector3(Input.MousePosition, 10));

    /// <summary>
    /// One to 64 ASCII characters, so an empty name or an accented letter fails. Dots and path
    /// separators do not match either.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex SafeName();
}
