/*
 * Builds the game-over popup in code and wires it to its view. JumperPanel.Screen supplies the
 * dimmed field, the titled card and the popup animation; Build hangs the token picture, count and
 * buttons on that card, then hands them to the UIJumperGameOverView on the root.
 */
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI.Style;
using Vondrapix.View.UI.UIJumperGameOver;

namespace Vondrapix.Resources.Prefabs.Jumper.UI;

/// <summary>Game over: the tokens collected, a big restart and a home button.</summary>
public static class UIJumperGameOver
{
    [Template("Prefabs/Jumper/UI/UIJumperGameOver")]
    public static GameObject Build()
    {
        var root = JumperPanel.Screen("UIJumperGameOver", "UIJumper_GameOver", 1000, out var card);
        // The picture and count hang from the card's top edge and the buttons stand on its bottom
        // edge, so changing the height of 1000 alters only the gap between them.
        card.Child(JumperPanel.Picture("TokenLogo", 200, out var token).Anchor(0.5f, 1f).Pos(-110, -320))
            .Child(UiKit.Value("TokensCollected", "0/10", 84, UiPalette.Ink).Anchor(0.5f, 1f).Pos(120, -320).Size(300, 130).Out(out var count))
            .Child(UiKit.PillButton("RestartButton", "UIJumper_Restart", UiPalette.Success, out var restart, 560, 180).Anchor(0.5f, 0f).Pos(0, 300))
            .Child(UiKit.PillButton("HomeButton", "UIJumper_Home", UiPalette.Secondary, out var home, 440, 150).Anchor(0.5f, 0f).Pos(0, 110));
        var view = root.GameObject.AddComponent<UIJumperGameOverView>();
        view.restartButton = restart;
        view.homeButton = home;
        view.TokensCollected = count.GetComponent<UiText>();
        view.TokenLogo = token;
        return root.Build();
    }
}
