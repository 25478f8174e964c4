using Vondrapix.Engine.Scene;

namespace Vondrapix.Services.EventTracking;

/// <summary>The push-messaging object's component: keeps its object for the whole run.</summary>
public class FirebaseCloudMessaging : Behaviour
{
    protected override void Start() => GameObject.DontDestroyOnLoad(GameObject);
}
