using System.Numerics;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Models;
using Vondrapix.Other.MiniGames.ColorBallGame;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.ColorBalls;

/// <summary>The app with the colour-balls world open; helpers to load a board, aim at a point and wait for the landing.</summary>
public sealed class BallsScene : IDisposable
{
    public const string World = "Prefabs/Games/BallsColorBreakerGame";

    public BallsScene(Action beforeOpen = null, bool open = true)
    {
        H = new AppHarness().Started();
        beforeOpen?.Invoke();
        if (open) Open();
    }

    public AppHarness H { get; }
    public BallsColorBreakerGame Game { get; private set; }
    public ColorBallGameLevel Level => Game.Level;

    public void Open()
    {
        H.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(World));
        H.Frames(2);
        Game = GameObject.FindObjectOfType<BallsColorBreakerGame>();
        Assert.NotNull(Game);
    }

    public void Close()
    {
        H.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, World);
        H.Frames(2);
        Game = null;
    }

    /// <summary>Load a board text and wait for the opening pan to end.</summary>
    public void Load(string json, bool canon = false)
    {
        Game.LoadLevel(json, canon);
        WaitLoaded();
    }

    public void WaitLoaded()
    {
        for (var i = 0; i < 2000 && !Game.IsLevelLoaded; i++) H.Frames();
        Assert.True(Game.IsLevelLoaded);
    }

    /// <summary>World centre of a cell.</summary>
    public Vector2 Centre(int x, int y)
    {
        var p = Level.BallsContainer.TransformPoint(ColorBallGameLevel.GetBallPosition(new BallCell(x, y)));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Where a shot must end to land in a row of column 0: the left wall at that row's height.</summary>
    public Vector2 WallAt(int row) => new(Game.EndWallTransform.Position.X + 0.5f, Centre(0, row).Y);

    /// <summary>Fire the current ball straight at a world point and run until the shot is over.</summary>
    public void ShootAt(Vector2 target)
    {
        var from = Game.CurrentBall.Transform.Position;
        Game.Fire(target - new Vector2(from.X, from.Y));
        Assert.True(Game.IsShooting);
        RunShot();
    }

    public void RunShot()
    {
        for (var i = 0; i < 3000 && Game.IsShooting; i++) H.Frames();
        Assert.False(Game.IsShooting);
    }

    /// <summary>The colour index in every cell of the grid, 0 for empty.</summary>
    public int[][] Colours() => Level.Level.Select(c => c.Select(b => b?.ColorIndex ?? 0).ToArray()).ToArray();

    public void Dispose() => H.Dispose();
}
