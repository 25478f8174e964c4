/*
 * Publishes, under a template path, a bare object whose single added component does the messaging
 * work; this builder only creates and attaches it.
 */
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Resources.Prefabs.Firebase;

/// <summary>The push-messaging object.</summary>
public static class FirebaseCloudMessaging
{
    [Template("Prefabs/Firebase/FirebaseCloudMessaging")]
    public static GameObject Build()
    {
        var go = new GameObject("FirebaseCloudMessaging");
        go.AddComponent<Services.EventTracking.FirebaseCloudMessaging>();
        return go;
    }
}
