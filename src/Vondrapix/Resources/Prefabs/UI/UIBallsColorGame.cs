using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tweening;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.MiniGames.ColorBallGame;
using Vondrapix.Other.UI;
using Vondrapix.Other.UI.Style;
using Vondrapix.Resources.Art.Balls;
using Vondrapix.View.UI.UIBallsColorGame;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>
/// The screen over the colour-balls world: Back in the corner, the progress bar along the top, and, once
/// the board is cleared, the chest (tap it to open) with the cheering mascot and the Next button.
/// Only its controls take the pointer; everywhere else the child aims the cannon.
/// </summary>
public static class UIBallsColorGame
{
    [Template("Prefabs/UI/UIBallsColorGame")]
    public static GameObject Build()
    {
        var root = UiKit.Screen("UIBallsColorGame", 20);
        var animations = root.GameObject.AddComponent<UIBaseAnimationsBehaviour>();
        var view = root.GameObject.AddComponent<UIBallsColorGameView>();

        var top = UiNode.Panel("TopBar").Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, 200).Group();
        top.Child(UiKit.IconButton("BackButton", UiIcon.Back, UiPalette.Secondary, out view.BackButton, 124).Anchor(0, 1).Pivot(0, 1).Pos(16, -10));
        top.Child(UiKit.ProgressBar("ProgressSlider", 760, 64, UiPalette.Success, out view.ProgressSlider).Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -18)
            .With<Image>(i => i.RaycastTarget = false));
        root.Child(top);
        animations.topAnchor = top.GameObject;
        animations.canvasGroups.Add(top.GameObject.GetComponent<CanvasGroup>());

        // each half slides in as a whole-chest frame, so the halves meet where they are drawn inside it
        var chest = UiNode.Panel("Chest").Anchor(0.5f, 0.5f).Size(700, 700).Pos(0, -20);
        var bottom = Frame("ChestBottom").Child(Picture("Box", "ChestBottom", 520, 300).Anchor(0.5f, 0.5f).Pos(0, -110));
        bottom.Child(UiNode.Panel("ChestButton").Anchor(0.5f, 0.5f).Size(560, 560).Pos(0, 10).Image(Color.Clear).Button(out view.ChestButton));
        chest.Child(bottom.Out(out view.ChestBottom));
        chest.Child(Frame("ChestTop").Child(Picture("Lid", "ChestTop", 520, 220).Anchor(0.5f, 0.5f).Pos(0, 150)).Out(out view.ChestTop));
        chest.Child(Frame("ChestRight").Child(Picture("Open", "ChestOpen", 620, 620).Anchor(0.5f, 0.5f)).Out(out view.ChestRight));
        root.Child(chest);

        // the cheering mascot waits hidden beside the chest; its holder stays active to hear the cleared board
        var cheer = UiNode.Panel("Cheer").Anchor(0.5f, 0).Pivot(0.5f, 0).Size(320, 400).Pos(-560, 40);
        var mascot = Picture("Mascot", "Mascot", 320, 400).Stretch().Active(false);
        cheer.Child(mascot);
        var dino = cheer.GameObject.AddComponent<ColorBallDinosaurBehaviour>();
        var mascotGo = mascot.GameObject;
        var cheerRect = cheer.GameObject.RectTransform;
        dino.OnDinosaurStartMoveEvent = () =>
        {
            mascotGo.SetActive(true);
            var rest = cheerRect.AnchoredPosition;
            cheerRect.TweenAnchoredPosition(rest + new System.Numerics.Vector2(0, 120), 0.3f).SetEase(Ease.OutQuad).SetLoops(6, LoopType.Yoyo);
        };
        root.Child(cheer);

        var next = UiKit.PillButton("NextButton", "UIBallsColorGame_Next", UiPalette.Primary, out view.NextButton).Anchor(1, 0).Pivot(1, 0).Pos(-60, 60).Active(false);
        root.Child(next);
        var nextGo = next.GameObject;
        view.OnChestOpened = () =>
        {
            nextGo.SetActive(true);
            view.ChestBottom?.SetActive(false);
            view.ChestTop?.SetActive(false);
        };
        return root.Build();
    }

    private static UiNode Frame(string name) => UiNode.Panel(name).Anchor(0.5f, 0.5f).Size(700, 700);

    private static UiNode Picture(string name, string art, float width, float height) =>
        UiNode.Panel(name).Size(width, height).Image(GameResources.Load<Sprite>($"{BallsArt.Folder}/{art}")).With<Image>(i => i.RaycastTarget = false);
}
