using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Other.UI.Carousel;

/// <summary>One island of the start screen's carousel: its rectangle and what happens when it arrives in the centre.</summary>
public class UIIslandRectTransform : Behaviour
{
    /// <summary>Fired when the island has come to rest in the centre after a move.</summary>
    public UiEvent OnIslandGoToCenter = new();

    private RectTransform _rect;

    public RectTransform Rect => _rect ??= GameObject.RectTransform;
}
