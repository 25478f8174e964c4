using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI;
using Vondrapix.Other.UI.Style;
using Vondrapix.Resources.Art.StartScreen;
using Vondrapix.View.UI.UIStartScreen;
using Vondrapix.View.UIBaseTutorial;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>
/// The first-launch intro over the menu: the guide says hello, hands over a wrapped gift (the free
/// card), then asks for a swipe to the next island and one back, and sends the child off to play.
/// Every step comes back on the next launch until the intro has ended, so an interrupted intro starts over.
/// </summary>
public static class UIIntroTutorial
{
    public const string Hello = "IntroTutorial_Hello";
    public const string Gift = "IntroTutorial_Gift";
    public const string Card = "IntroTutorial_Card";
    public const string SwipeNext = "IntroTutorial_SwipeNext";
    public const string SwipeBack = "IntroTutorial_SwipeBack";
    public const string Done = "IntroTutorial_Done";

    /// <summary>Where the speech bubble stands: beside the guide on the beach at the lower left.</summary>
    private static readonly Vector2 BubbleBesideGuide = new(1040, 470);

    [Template("Prefabs/UI/UIIntroTutorial")]
    public static GameObject Build()
    {
        // just above the menu it explains, and below every screen that may open over the menu
        var root = UiKit.Screen("UIIntroTutorial", 15);
        root.GameObject.AddComponent<UIBaseTutorialView>();

        // hello: a tap anywhere goes on (not in the first second, so a stray touch does not skip it)
        root.Child(Step("StepHello", Hello, s =>
        {
            s.ShowAfterEventName = UIBaseTutorialView.OnViewLoadEventName;
            s.SendEventOnShow = "E_TutorialGameDinoShow";
            s.MinShowTime = 1f;
        }, bubble: Bubble("IntroTutorial_Hello", BubbleBesideGuide, tapHint: true)));

        // the gift: only the present itself goes on; it gives the card and closes the step
        var gift = Step("StepGift", Gift, s =>
        {
            s.ShowAfterStepId = Hello;
            s.IsEndOnTap = false;
            s.SendEventOnTapName = "E_TutorialGetFreeDino";
            s.HideAfterEventName = "E_TutorialGetFreeDino";
            s.IsCanBeHardStoped = true;
        }, dim: true, bubble: Bubble("IntroTutorial_Gift", new Vector2(960, 900)));
        var present = UiNode.Panel("Present").Anchor(0.5f, 0.5f).Pos(0, 20).Size(400, 400).Image(Sprite("Gift")).Button(out var tapZone)
            .With<IdleBob>(b => { b.Amplitude = 14; b.Period = 1.8f; });
        OnStage(gift, present);
        OnStage(gift, UiNode.Panel("PointingHand").Anchor(0.5f, 0.5f).Pos(170, -250).Size(170, 221).Image(Sprite("Hand"))
            .With<Image>(i => i.RaycastTarget = false).With<IdleBob>(b => { b.Amplitude = 18; b.Period = 1.2f; }));
        gift.GameObject.GetComponent<TutorialSendEventOnTapStepBeahaviour>().TapZone = tapZone;
        root.Child(gift);

        // the card reveal belongs to the menu: this step only waits, letting taps through to its button
        root.Child(Step("StepCard", Card, s =>
        {
            s.ShowAfterStepId = Gift;
            s.IsEndOnTap = false;
            s.HideAfterEventName = "E_HideAllDinosRenderTextures";
            s.IsCanBeHardStoped = true;
        }, bubble: null, animated: false));

        root.Child(SwipeStep("StepSwipeNext", SwipeNext, Card, "E_TutorialWaitRight", "E_TutorialRightComplete",
            "IntroTutorial_SwipeNext", new Vector2(320, 0), new Vector2(-320, 0)));
        root.Child(SwipeStep("StepSwipeBack", SwipeBack, SwipeNext, "E_TutorialWaitLeft", "E_TutorialLeftComplete",
            "IntroTutorial_SwipeBack", new Vector2(-320, 0), new Vector2(320, 0)));

        root.Child(Step("StepDone", Done, s =>
        {
            s.ShowAfterStepId = SwipeBack;
            s.MinShowTime = 1f;
            s.SendEventOnHide = "E_TutorialGameDinoHide;E_IntroEnded";
        }, bubble: Bubble("IntroTutorial_Done", BubbleBesideGuide, tapHint: true)));

        return root.Build();
    }

