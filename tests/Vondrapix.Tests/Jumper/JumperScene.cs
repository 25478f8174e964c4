using Vondrapix.Engine.Input;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Other.JumpGame;
using Vondrapix.Other.MiniGames.PuzzleGame;
using Vondrapix.Other.Seazons;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.Jumper;

/// <summary>The app started and a Jumper round entered for a work, waiting on its start platform.</summary>
public sealed class JumperScene : IDisposable
{
    public JumperScene(Season3Works work = Season3Works.Singer, bool fromMap = true, bool hintShown = true, int seed = 7)
    {
        H = new AppHarness().Started();
        RandomSource.Seed(seed);
        StarCollector.CurrentWork = work;
        StarCollector.IsInnerGame = fromMap;
        JumperSessionDataSaver.IsJumperHintShown = hintShown;
        // a round is entered from the map, which has closed the start screen and its welcome
        foreach (var path in new[] { "Prefabs/UI/UIStartScreen", "Prefabs/UI/DinoUI", "Prefabs/UI/UIIntroTutorial", "Prefabs/UICamera" })
            H.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, path);
        H.Frames(1);
        H.Dispatch(EventGlobal.E_Jumper_Open, work);
        H.Frames(5);
    }

    public AppHarness H { get; }

    public JumpGame Game => H.Find("JumpGame")?.GetComponent<JumpGame>();

    public JumpPlayerBehaviour Player => Game?.player;

    public void Start()
    {
        H.Key(KeyCode.Space);
        H.Frames(1);
    }

    public void Dispose()
    {
        Input.DeviceOrientation = DeviceOrientation.Portrait;
        H.Dispose();
    }
}
