using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.BlocksBreakerGame;

/// <summary>
/// Puts the game's buttons and meters into its interface strips: a column in the right strip and
/// a row in the bottom one while the window is wide, two rows in the taller bottom strip while it
/// is upright (the right strip is then empty).
/// </summary>
public class BBG_Interface : Behaviour
{
    public RectTransform RightStrip, BottomStrip;
    public RectTransform Close, Pause, Level, Hearts, Progress, Meters;

    public void Arrange(bool portrait)
    {
        if (portrait)
        {
            Place(Progress, BottomStrip, new Vector2(0, 1), new Vector2(330, -75), new Vector2(560, 56));
            Place(Hearts, BottomStrip, new Vector2(1, 1), new Vector2(-200, -75));
            Place(Close, BottomStrip, new Vector2(0, 0), new Vector2(100, 85));
            Place(Pause, BottomStrip, new Vector2(0, 0), new Vector2(260, 85));
            Place(Meters, BottomStrip, new Vector2(0.5f, 0), new Vector2(20, 85));
            Place(Level, BottomStrip, new Vector2(1, 0), new Vector2(-150, 100));
            Rotate(Hearts, false);
        }
        else
        {
            Place(Close, RightStrip, new Vector2(0.5f, 1), new Vector2(0, -100));
            Place(Pause, RightStrip, new Vector2(0.5f, 1), new Vector2(0, -270));
            Place(Level, RightStrip, new Vector2(0.5f, 1), new Vector2(0, -440));
            Place(Hearts, RightStrip, new Vector2(0.5f, 1), new Vector2(0, -680));
            Rotate(Hearts, true);
            Place(Progress, BottomStrip, new Vector2(0.5f, 0.5f), new Vector2(180, 0), new Vector2(900, 56));
            Place(Meters, BottomStrip, new Vector2(0, 0.5f), new Vector2(250, 0));
        }
    }

    private static void Place(RectTransform item, RectTransform strip, Vector2 anchor, Vector2 position, Vector2? size = null)
    {
        if (item == null || strip == null) return;
        if (size is { } s) item.SizeDelta = s;
        if (item.Parent != strip) item.SetParent(strip, false);
        item.AnchorMin = item.AnchorMax = anchor;
        item.Pivot = new Vector2(0.5f, 0.5f);
        item.AnchoredPosition = position;
    }

    // the hearts stand in a column beside the field, in a row under it
    private static void Rotate(RectTransform hearts, bool column)
    {
        if (hearts == null) return;
        for (var i = 0; i < hearts.ChildCount; i++)
        {
            if (hearts.Children[i] is not RectTransform heart) continue;
            var offset = (i - (hearts.ChildCount - 1) / 2f) * 80;
            heart.AnchorMin = heart.AnchorMax = new Vector2(0.5f, 0.5f);
            heart.AnchoredPosition = column ? new Vector2(0, -offset) : new Vector2(offset, 0);
        }
    }
}
