using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.View.UI.UIStartScreen;
using Vondrapix.Models;
using Vondrapix.Other.MiniGames.PuzzleGame;
using Vondrapix.Other.Seazons;

namespace Vondrapix.Bench;

/// <summary>The 6 by 6 jigsaw on the headless backend: building the world with fresh piece meshes, and a frame with a held piece.</summary>
[MemoryDiagnoser]
public class JigsawBench
{
    private BenchApp _app;
    private Vector2 _from;
    private int _step;

    [GlobalSetup(Target = nameof(BuildHardBoard))]
    public void SetupBuild() => _app = Quiet();

    [Benchmark]
    public void BuildHardBoard()
    {
        JigsawMain.ClearMeshCache();
        Open();
        // set-up builds the pieces on the board's first frame, play starts on the next
        _app.Frames(2);
        MainContextView.DispatchStrangeEvent(EventGlobal.E_DestroyResourcePrefabCommand, "Prefabs/Games/CardsGame");
        _app.Frames(1);
    }

    [GlobalSetup(Target = nameof(FrameWithHeldPiece))]
    public void SetupHeld()
    {
        _app = Quiet();
        Open();
        _app.Frames(3);
        var board = GameObject.FindObjectOfType<JigsawPuzzleMain>();
        var camera = GameObject.Find("GameCamera").GetComponent<Camera>();
        var piece = board.TrayPieces.First(p => p != null);
        var p3 = camera.WorldToScreenPoint(board.CentreOf(piece.Position));
        _from = new Vector2(p3.X, p3.Y);
        _app.World.InjectInput(new InputEvent.PointerMove(_from), new InputEvent.PointerButton(0, true));
        _app.Frames(1);
        if (board.ActivePiece == null) throw new InvalidOperationException($"no piece was picked up (over the UI: {_app.World.Ui.IsPointerOverUi})");
    }

    [Benchmark]
    public void FrameWithHeldPiece()
    {
        _step = (_step + 1) % 200;
        _app.World.InjectInput(new InputEvent.PointerMove(_from - new Vector2(_step * 3, _step)));
        _app.World.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();

    // no first-run tutorial or registration offer over the board
    private static void QuietStart()
    {
        Prefs.SetInt(UIStartScreenView.TutorialShowedPrefsKey, 1);
        Prefs.SetString(UIStartScreenView.SavedRegisterNamePrefsKey, "Оля");
    }

    private BenchApp Quiet()
    {
        var app = new BenchApp(4, QuietStart);
        // the start-up's loading screen covers everything until it has gone
        for (var guard = 0; guard < 60 && GameObject.Find("UILoadingScreen") != null; guard++) app.Frames(1);
        // leave the menu as the map does
        foreach (var path in new[] { "Prefabs/UI/UIStartScreen", "Prefabs/UI/DinoUI", "Prefabs/UICamera" })
            MainContextView.DispatchStrangeEvent(EventGlobal.E_DestroyResourcePrefabCommand, path);
        app.Frames(2);
        return app;
    }

    private static void Open()
    {
        StarCollector.CurrentWork = Season3Works.Chef;
        StarCollector.IsInnerGame = true;
        PuzzleGameBehaviour.Dificult = PuzzleGameBehaviour.PuzzleDifficult.Hard;
        MainContextView.DispatchStrangeEvent(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/Games/CardsGame"));
    }
}
