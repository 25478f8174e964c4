using System.Numerics;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Other.UI;

/// <summary>
/// A cursor drawn on the canvas for screen recordings: the object follows the mouse, and the wheel
/// spreads or gathers <see cref="pos1"/> and <see cref="pos2"/> diagonally. The window's own cursor
/// stays as the desktop shows it.
/// </summary>
public class CursorUiDebug : Behaviour
{
    public Canvas parentCanvas;
    public GameObject pos1;
    public GameObject pos2;
    public float scale = 10;

    protected override void Update()
    {
        var canvasRect = parentCanvas.IsAlive() ? parentCanvas.RectTransform : null;
        if (canvasRect != null && RectTransformUtility.ScreenPointToLocalPointInRectangle(canvasRect, Input.MousePosition, out var local))
            Transform.Position = canvasRect.TransformPoint(new Vector3(local, 0));
        var s = Input.MouseScrollDelta * scale;
        if (s == 0) return;
        if (pos1.IsAlive()) pos1.Transform.LocalPosition += new Vector3(s, s, 0);
        if (pos2.IsAlive()) pos2.Transform.LocalPosition += new Vector3(-s, -s, 0);
    }
}
