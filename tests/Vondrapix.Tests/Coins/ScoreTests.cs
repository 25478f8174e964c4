/*
 * Checks the score commands for the base game (last, high and summary score) and for mini games,
 * whose high scores are stored under a key ending in the game's id. Values are set through
 * commands or directly in CloudPrefs, and read back from there or from the model handed to a
 * callback.
 */
using Vondrapix.Models;
using Vondrapix.Services.CloudSave;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.Coins;

public class ScoreTests
{
    [Theory]
    [InlineData(5, 5)]
    [InlineData(-7, -7)]
    [InlineData(12.9f, 12)]
    [InlineData(-3.7f, -3)]
    [InlineData(0.99f, 0)]
    [InlineData(5L, 42)]
    [InlineData(12.9, 42)]
    [InlineData("7", 42)]
    [InlineData(null, 42)]
    public void SetLastScoreTakesIntsAndTruncatedFloatsOnly(object payload, int stored)
    {
        using var h = new AppHarness().Started();
        // 42 marks an untouched score, so rows expecting 42 are ignored payloads. Floats are cut
        // toward zero, so -3.7f gives -3 and not -4; the double 12.9 is ignored where 12.9f is
        // taken.
        CloudPrefs.SetInt("last_score_amount", 42);
        h.Dispatch(EventGlobal.E_SetLastScore, payload);
        Assert.Equal(stored, CloudPrefs.GetInt("last_score_amount"));
    }

    [Theory]
    [InlineData(9, 5, 9)]
    [InlineData(5, 5, 5)]
    [InlineData(3, 5, 5)]
    public void TheHighScoreOnlyRises(int last, int high, int expected)
    {
        using var h = new AppHarness().Started();
        CloudPrefs.SetInt("last_score_amount", last);
        CloudPrefs.SetInt("hight_score_amount", high);
        h.Dispatch(EventGlobal.E_UpdateHightScore);
        Assert.Equal(expected, CloudPrefs.GetInt("hight_score_amount"));
    }

    [Fact]
    public void GetScoreAnswersLastHighAndSummaryOfTheBaseGame()
    {
        using var h = new AppHarness().Started();
        h.Dispatch(EventGlobal.E_SetLastScore, 30);
        h.Dispatch(EventGlobal.E_UpdateHightScore);
        h.Dispatch(EventGlobal.E_UpdateSummaryScore);
        h.Dispatch(EventGlobal.E_SetLastScore, 8);

        ScoreModel answer = null;
        h.Dispatch(EventGlobal.E_GetScore, new GetScoreModel(m => answer = m, "Other"));
        // The 8 was set after the two updates, so high and summary stay at 30. The answer names
        // "BaseGame" although "Other" was asked for.
        Assert.Equal((8, 30, 30, "BaseGame"), (answer.Score, answer.HightScore, answer.SummaryScore, answer.GameId));
    }

    [Fact]
    public void MiniGameHighScoresAreStoredAsGivenAndMissingOnesAnswerNoModel()
    {
        using var h = new AppHarness().Started();
        var answers = new List<ScoreModel>();
        h.Dispatch(EventGlobal.E_GetMiniGameHightScore, new GetScoreModel(answers.Add, "Balls"));
        // The callback does run for an unknown game, but with null, so callers must expect that.
        Assert.Null(Assert.Single(answers));

        h.Dispatch(EventGlobal.E_UpdateMiniGameHightScore, new ScoreModel(0, 50, 0, "Balls"));
        h.Dispatch(EventGlobal.E_UpdateMiniGameHightScore, new ScoreModel(0, 20, 0, "Balls"));
        h.Dispatch(EventGlobal.E_GetMiniGameHightScore, new GetScoreModel(answers.Add, "Balls"));
        var model = answers[1];
        // The later 20 replaces the 50, because this command does not compare. The answer repeats
        // the stored value in its three score fields.
        Assert.Equal((20, 20, 20, "Balls"), (model.Score, model.HightScore, model.SummaryScore, model.GameId));
        Assert.Equal(20, CloudPrefs.GetInt("minigame_hightscore_Balls"));
    }
}
