/*
 * Static shortcuts that pass sends, listens and stops on to MainContextView, with or without a
 * payload. Callers that listen should keep their delegate, as MoverPause does in its fields, so
 * that Stop receives the one Listen was given.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.Other.JumpGame;

/// <summary>The Jumper's parts talk through the scene root's bus; these keep the calls short.</summary>
public static class JumperEvents
{
    public static void Send(EventGlobal key) => MainContextView.DispatchStrangeEvent(key);

    public static void Send(EventGlobal key, object data) => MainContextView.DispatchStrangeEvent(key, data);

    public static void Listen(EventGlobal key, PlainListener listener) => MainContextView.AddListenerStrangeEvent(key, listener);

    public static void Listen(EventGlobal key, EventListener listener) => MainContextView.AddListenerStrangeEvent(key, listener);

    public static void Stop(EventGlobal key, PlainListener listener)
    {
        // Without a dispatcher there is nothing to unregister from, so a Stop called from
        // OnDestroy during teardown just returns.
        if (MainContextView.strangeDispatcher != null) MainContextView.RemoveListenerStrangeEvent(key, listener);
    }

    public static void Stop(EventGlobal key, EventListener listener)
    {
        if (MainContextView.strangeDispatcher != null) MainContextView.RemoveListenerStrangeEvent(key, listener);
    }
}
