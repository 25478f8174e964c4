/*
 * Drives the parent gate, a question with four answer buttons, through a started app and checks
 * its questions, its ways out and what it reports to its opener. GateFixture opens the gate with a
 * seed and a list called said, into which the outcome is written as "correct" or "back". The
 * outcome arrives only after the hide, so a test presses first, advances the harness clock and
 * then reads said. The last test dispatches its own ParentGateAction instead, because it needs one
 * action to be null.
 */
using Vondrapix.Engine.Input;
using Vondrapix.Models;
using Vondrapix.Services.Localization;
using Vondrapix.Tests.Harness;
using Vondrapix.View.UI.UIParentGate;

namespace Vondrapix.Tests.ParentGate;

public class ParentGateTests
{
    [Fact]
    public void Over_many_openings_the_questions_follow_the_rules_and_the_right_answer_sits_at_every_place_and_rank()
    {
        using var h = new AppHarness().Started();
        var said = new List<string>();
        var places = new HashSet<int>();
        var ranks = new HashSet<int>();
        var multipliers = new HashSet<int>();
        var ops = new HashSet<char>();
        // Each seed opens one gate and the sets fill up across all forty. The checks after the
        // loop fail if any place, rank, operator or multiplier never came up.
        for (var seed = 0; seed < 40; seed++)
        {
            var view = GateFixture.Open(h, said, seed);
            var q = GateFixture.Question(view);
            var d = GateFixture.Solve(q);
            var labels = GateFixture.Labels(view);

            Assert.StartsWith(Language.Get("UIParentGate_SelectAnswer") + "\n", view.MainText.Text);
            Assert.InRange(q.A, 2, 15);
            ops.Add(q.Op);
            if (q.Op == '*')
            {
                Assert.Contains(q.B, new[] { 5, 10, 11 });
                multipliers.Add(q.B);
            }
            else Assert.InRange(q.B, 2, 15);

            // four consecutive numbers, the right one among them exactly once
            var sorted = labels.OrderBy(x => x).ToArray();
            // Labels 14, 12, 15, 13 sort to 12, 13, 14, 15 and equal Range(12, 4); a gap or a
            // duplicate breaks the equality.
            Assert.Equal(Enumerable.Range(sorted[0], 4), sorted);
            Assert.Single(labels, x => x == d);
            // Place is the button's index and rank the position by size. With labels 14, 12, 15,
            // 13 and the answer 14, place is 0 and rank is 2.
            places.Add(Array.IndexOf(labels, d));
            ranks.Add(Array.IndexOf(sorted, d));

            h.Click("Close");
            h.Seconds(0.6f);
            h.Frames(1);
            Assert.Null(h.Find("UIParentGate"));
        }
        Assert.Equal(new[] { 0, 1, 2, 3 }, places.OrderBy(x => x));
        Assert.Equal(new[] { 0, 1, 2, 3 }, ranks.OrderBy(x => x));
        // Characters sort by their code, '*' 42, '+' 43, '-' 45, hence this order.
        Assert.Equal(new[] { '*', '+', '-' }, ops.OrderBy(x => x));
        Assert.Equal(new[] { 5, 10, 11 }, multipliers.OrderBy(x => x));
    }

    [Theory]
    [InlineData("right", "correct")]
    [InlineData("wrong", "back")]
    [InlineData("Close", "back")]
    [InlineData("Escape", "back")]
    public void Each_way_out_runs_one_action_of_the_opener_after_the_hide_and_closes_the_gate(string press, string expected)
    {
        using var h = new AppHarness().Started();
        var said = new List<string>();
        var view = GateFixture.Open(h, said, 7);
        var labels = GateFixture.Labels(view);
        var right = Array.IndexOf(labels, view.CorrectAnswer);
        switch (press)
        {
            case "right": h.Click("Answer" + (right + 1)); break;
            // Buttons are numbered from 1 and the index from 0. The neighbouring label always
            // differs from the right one: right = 3 gives (3 + 1) % 4 + 1 = 1, so Answer1 is
            // pressed.
            case "wrong": h.Click("Answer" + ((right + 1) % 4 + 1)); break;
            case "Escape": h.Key(KeyCode.Escape); break;
            default: h.Click(press); break;
        }
        Assert.Empty(said);
        // the answers tap with their own sound, the same for right and wrong; the way back does not
        var answered = press is "right" or "wrong";
        Assert.Equal(answered ? 1 : 0, h.World.Objects.Count(o => o.Name.StartsWith("PlaySFX") && o.Name.Contains(UIParentGateView.AnswerSoundKey)));
        h.Seconds(0.6f);
        h.Frames(1);
        Assert.Equal(new[] { expected }, said);
        Assert.Null(h.Find("UIParentGate"));
    }

    [Fact]
    public void Quick_taps_give_one_outcome_only()
    {
        using var h = new AppHarness().Started();
        var said = new List<string>();
        var view = GateFixture.Open(h, said, 3);
        var right = Array.IndexOf(GateFixture.Labels(view), view.CorrectAnswer);
        // Invoking OnClick directly lets no time pass between the three requests, so the first one
        // has to shut out the others by itself.
        view.AnswerButtons[right].MainButton.OnClick.Invoke();
        view.AnswerButtons[(right + 1) % 4].MainButton.OnClick.Invoke();
        view.BackButton.OnClick.Invoke();
        h.Seconds(0.7f);
        Assert.Equal(new[] { "correct" }, said);
    }

    [Fact]
    public void A_subtraction_below_zero_deals_four_consecutive_answers_around_the_right_one()
    {
        using var h = new AppHarness().Started();
        var said = new List<string>();
        var view = GateFixture.Open(h, said, 1);
        // Replaces the seeded question with a known one, 3 - 12 = -9, so that negative answers are
        // sure to be dealt.
        view.SetQuestion(3, '-', 12, -9);
        Assert.EndsWith("\n3 - 12 = ?", view.MainText.Text);
        var labels = GateFixture.Labels(view);
        var sorted = labels.OrderBy(x => x).ToArray();
        Assert.Equal(Enumerable.Range(sorted[0], 4), sorted);
        Assert.Contains(-9, labels);
        h.Click("Answer" + (Array.IndexOf(labels, -9) + 1));
        h.Seconds(0.7f);
        Assert.Equal(new[] { "correct" }, said);
    }

    [Fact]
    public void A_missing_action_is_logged_and_the_gate_still_closes()
    {
        using var h = new AppHarness().Started();
        var backs = 0;
        // The correct action is null and the back action counts. If backs stays at 0, the missing
        // action was not replaced by the other one.
        h.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand,
            new ResourcePrefabModel(GateFixture.Path, new ParentGateAction(null, () => backs++)));
        h.Seconds(0.6f);
        // The message is already there once the gate has opened, before any answer is given.
        Assert.True(h.Log.ContainsPart("ParentGateAction: onCorrectAction is missing"));
        var view = h.Find("UIParentGate").GetComponent<View.UI.UIParentGate.UIParentGateView>();
        view.OnCorrectButton();
        h.Seconds(0.7f);
        Assert.Equal(0, backs);
        Assert.Null(h.Find("UIParentGate"));
    }
}
