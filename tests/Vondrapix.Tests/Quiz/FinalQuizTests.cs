/*
 * Checks the final quiz: how three yes or no answers lead to a recommended work, and what the view
 * shows and stores until it gives way to the start screen. The recommendation table is tested by a
 * direct call, while the view tests use Open to put the quiz on screen and Answer to click through
 * it. The first Next leads to the questions, the third answer brings the result, and a further
 * Next leads to the closing text or out of the quiz. The final_quiz_showed value should turn to 1
 * at that exit and not before.
 */
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Models;
using Vondrapix.Other.Seazons;
using Vondrapix.Tests.Harness;
using Vondrapix.View.UI.UIFinalQuiz;
using static Vondrapix.Other.Seazons.Season3Works;

namespace Vondrapix.Tests.Quiz;

public class FinalQuizTests
{
    /// <summary>
    /// The rows cover all eight answer combinations. Order counts, because the first entry is the
    /// work the view picks: yes, no, yes starts with Scientist, which the avatar test below expects
    /// for the same answers.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, new[] { Scientist, Singer, Illusionist, Space, Pilot, Archeologic })]
    [InlineData(true, true, false, new[] { Singer, Illusionist, Chef, Scientist })]
    [InlineData(true, false, true, new[] { Scientist, Space, Pilot, Archeologic })]
    [InlineData(true, false, false, new[] { Scientist, Chef, Illusionist })]
    [InlineData(false, true, true, new[] { Singer, Illusionist, Space, Pilot })]
    [InlineData(false, true, false, new[] { Singer, Illusionist, King })]
    [InlineData(false, false, true, new[] { Space, Pilot, Archeologic })]
    [InlineData(false, false, false, new[] { Footballer, King, Supermen, Chef })]
    public void The_recommendation_table(bool first, bool second, bool third, Season3Works[] list) =>
        Assert.Equal(list, UIFinalQuizView.RecommendSeason3Works(first, second, third));

    /// <summary>
    /// Starts an app, removes the intro tutorial if it came up, and opens the quiz from its prefab.
    /// The caller owns the returned harness and must dispose it.
    /// </summary>
    private static (AppHarness h, UIFinalQuizView view) Open()
    {
        var h = new AppHarness().Started();
        if (h.Find("UIIntroTutorial") is { } intro) EngineObject.Destroy(intro);
        h.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(UIFinalQuizView.PrefabPath));
        h.Seconds(0.8f);
        return (h, h.Find("UIFinalQuiz").GetComponent<UIFinalQuizView>());
    }

    /// <summary>
    /// Clicks past the first page, then gives one answer per question, with a wait for the next
    /// page each time. Fewer than three answers leave the quiz in the middle.
    /// </summary>
    private static void Answer(AppHarness h, params bool[] answers)
    {
        h.Click("Next");
        h.Seconds(0.5f);
        foreach (var yes in answers)
        {
            h.Click(yes ? "Yes" : "No");
            h.Seconds(0.5f);
        }
    }

    [Theory]
    [InlineData(true, false, true, Scientist)]
    [InlineData(false, false, false, Footballer)]
    [InlineData(false, false, true, Space)]
    public void Answers_choose_the_avatar_show_its_logo_and_text(bool a1, bool a2, bool a3, Season3Works work)
    {
        var (h, view) = Open();
        using var _ = h;
        var avatars = 0;
        // Added after the quiz has opened, so the count covers just the updates that the answers
        // cause.
        h.Dispatcher.AddListener(EventGlobal.E_UpdateAvatar, () => avatars++);
        Answer(h, a1, a2, a3);

        Assert.Equal(work.ToString(), Prefs.GetString("selected_avatar_3"));
        Assert.Equal(1, avatars);
        // Single also fails the test if the work has no logo entry or more than one.
        Assert.Same(view.Logos.Single(l => l.TypeId == work).Logo, view.VondrapixLogo.Sprite);
        Assert.True(view.Texts[4].GameObject.ActiveSelf);
        // The language table marks line breaks with <br>, while the view shows real newlines, so
        // the expected text is converted first.
        Assert.Equal(Services.Localization.Language.Get("UIQuiz_" + work).Replace("<br>", "\n"), view.Texts[4].Text);
        Assert.DoesNotContain("#!#", view.Texts[4].Text);
        Assert.Null(h.Find("Yes"));
        Assert.Equal(0, Prefs.GetInt("final_quiz_showed"));
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(5, false)]
    public void Next_after_the_result_shows_the_closing_text_only_when_there_is_a_sixth(int texts, bool closingFirst)
    {
        var (h, view) = Open();
        using var _ = h;
        // Keeping six texts leaves index 5, the closing text; keeping five ends the list at index
        // 4, the result, so the next click closes the quiz.
        view.Texts.RemoveRange(texts, view.Texts.Count - texts);
        Answer(h, true, true, true);
        h.Click("Next");
        h.Seconds(0.8f);
        Assert.Equal(closingFirst, h.Find("UIFinalQuiz") != null);
        Assert.Equal(closingFirst ? 0 : 1, Prefs.GetInt("final_quiz_showed"));
        if (closingFirst)
        {
            Assert.True(view.Texts[5].GameObject.ActiveSelf);
            h.Click("Next");
            h.Seconds(0.8f);
        }
        Assert.Null(h.Find("UIFinalQuiz"));
        Assert.Equal(1, Prefs.GetInt("final_quiz_showed"));
        Assert.NotNull(h.Find("UIStartScreen"));
        Assert.NotNull(h.Find("DinoUI"));
    }

    [Fact]
    public void The_back_key_and_leaving_without_next_do_not_mark_the_quiz_shown()
    {
        var (h, view) = Open();
        using var _ = h;
        // Two answers out of three leave a question open, so neither Escape nor the destroy below
        // happens on the result page.
        Answer(h, true, false);
        h.Key(Engine.Input.KeyCode.Escape);
        h.Seconds(0.5f);
        Assert.NotNull(h.Find("UIFinalQuiz"));
        EngineObject.Destroy(view.GameObject);
        h.Frames(2);
        Assert.Equal(0, Prefs.GetInt("final_quiz_showed"));
    }

    [Fact]
    public void Without_a_logo_for_the_result_the_logo_slides_back_empty()
    {
        var (h, view) = Open();
        using var _ = h;
        // Three times no recommends Footballer first, so its logo entry has to be gone before the
        // answers are given.
        view.Logos.RemoveAll(l => l.TypeId == Footballer);
        Answer(h, false, false, false);
        Assert.Null(view.VondrapixLogo.Sprite);
        Assert.True(view.VondrapixLogo.GameObject.ActiveSelf);
    }

    [Fact]
    public void Every_profession_has_a_result_text_in_both_tables()
    {
        using var h = new AppHarness().Started();
        foreach (var code in new[] { Services.Localization.LanguageCode.UK, Services.Localization.LanguageCode.EN })
        {
            // Get reads from the language switched to last, so the switch comes before the lookups
            // for each code.
            Services.Localization.Language.SwitchLanguage(code);
            foreach (var work in Resources.Art.ArtPaths.Works)
                Assert.DoesNotContain("#!#", Services.Localization.Language.Get(UIFinalQuizView.ResultKeyPrefix + work));
        }
    }
}
