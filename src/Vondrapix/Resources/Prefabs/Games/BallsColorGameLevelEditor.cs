/*
 * Builds the editor scene as one tree under a single root: an orthographic camera, an empty
 * container for balls, a level component, and an editor component with its canvas. One list of
 * colour and picture pairs drives both halves, first giving the level its ball prefabs and then
 * giving the panel its paint buttons, so the two cannot drift apart. The level is filled before
 * the editor receives it, and the widgets are written straight into the editor's fields as they
 * are made. The finished canvas is attached to the root last.
 */
using System.Numerics;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Other.MiniGames.ColorBallGame;
using Vondrapix.Other.UI.Style;
using Vondrapix.Resources.Art.Balls;

namespace Vondrapix.Resources.Prefabs.Games;

/// <summary>
/// The developer's colour-balls level editor: a board whose empty cells are faint rings to press, and
/// down the right side the palette (empty, random, six colours, stone), the column-height slider, the
/// file name and the save and load buttons.
/// </summary>
public static class BallsColorGameLevelEditor
{
    public const int EmptyColour = 0, RandomColour = -1;

    /// <summary>
    /// The component that runs the editor bears the same name as this class, so it is reached
    /// through its namespace here and below; the bare name would mean this static class.
    /// </summary>
    [Template(Other.MiniGames.ColorBallGame.BallsColorGameLevelEditor.TemplatePath)]
    public static GameObject Build()
    {
        var root = new GameObject("BallsColorGameLevelEditor");
        root.AddComponent<PhysicsRoot2D>();
        var camGo = new GameObject("EditorCamera");
        camGo.Transform.SetParent(root.Transform, false);
        camGo.Transform.LocalPosition = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.Orthographic = true;
        cam.BackgroundColor = Color.Hex("#BDE8FF");
        var container = new GameObject("Balls");
        container.Transform.SetParent(root.Transform, false);

        var level = root.AddComponent<ColorBallGameLevel>();
        level.GameCamera = cam;
        level.BallsContainer = container.Transform;
        level.MinDeltaPosition = 8;
        // Order matters, since prefabs are appended to the level in this order: empty, random,
        // then the colours from 1 up. Colour 3 is therefore the fifth one appended, not the third.
        // Stone goes to its own field instead of the list.
        var paints = new List<(int Colour, string Art)> { (EmptyColour, "Empty"), (RandomColour, "Random") };
        for (var i = 1; i <= BallColours.Count; i++) paints.Add((i, $"Ball/{i}"));
        paints.Add((BallColours.Unbreakable, "Unbreakable"));
        foreach (var (colour, art) in paints)
        {
            var prefab = BallsColorBreakerGame.BallPrefab<ColorBallGameBallBehaviour>(colour, $"{BallsArt.Folder}/{art}");
            if (colour == BallColours.Unbreakable) level.UnbreakableBall = prefab;
            else level.Balls.Add(prefab);
        }

        var editor = root.AddComponent<Other.MiniGames.ColorBallGame.BallsColorGameLevelEditor>();
        editor.Level = level;

        var ui = UiKit.Screen("EditorUI", 30);
        ui.Child(UiKit.IconButton("BackButton", UiIcon.Back, UiPalette.Secondary, out editor.BackButton, 124).Anchor(0, 1).Pivot(0, 1).Pos(16, -10));
        // a panel down the right side: the board hangs from the top left and keeps clear of it
        var bar = UiKit.Card("Panel", 560, 0).Anchor(1, 0, 1, 1).Pivot(1, 0.5f).Pos(0, 0);
        // Buttons fill rows of three by remainder and whole division: index 4 gives column 1 and
        // row 1, so x is 0 and y is -260. Nine paints end at y -410; a tenth would start a row at
        // -560 and run into the selected-paint picture at -570.
        for (var i = 0; i < paints.Count; i++)
        {
            var (colour, art) = paints[i];
            var node = UiNode.Panel($"Paint_{colour}").Anchor(0.5f, 1).Pos(-150 + 150 * (i % 3), -110 - 150 * (i / 3)).Size(120, 120)
                .Image(GameResources.Load<Sprite>($"{BallsArt.Folder}/{art}")).Button(out _);
            var paint = node.GameObject.AddComponent<UIBallsColorGameBallEditorButton>();
            paint.ColorIndex = colour;
            editor.SelectButtons.Add(paint);
            bar.Child(node);
        }
        bar.Child(UiNode.Panel("Selected").Anchor(0.5f, 1).Pos(0, -570).Size(130, 130).Image(Color.Clear).Out(out var selected));
        editor.SelectedButtonAnchor = selected.GetComponent<Image>();
        // The slider starts at 10 and the text beside it is given its own "10", so a new starting
        // value has to be entered in both places.
        bar.Child(UiNode.Panel("RowCount").Anchor(0.5f, 0).Pos(-50, 420).Size(360, 60).Slider(out editor.RowCountSlider, 3, 14, 10));
        bar.Child(UiKit.Value("RowCountText", "10", 44, UiPalette.Ink).Anchor(0.5f, 0).Pos(200, 420).Size(80, 80).Out(out var rowText));
        editor.RowCountText = rowText.GetComponent<UiText>();
        bar.Child(UiNode.Panel("LevelName").Anchor(0.5f, 0).Pos(0, 300).Size(440, 100).InputField(out editor.LevelInputField, "Level_0", 40));
        bar.Child(UiKit.PillButton("SaveButton", "UIBallsEditor_Save", UiPalette.Success, out editor.SaveButton, 220, 130).Anchor(0.5f, 0).Pos(-115, 150));
        bar.Child(UiKit.PillButton("LoadButton", "UIBallsEditor_Load", UiPalette.Primary, out editor.LoadButton, 220, 130).Anchor(0.5f, 0).Pos(115, 150));
        ui.Child(bar);
        ui.Build(root.Transform);
        return root;
    }
}
