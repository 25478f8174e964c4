using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Mvcs;

/// <summary>
/// The root object of a context: views under it register with its context as soon as they wake.
/// The context is usually made (and started) in a subclass's Awake. When the object is destroyed,
/// a context that was the first one stops being <see cref="Context.firstContext"/>.
/// </summary>
public class ContextView : Behaviour
{
    public Context context;

    protected override void OnDestroy()
    {
        if (context != null && ReferenceEquals(Context.firstContext, context)) Context.ResetFirstContext();
    }
}