    private static Sprite Sprite(string name) => GameResources.Load<Sprite>(StartScreenArt.Path(name));

    /// <summary>A swipe step: it asks the menu for one direction and ends when that swipe has happened.</summary>
    private static UiNode SwipeStep(string name, string id, string after, string demand, string done, string textKey, Vector2 from, Vector2 to)
    {
        var step = Step(name, id, s =>
        {
            s.ShowAfterStepId = after;
            s.IsEndOnTap = false;
            s.SendEventOnShow = demand;
            s.HideAfterEventName = done;
            s.IsCanBeHardStoped = true;
        }, bubble: Bubble(textKey, new Vector2(960, 900)));
        OnStage(step, UiNode.Panel("SwipeHand").Anchor(0.5f, 0.5f).Pos(from.X, -60).Size(190, 247).Image(Sprite("Hand"))
            .With<Image>(i => i.RaycastTarget = false)
            .With<SwipeHint>(h =>
            {
                h.From = new Vector2(from.X, -60);
                h.To = new Vector2(to.X, -60);
            }));
        return step;
    }

    private const string StageName = "Stage";

    /// <summary>Put a part of a step on its stage.</summary>
    private static void OnStage(UiNode step, UiNode part) => part.GameObject.Transform.SetParent(step.Rect.Find(StageName));

    /// <summary>One step: a full-screen layer (dimmed when <paramref name="dim"/>), an optional speech bubble that rises in, and the step component.</summary>
    private static UiNode Step(string name, string id, Action<TutorialSendEventOnTapStepBeahaviour> configure,
        UiNode bubble, bool dim = false, bool animated = true)
    {
        var step = UiNode.Panel(name).Stretch();
        // the layer only dims: the menu itself ignores its room buttons while the intro is open,
        // so nothing here has to swallow taps, and screens opened over the menu stay reachable
        if (dim) step.Image(UiPalette.Ink.WithAlpha(0.45f)).With<Image>(i => i.RaycastTarget = false);
        step.Group();
        // what the step shows stands on a 1920x1080 stage at the bottom, as the menu's islands do,
        // so in a window of any shape the bubble, hands and present stay beside what they point at
        var stage = UiNode.Panel(StageName).Anchor(0.5f, 0).Pivot(0.5f, 0).Size(1920, 1080);
        step.Child(stage);
        if (bubble != null) stage.Child(bubble);
        var component = step.GameObject.AddComponent<TutorialSendEventOnTapStepBeahaviour>();
        component.StepId = id;
        component.IsShowAfterRestartApp = true;
        configure(component);
        if (animated)
        {
            var animations = step.GameObject.AddComponent<UIBaseAnimationsBehaviour>();
            animations.canvasGroups.Add(step.GameObject.GetComponent<CanvasGroup>());
            animations.popupAnchor = bubble?.GameObject;
            animations.animationTime = 0.4f;
        }
        return step;
    }

    /// <summary>A paper speech bubble centred at a point of the 1920x1080 canvas (measured from its lower-left corner).</summary>
    private static UiNode Bubble(string textKey, Vector2 centre, bool tapHint = false)
    {
        // placed by its anchor so that it rests at (0, 0), where the rising entrance ends
        var bubble = UiKit.Card("Bubble", 1000, tapHint ? 300 : 230).Anchor(centre.X / 1920f, centre.Y / 1080f)
            .With<Image>(i => i.RaycastTarget = false);
        var text = UiKit.Label("BubbleText", textKey, UiKit.ChildTextSize, UiPalette.Ink, bold: true)
            .Anchor(0, 0, 1, 1).Stretch(48, tapHint ? 100 : 36, 48, 36);
        bubble.Child(text);
        if (tapHint)
            bubble.Child(UiKit.Label("TapHint", "IntroTutorial_TapToGo", 36, UiPalette.Shade(UiPalette.Secondary, 0.2f))
                .Anchor(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 28).Size(-96, 60));
        return bubble;
    }
}
