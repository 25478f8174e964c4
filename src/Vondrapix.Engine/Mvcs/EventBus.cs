using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Mvcs;

/// <summary>
/// Sends keyed events to a bound command and to listeners. Keys are boxed enum members or strings
/// compared by value, so a string never matches an enum member of the same name.
/// One dispatch: the command binding of the key runs first, then the key's listeners in the order
/// they were added, as they were when the dispatch began. Dispatch is re-entrant; a receiver that
/// throws is logged and the rest still run.
/// </summary>
public sealed class EventBus
{
    private static readonly Delegate[] None = Array.Empty<Delegate>();

    // copy-on-write: a dispatch walks the array it read, so changes wait for the next dispatch
    private readonly Dictionary<object, Delegate[]> _listeners = new();

    /// <summary>The binder asked to run commands for each dispatch; set when a binder is made for this bus.</summary>
    public CommandBinder CommandBinder { get; internal set; }

    public void Dispatch(object key) => Dispatch(key, null);

    public void Dispatch(object key, object data)
    {
        if (key == null)
        {
            Log.Warning("EventBus: dispatch with no key ignored.");
            return;
        }
        var listeners = _listeners.TryGetValue(key, out var found) ? found : None;
        var commands = CommandBinder;
        var bound = commands != null && commands.IsBound(key);
        if (!bound && listeners.Length == 0) return;

        var evt = new BusEvent { Key = key, Target = this, data = data };
        if (bound)
        {
            try
            {
                commands.Run(evt);
            }
            catch (Exception e)
            {
                Log.Error($"EventBus: commands of {KeyName(key)} failed: {e.GetType().Name}: {e.Message}");
            }
        }
        foreach (var listener in listeners)
        {
            try
            {
                if (listener is EventListener withEvent) withEvent(evt);
                else ((PlainListener)listener)();
            }
            catch (Exception e)
            {
                Log.Error($"EventBus: listener {Describe(listener)} of {KeyName(key)} threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
    }

    public void AddListener(object key, EventListener listener) => Add(key, listener);
    public void AddListener(object key, PlainListener listener) => Add(key, listener);
    public void RemoveListener(object key, EventListener listener) => Remove(key, listener);
    public void RemoveListener(object key, PlainListener listener) => Remove(key, listener);
    public bool HasListener(object key, EventListener listener) => Has(key, listener);
    public bool HasListener(object key, PlainListener listener) => Has(key, listener);

    /// <summary>Drop every listener of every key.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    private void Add(object key, Delegate listener)
    {
        if (key == null || listener == null)
        {
            Log.Warning("EventBus: AddListener needs a key and a listener.");
            return;
        }
        if (!_listeners.TryGetValue(key, out var list))
        {
            _listeners[key] = new[] { listener };
            return;
        }
        if (Array.IndexOf(list, listener) >= 0) return;
        var grown = new Delegate[list.Length + 1];
        list.CopyTo(grown, 0);
        grown[list.Length] = listener;
        _listeners[key] = grown;
    }

    private void Remove(object key, Delegate listener)
    {
        if (key == null || listener == null || !_listeners.TryGetValue(key, out var list)) return;
        var index = Array.IndexOf(list, listener);
        if (index < 0) return;
        if (list.Length == 1)
        {
            _listeners.Remove(key);
            return;
        }
        var shrunk = new Delegate[list.Length - 1];
        Array.Copy(list, 0, shrunk, 0, index);
        Array.Copy(list, index + 1, shrunk, index, list.Length - index - 1);
        _listeners[key] = shrunk;
    }

    private bool Has(object key, Delegate listener) =>
        key != null && listener != null && _listeners.TryGetValue(key, out var list) && Array.IndexOf(list, listener) >= 0;

    private static string Describe(Delegate d) => $"{d.Method.DeclaringType?.Name}.{d.Method.Name}";

    /// <summary>A key as log lines show it: enum members with their type, strings quoted.</summary>
    internal static string KeyName(object key) => key switch
    {
        null => "(no key)",
        string s => $"\"{s}\"",
        Enum e => $"{e.GetType().Name}.{e}",
        _ => key.ToString(),
    };
}
