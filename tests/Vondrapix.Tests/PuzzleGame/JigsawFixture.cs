using System.Numerics;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Models;
using Vondrapix.Other.MiniGames.PuzzleGame;
using Vondrapix.Other.Seazons;
using Vondrapix.Tests.Harness;
using Difficulty = Vondrapix.Other.MiniGames.PuzzleGame.PuzzleGameBehaviour.PuzzleDifficult;

namespace Vondrapix.Tests.PuzzleGame;

/// <summary>The app on the headless backend with the jigsaw world and its screen open.</summary>
public sealed class JigsawFixture : IDisposable
{
    public JigsawFixture(Season3Works work = Season3Works.Chef, Difficulty difficulty = Difficulty.Normal, bool fromMap = true, Action beforeOpen = null, int width = 1280, int height = 720)
    {
        App = new AppHarness(width: width, height: height, beforeBoot: QuietStart).Started();
        StarCollector.CurrentWork = work;
        StarCollector.IsInnerGame = fromMap;
        PuzzleGameBehaviour.Dificult = difficulty;
        beforeOpen?.Invoke();
        OpenPuzzle();
        App.Frames(3);
    }

    /// <summary>No first-run tutorial or registration offer over the game.</summary>
    public static void QuietStart()
    {
        Engine.Storage.Prefs.SetInt(View.UI.UIStartScreen.UIStartScreenView.TutorialShowedPrefsKey, 1);
        View.UI.UIStartScreen.UIStartScreenView.IsRegistrationShowed = true;
    }

    /// <summary>Leave the start screen as the map does and open the jigsaw world with its screen.</summary>
    public static void OpenPuzzle()
    {
        foreach (var path in new[] { "Prefabs/UI/UIRegisterPromotion", "Prefabs/UI/UIIntroTutorial", "Prefabs/UI/UIStartScreen", "Prefabs/UI/DinoUI", "Prefabs/UICamera" })
            MainContextView.DispatchStrangeEvent(EventGlobal.E_DestroyResourcePrefabCommand, path);
        MainContextView.DispatchStrangeEvent(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/Games/CardsGame"));
        MainContextView.DispatchStrangeEvent(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/UIPuzzleGame"));
    }

    public AppHarness App { get; }
    public JigsawPuzzleMain Board => GameObject.FindObjectOfType<JigsawPuzzleMain>();
    public PuzzleGameBehaviour Game => GameObject.FindObjectOfType<PuzzleGameBehaviour>();

    /// <summary>Close the world as the back button does (the board saves when it goes).</summary>
    public void CloseWorld()
    {
        App.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, "Prefabs/Games/CardsGame");
        App.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, "Prefabs/UI/UIPuzzleGame");
        App.Frames(2);
    }

    public Camera Camera => GameObject.Find("GameCamera").GetComponent<Camera>();

    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Press on a piece's middle, slide to a world point's screen spot in a few frames and let go.</summary>
    public void Drag(Transform piece, Vector3 toCorner)
    {
        var board = Board;
        var from = ScreenOf(board.CentreOf(piece.Position));
        var to = ScreenOf(board.CentreOf(toCorner));
        App.World.InjectInput(new InputEvent.PointerMove(from), new InputEvent.PointerButton(0, true));
        App.Frames();
        for (var i = 1; i <= 4; i++)
        {
            App.World.InjectInput(new InputEvent.PointerMove(Vector2.Lerp(from, to, i / 4f)));
            App.Frames();
        }
        App.World.InjectInput(new InputEvent.PointerButton(0, false));
        App.Frames();
    }

    /// <summary>Drag a tray piece onto its own cell.</summary>
    public void PlaceTrayPiece(Transform piece)
    {
        var cell = Board.CellOf(piece);
        Drag(piece, Board.CellPosition(cell.X, cell.Y));
    }

    public Transform FirstTrayPiece => Board.TrayPieces.First(p => p != null);

    public void Dispose() => App.Dispose();
}
