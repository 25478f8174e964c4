using Vondrapix.Models;
using Vondrapix.Other.MiniGames.PuzzleGame;
using Vondrapix.Other.Seazons;
using Vondrapix.Tests.Harness;
using Difficulty = Vondrapix.Other.MiniGames.PuzzleGame.PuzzleGameBehaviour.PuzzleDifficult;

namespace Vondrapix.Tests.PuzzleGame;

/// <summary>The app on the headless backend with the jigsaw world and its screen open.</summary>
public sealed class JigsawFixture : IDisposable
{
    public JigsawFixture(Season3Works work = Season3Works.Chef, Difficulty difficulty = Difficulty.Normal, bool fromMap = true, Action beforeOpen = null)
    {
        App = new AppHarness(beforeBoot: () => Engine.Storage.Prefs.SetInt(View.UI.UIStartScreen.UIStartScreenView.TutorialShowedPrefsKey, 1)).Started();
        StarCollector.CurrentWork = work;
        StarCollector.IsInnerGame = fromMap;
        PuzzleGameBehaviour.Dificult = difficulty;
        beforeOpen?.Invoke();
        OpenPuzzle();
        App.Frames(3);
    }

    /// <summary>Leave the start screen as the map does and open the jigsaw world with its screen.</summary>
    public static void OpenPuzzle()
    {
        foreach (var path in new[] { "Prefabs/UI/UIIntroTutorial", "Prefabs/UI/UIStartScreen", "Prefabs/UI/DinoUI", "Prefabs/UICamera" })
            MainContextView.DispatchStrangeEvent(EventGlobal.E_DestroyResourcePrefabCommand, path);
        MainContextView.DispatchStrangeEvent(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/Games/CardsGame"));
        MainContextView.DispatchStrangeEvent(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/UIPuzzleGame"));
    }

    public AppHarness App { get; }
    public JigsawPuzzleMain Board => Engine.Scene.GameObject.FindObjectOfType<JigsawPuzzleMain>();
    public PuzzleGameBehaviour Game => Engine.Scene.GameObject.FindObjectOfType<PuzzleGameBehaviour>();

    /// <summary>Close the world as the back button does (the board saves when it goes).</summary>
    public void CloseWorld()
    {
        App.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, "Prefabs/Games/CardsGame");
        App.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, "Prefabs/UI/UIPuzzleGame");
        App.Frames(2);
    }

    public void Dispose() => App.Dispose();
}
