using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.JumpGame;

/// <summary>Lets a decoration drift with the camera by a parallax factor.</summary>
public class PaternParallax : Behaviour
{
    public float yScale;
    public Camera cam;
    public float lastCamPosition;

    protected override void LateUpdate() => lastCamPosition = BackgroundBehaviour.Parallax(Transform, cam, yScale, lastCamPosition);
}
