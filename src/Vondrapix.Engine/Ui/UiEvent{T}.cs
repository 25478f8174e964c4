/*
 * Passes one value to two listener lists, kept apart so that clearing the run-time ones leaves the
 * persistent ones. Invoke merges both into an array and calls each entry under its own catch.
 */
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Ui;

/// <summary>A UI callback list with one argument; see <see cref="UiEvent"/> for the rules.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _persistent = new();
    private readonly List<Action<T>> _runtime = new();

    public int PersistentListenerCount => _persistent.Count;
    public int ListenerCount => _runtime.Count;

    public void AddPersistentListener(Action<T> listener)
    {
        if (listener != null) _persistent.Add(listener);
    }

    public void RemovePersistentListener(Action<T> listener) => _persistent.Remove(listener);

    public void AddListener(Action<T> listener)
    {
        if (listener != null) _runtime.Add(listener);
    }

    /// <summary>
    /// Drops one equal delegate per call, so a listener added twice still runs once.
    /// </summary>
    public void RemoveListener(Action<T> listener) => _runtime.Remove(listener);

    /// <summary>Removes the run-time listeners only.</summary>
    public void RemoveAllListeners() => _runtime.Clear();

    public void Invoke(T value)
    {
        if (_persistent.Count + _runtime.Count == 0) return;
        // A snapshot, so listeners may add or remove others during the call; such changes count
        // from the next Invoke. With 2 persistent and 3 run-time listeners, the run-time ones
        // start at index 2.
        var all = new Action<T>[_persistent.Count + _runtime.Count];
        _persistent.CopyTo(all, 0);
        _runtime.CopyTo(all, _persistent.Count);
        foreach (var listener in all)
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Log.Exception("UI event listener", e);
            }
        }
    }
}
