using System.Globalization;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;

namespace Vondrapix.Other.UI;

/// <summary>Shows the summary score of the base game: "0" at Start until the score command answers.</summary>
public class UITextScoreBehaviour : Behaviour
{
    public UiText ScoreText;

    protected override void Start()
    {
        if (ScoreText == null) ScoreText = GetComponent<UiText>();
        if (ScoreText == null) return;
        ScoreText.Text = "0";
        MainContextView.DispatchStrangeEvent(EventGlobal.E_GetScore, new GetScoreModel(Show, ScoreModel.BaseGameId));
    }

    private void Show(ScoreModel score)
    {
        if (score == null || !ScoreText.IsAlive()) return;
        ScoreText.Text = score.SummaryScore.ToString(CultureInfo.InvariantCulture);
    }
}
