using System.Collections;
using System.Numerics;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.UI;

/// <summary>
/// Keeps its panel inside the screen's safe area: the chosen sides are pulled in by the unsafe bands,
/// converted from pixels to canvas units. Awake takes the panel and refreshes; every Update compares
/// the safe area and screen size with the last applied ones and, on a change, applies the new area
/// at once and again on the next frame.
/// </summary>
public class SafeAreaBehaviour : Behaviour
{
    public bool isUseTopSafeArea = true;
    public bool isUseBottomSafeArea = true;
    public bool isUseLeftSafeArea;
    public bool isUseRightSafeArea;

    public RectTransform Panel;
    public Rect LastSafeArea = new(0, 0, 0, 0);
    private (int Width, int Height) _lastSize = (0, 0);

    protected override void Awake()
    {
        Panel = RectTransform;
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var area = SafeArea.Rect;
        var size = (Screen.Width, Screen.Height);
        if (area == LastSafeArea && size == _lastSize) return;
        StartCoroutine(ApplyTwice(area));
    }

    // the layout may settle a frame later (after a rotation), so the area is applied once more
    private IEnumerator ApplyTwice(Rect area)
    {
        ApplySafeArea(area);
        yield return null;
        ApplySafeArea(area);
    }

    private void ApplySafeArea(Rect r)
    {
        float screenW = Screen.Width, screenH = Screen.Height;
        LastSafeArea = r;
        _lastSize = (Screen.Width, Screen.Height);
        if (!Panel.IsAlive()) return;
        Panel.OffsetMin = Vector2.Zero;
        Panel.OffsetMax = Vector2.Zero;
        if (screenW <= 0 || screenH <= 0) return;
        var w = Panel.Rect.Width;
        var h = Panel.Rect.Height;
        Panel.OffsetMin = new Vector2(
            isUseLeftSafeArea ? r.X * w / screenW : 0,
            isUseBottomSafeArea ? r.Y * h / screenH : 0);
        Panel.OffsetMax = new Vector2(
            isUseRightSafeArea ? -(w / screenW) * (screenW - (r.X + r.Width)) : 0,
            isUseTopSafeArea ? -(h / screenH) * (screenH - (r.Y + r.Height)) : 0);
    }
}
