/*
 * Enforces a single switched-on toggle among those registered, which toggles do while enabled. A
 * toggle turning on calls NotifyOn, which turns the others off through their own setters. With
 * AllowSwitchOff false, those setters consult IsSwitching and IsOnlyOn before going off.
 */
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>Keeps at most one of its toggles on; with <see cref="AllowSwitchOff"/> false the last one cannot be turned off by a click.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    internal bool IsSwitching { get; private set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public bool AnyTogglesOn() => _toggles.Any(t => t.IsOn);

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.IsOn);

    public void SetAllTogglesOff(bool notify = true)
    {
        // While this is set, Toggle.Set lets even the last lit toggle go off with AllowSwitchOff
        // false.
        IsSwitching = true;
        try
        {
            foreach (var t in _toggles.ToArray())
            {
                if (notify) t.IsOn = false;
                else t.SetIsOnWithoutNotify(false);
            }
        }
        finally
        {
            IsSwitching = false;
        }
    }

    internal void Register(Toggle t)
    {
        if (!_toggles.Contains(t)) _toggles.Add(t);
    }

    internal void Unregister(Toggle t) => _toggles.Remove(t);

    internal bool IsOnlyOn(Toggle t) => t.IsOn && _toggles.All(o => o == t || !o.IsOn);

    internal void NotifyOn(Toggle on)
    {
        IsSwitching = true;
        try
        {
            // Loops over a copy, because a value listener may disable a toggle and so unregister
            // it mid-loop.
            foreach (var t in _toggles.ToArray())
                if (t != on && t.IsOn) t.IsOn = false;
        }
        finally
        {
            IsSwitching = false;
        }
    }
}
