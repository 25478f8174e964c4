/*
 * Builds the mini-game picker on the shared frame from UISelectKit and places two cards, made by
 * GameCard, 380 units left and right of the middle. UISelectGame2View is added to the root first,
 * because GameCard writes each card's button straight into one of its fields.
 */
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI.Style;
using Vondrapix.View.UI.UISelectGame2;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>The mini-game picker: two big picture cards, the block breaker and the colour balls.</summary>
public static class UISelectGame2
{
    [Template("Prefabs/UI/UISelectGame2")]
    public static GameObject Build()
    {
        var root = UISelectKit.Frame("UISelectGame2", "UIMiniGames_Title", out var back, out var animations, out var body);
        var view = root.GameObject.AddComponent<UISelectGame2View>();
        view.HomeButton = back;
        body.Child(GameCard("BreakerButton", "UIMiniGames_BlockBreaker", "Art/Map/Pickers/Blocks", UiPalette.Primary, out view.BreakerButton).Pos(-380, -40));
        body.Child(GameCard("ColorBallsButton", "UIMiniGames_ColorBalls", "Art/Map/Pickers/Balls", UiPalette.Secondary, out view.ColorBallsButton).Pos(380, -40));
        // Frame sets the top anchor and the canvas groups but no bottom anchor, so the body that
        // holds the cards is named here.
        animations.bottomAnchor = body.GameObject;
        return root.Build();
    }

    private static UiNode GameCard(string name, string labelKey, string picture, Color colour, out Button button)
    {
        var card = UiKit.Card(name, 660, 600).Anchor(0.5f, 0.5f).Button(out button);
        // The frame ends 440 below the card's top and the label begins at 460 (600 - 40 - 100), so
        // a taller frame would run into the name.
        card.Child(UiKit.Card("Frame", 580, 400, colour).Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -40).With<Image>(i => i.RaycastTarget = false)
            .Child(UiNode.Panel("Picture").Stretch(30).Image(GameResources.Load<Sprite>(picture)).With<Image>(i => { i.RaycastTarget = false; i.PreserveAspect = true; })));
        card.Child(UiKit.Label("Label", labelKey, 56, UiPalette.Ink, bold: true).Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 40).Size(600, 100)
            .With<UiText>(t => t.MinFontSize = 40));
        return card;
    }
}
