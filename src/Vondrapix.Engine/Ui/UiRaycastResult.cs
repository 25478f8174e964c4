using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>A graphic under a screen point; <see cref="Depth"/> counts from the topmost (0).</summary>
public readonly record struct UiRaycastResult(Graphic Graphic, Canvas Canvas, Vector2 ScreenPosition, int Depth)
{
    public GameObject GameObject => Graphic?.GameObject;
    public bool IsValid => Graphic != null;
}
