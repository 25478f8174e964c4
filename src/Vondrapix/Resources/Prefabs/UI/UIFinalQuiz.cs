/*
 * Builds the quiz screen with every slide's text and answer button already in place but hidden,
 * and fills the lists from which UIFinalQuizView picks. Build stacks the texts on one card in
 * slide order, adds the three answers through Answer, and then registers the pictures. The lists
 * are matched by position, so their order has to stay in step with the slides.
 */
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.Seazons;
using Vondrapix.Other.UI;
using Vondrapix.Other.UI.Style;
using Vondrapix.Resources.Art;
using Vondrapix.Resources.Art.StartScreen;
using Vondrapix.View.UI.UIFinalQuiz;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>
/// The final quiz on the sky: the slide's picture on the left (the guide, then a character for each
/// question, then the recommended one), the slide's text on a paper card at the right, and under it
/// the big yes and no buttons or the next button.
/// </summary>
public static class UIFinalQuiz
{
    /// <summary>
    /// One character per question, in question order.
    /// </summary>
    private static readonly Season3Works[] QuestionPictures = { Season3Works.Scientist, Season3Works.Singer, Season3Works.Space };
    /// <summary>
    /// One entry per slide. The null marks the fifth slide, whose text has no fixed key and has to
    /// be set at run time.
    /// </summary>
    private static readonly string[] TextKeys = { "UIQuiz_Intro", "UIQuiz_Question1", "UIQuiz_Question2", "UIQuiz_Question3", null, "UIQuiz_End" };

    [Template("Prefabs/UI/UIFinalQuiz")]
    public static GameObject Build()
    {
        var root = UiKit.Screen("UIFinalQuiz", 20);
        root.Child(UiKit.Sky());
        var content = UiNode.Panel("Content").Stretch().Group();
        root.Child(content);
        var view = root.GameObject.AddComponent<UIFinalQuizView>();

        // A fixed 1920 by 1080 stage keeps picture, card and buttons at the same distances from
        // one another in any window.
        var stage = UiNode.Panel("Stage").Anchor(0.5f, 0.5f).Size(1920, 1080);
        content.Child(stage);
        stage.Child(UiNode.Panel("Logo").Anchor(0.5f, 0.5f).Pos(-500, 0).Size(560, 680).Image((Sprite)null)
            .With<Image>(i =>
            {
                i.RaycastTarget = false;
                i.PreserveAspect = true;
                view.VondrapixLogo = i;
            }));

        var card = UiKit.Card("TextCard", 980, 560).Anchor(0.5f, 0.5f).Pos(380, 140);
        for (var i = 0; i < TextKeys.Length; i++)
        {
            // A null key gives an empty plain text, any other a translated label. Both are named
            // from 1, so index 4 becomes Text5.
            var node = TextKeys[i] == null
                ? UiKit.Value("Text" + (i + 1), "", 48, UiPalette.Ink, bold: true)
                : UiKit.Label("Text" + (i + 1), TextKeys[i], 48, UiPalette.Ink, bold: true);
            // Each text starts both inactive and fully transparent, so showing one takes
            // activating it and raising its alpha.
            node.Stretch(50, 40, 50, 40).With<UiText>(t =>
            {
                t.Color = t.Color.WithAlpha(0);
                t.WordWrap = true;
                t.AutoShrink = true;
                t.MinFontSize = 36;
                view.Texts.Add(t);
            }).Active(false);
            card.Child(node);
        }
        stage.Child(card);

        stage.Child(Answer("Yes", "Common_Yes", UiPalette.Success, 130, out view.YesButton, out view.YesButtonText));
        stage.Child(Answer("No", "Common_No", UiPalette.Attention, 630, out view.NoButton, out view.NoButtonText));
        // Next sits at 380, midway between Yes at 130 and No at 630. It overlaps both, so it
        // should not be shown together with them.
        stage.Child(Answer("Next", "Common_Next", UiPalette.Primary, 380, out view.NextButton, out view.NextButtonText));

        // The guide goes in first, so sprite 0 belongs to the intro and sprites 1 to 3 to the
        // questions, the same indexes as in Texts.
        view.QuizSprites.Add(GameResources.Registry.LoadSpriteLater(StartScreenArt.Path("Guide")));
        foreach (var work in QuestionPictures) view.QuizSprites.Add(GameResources.Registry.LoadSpriteLater(ArtPaths.CharacterCard(work)));
        // Logos are found by TypeId and not by position, one for each work a recommendation can
        // name.
        foreach (var work in ArtPaths.Works)
            view.Logos.Add(new VondrapixLogoData { TypeId = work, Logo = GameResources.Registry.LoadSpriteLater(ArtPaths.CharacterCard(work)) });

        var animations = root.GameObject.AddComponent<UIBaseAnimationsBehaviour>();
        animations.canvasGroups.Add(content.GameObject.GetComponent<CanvasGroup>());
        return root.Build();
    }

    private static UiNode Answer(string name, string key, Color fill, float x, out Button button, out UiText label)
    {
        var node = UiKit.PillButton(name, key, fill, out button, 440, 170).Anchor(0.5f, 0.5f).Pos(x, -300).Active(false);
        // Relies on PillButton naming its text child Label.
        label = node.GameObject.Transform.Find("Label").GameObject.GetComponent<UiText>();
        return node;
    }
}
