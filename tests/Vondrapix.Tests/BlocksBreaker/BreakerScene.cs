using System.Numerics;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Models;
using Vondrapix.Other.BlocksBreakerGame;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.BlocksBreaker;

/// <summary>
/// The app on the headless backend with the block breaker opened from the games room's picker;
/// every open and close request is recorded in <see cref="Seen"/> (with the data of an open).
/// </summary>
public sealed class BreakerScene : IDisposable
{
    public BreakerScene(int? storedLevel = null, int width = 1280, int height = 720)
    {
        H = new AppHarness(width: width, height: height).Started();
        if (storedLevel is { } level) Prefs.SetInt(BlocksBreakerGameBehaviour.UiLevelKey, level);
        H.Dispatcher.AddListener(EventGlobal.E_InstantiateResourcePrefabCommand, e =>
        {
            var m = (ResourcePrefabModel)e.data;
            Seen.Add("open " + m.PrefabName + (m.EventData != null ? " " + m.EventData : ""));
        });
        H.Dispatcher.AddListener(EventGlobal.E_DestroyResourcePrefabCommand, e => Seen.Add("close " + e.data));
        H.Dispatcher.AddListener(EventGlobal.E_FirebaseLogEvent, e => Seen.Add("log " + e.data));
        // as the games room leaves it: the start screen (and its first-run tutorial) closed, the picker open
        H.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, "Prefabs/UI/UIIntroTutorial");
        H.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, "Prefabs/UI/UIStartScreen");
        H.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/UISelectGame2"));
        H.Seconds(1);
        H.Click("BreakerButton");
        H.Seconds(0.8f);
        Game = GameObject.FindObjectOfType<BlocksBreakerGameBehaviour>() ?? throw new InvalidOperationException("the game did not open");
        Seen.Clear();
    }

    public AppHarness H { get; }
    public BlocksBreakerGameBehaviour Game { get; }
    public List<string> Seen { get; } = new();

    public BBG_Breaker Paddle => Game.breakerBehaviour;
    public List<BBG_Ball> Balls => Game.BallsInPlay;

    /// <summary>Run past the countdown, so play has started.</summary>
    public BreakerScene Playing()
    {
        H.Seconds(3.3f);
        Assert.False(Game.isPauseGame);
        return this;
    }

    /// <summary>Press the pointer at a world point (held until <see cref="Release"/>).</summary>
    public void PressAt(Vector2 world)
    {
        var s = Game.gameCamera.WorldToScreenPoint(new Vector3(world, 0));
        H.World.InjectInput(new InputEvent.PointerMove(new Vector2(s.X, s.Y)), new InputEvent.PointerButton(0, true));
        H.Frames();
    }

    public void Release()
    {
        H.World.InjectInput(new InputEvent.PointerButton(0, false));
        H.Frames();
    }

    public void Dispose() => H.Dispose();
}
