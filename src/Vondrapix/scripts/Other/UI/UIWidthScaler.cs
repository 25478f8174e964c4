using System.Numerics;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.UI;

/// <summary>Once, at Start: moves the panel's left edge to <see cref="baseWidth"/> scaled by the canvas height over <see cref="baseCanvasHeight"/>.</summary>
public class UIWidthScaler : Behaviour
{
    public RectTransform canvasRect;
    public RectTransform rect;
    public float baseWidth = 350;
    public float baseCanvasHeight = 1920;

    protected override void Start()
    {
        if (rect == null) rect = RectTransform;
        if (!canvasRect.IsAlive() || !rect.IsAlive()) return;
        if (baseCanvasHeight <= 0)
        {
            Log.Error($"{nameof(UIWidthScaler)} on '{GameObject.Name}': baseCanvasHeight must be above zero, panel left as it is");
            return;
        }
        rect.OffsetMin = new Vector2(baseWidth * canvasRect.Size.Y / baseCanvasHeight, 0);
    }
}
