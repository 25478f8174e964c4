using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Other.MiniGames.ColorBallGame;

/// <summary>A palette button of the level editor: a click picks its colour.</summary>
public class UIBallsColorGameBallEditorButton : Behaviour
{
    public int ColorIndex;
    public event Action<int> OnSelectColor;

    public RectTransform ButtonRectTransform => RectTransform;

    protected override void Start()
    {
        var button = GetComponent<Button>();
        button?.OnClick.AddListener(() => OnSelectColor?.Invoke(ColorIndex));
    }
}
