using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>Keeps its object (the audio listener) at the main camera, after every object has moved this frame.</summary>
public class AudioListenerBehaviour : Behaviour
{
    protected override void LateUpdate()
    {
        var camera = MainCamera.Find();
        if (camera != null) Transform.Position = camera.Transform.Position;
    }
}
