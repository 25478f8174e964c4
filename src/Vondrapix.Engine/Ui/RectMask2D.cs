using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>Clips the drawing and hit testing of its children to its rectangle (its bounding box on screen when rotated).</summary>
public sealed class RectMask2D : Behaviour
{
    protected override void Awake() => GameObject.EnsureRectTransform();
}
