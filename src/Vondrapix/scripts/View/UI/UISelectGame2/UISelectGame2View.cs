/*
 * Turns each button of the picker into a change of screen. A handler checks that its target
 * templates are available, hides the picker, and in the hide callback dispatches the events that
 * create the target and destroy the picker. Open and Close wrap those two events and do nothing
 * while there is no dispatcher.
 */
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.View.UI.UIMap;
using Vondrapix.View.UI.UIStartScreen;

namespace Vondrapix.View.UI.UISelectGame2;

/// <summary>The games room's picker of the two mini-games; every button hides the screen first.</summary>
public class UISelectGame2View : BaseView
{
    private const string SelfPath = "Prefabs/UI/UISelectGame2";

    public Button HomeButton;
    public Button BreakerButton;
    public Button ColorBallsButton;

    public void LoadView()
    {
        AddListenerToButton(HomeButton, OnBackButton);
        AddListenerToButton(BreakerButton, OnBreakerButton);
        AddListenerToButton(ColorBallsButton, OnColorBallsButton);
        Show(null);
    }

    public void RemoveView() { }

    public void OnBackButton()
    {
        // Checked before hiding, so a missing template leaves the picker on screen instead of an
        // empty window.
        if (!Available("Prefabs/UI/UIStartScreen")) return;
        Hide(() =>
        {
            // The room travels as the prefab's data, so the start screen is told to open on the
            // games room rather than on a default.
            Open("Prefabs/UI/UIStartScreen", UIStartScreenView.MainMenuRoom.GamesRoom);
            Close(SelfPath);
        });
    }

    public void OnBreakerButton()
    {
        if (!Available("Prefabs/Games/BlocksBreakerGame")) return;
        Hide(() =>
        {
            Open("Prefabs/Games/BlocksBreakerGame");
            Close(SelfPath);
            // Both mini-games also drop the UI camera; the way back to the start screen keeps it.
            Close("Prefabs/UICamera");
        });
    }

    public void OnColorBallsButton()
    {
        // developer mode: the level editor stands in for the game
        if (Other.MiniGames.ColorBallGame.BallsColorGameLevelEditor.IsEnabled)
        {
            Hide(() =>
            {
                Open(Other.MiniGames.ColorBallGame.BallsColorGameLevelEditor.TemplatePath);
                Close("Prefabs/UICamera");
                Close(SelfPath);
            });
            return;
        }
        // Both templates must be there, because this game is opened as two prefabs: its UI and its
        // playfield.
        if (!Available("Prefabs/UI/UIBallsColorGame", "Prefabs/Games/BallsColorBreakerGame")) return;
        Hide(() =>
        {
            Open("Prefabs/UI/UIBallsColorGame");
            Open("Prefabs/Games/BallsColorBreakerGame");
            Close("Prefabs/UICamera");
            Close(SelfPath);
        });
    }

    private static bool Available(params string[] paths) => TemplateCheck.Available("UISelectGame2", paths);

    private void Open(string path, object data = null) =>
        dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(path, data));

    private void Close(string path) => dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, path);
}
