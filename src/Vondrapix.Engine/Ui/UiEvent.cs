using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// A UI callback list. Persistent listeners (set when a template is built) stay apart from run-time
/// ones; <see cref="Invoke"/> runs persistent ones first, each guarded so one failure never stops the rest.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _persistent = new();
    private readonly List<Action> _runtime = new();

    public int PersistentListenerCount => _persistent.Count;
    public int ListenerCount => _runtime.Count;

    public void AddPersistentListener(Action listener)
    {
        if (listener != null) _persistent.Add(listener);
    }

    public void RemovePersistentListener(Action listener) => _persistent.Remove(listener);

    public void AddListener(Action listener)
    {
        if (listener != null) _runtime.Add(listener);
    }

    public void RemoveListener(Action listener) => _runtime.Remove(listener);

    /// <summary>Removes the run-time listeners only.</summary>
    public void RemoveAllListeners() => _runtime.Clear();

    public void Invoke()
    {
        if (_persistent.Count + _runtime.Count == 0) return;
        var all = new Action[_persistent.Count + _runtime.Count];
        _persistent.CopyTo(all, 0);
        _runtime.CopyTo(all, _persistent.Count);
        foreach (var listener in all)
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Exception("UI event listener", e);
            }
        }
    }
}
