using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Platform;

/// <summary>The platform's notice that a deep link re-opened the running app; raised on the main thread.</summary>
public static class DeepLinks
{
    public static event Action<string> Activated;

    public static void Raise(string url)
    {
        var handlers = Activated;
        if (handlers == null)
        {
            Log.Warning("Deep link: nothing listens for links; this one is dropped");
            return;
        }
        foreach (Action<string> handler in handlers.GetInvocationList())
        {
            try
            {
                handler(url);
            }
            catch (Exception e)
            {
                Log.Exception("Deep link listener", e);
            }
        }
    }
}
