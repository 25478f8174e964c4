using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.UI;

/// <summary>
/// Shows and hides <see cref="activateElement"/> on two events. The names are listened to as plain
/// strings, never parsed: dispatching the <see cref="EventGlobal"/> member of the same name does nothing.
/// Listens from Start to OnDestroy.
/// </summary>
public class EventActivator : Behaviour
{
    public string activateEventName;
    public string deactivateEventName;
    public GameObject activateElement;

    private PlainListener _onActivate;
    private PlainListener _onDeactivate;

    protected override void Start()
    {
        if (activateElement.IsAlive()) activateElement.SetActive(false);
        _onActivate = OnActivate;
        _onDeactivate = OnDeactivate;
        if (activateEventName != null) MainContextView.AddListenerStrangeEvent((object)activateEventName, _onActivate);
        if (deactivateEventName != null) MainContextView.AddListenerStrangeEvent((object)deactivateEventName, _onDeactivate);
    }

    protected override void OnDestroy()
    {
        if (_onActivate != null && activateEventName != null) MainContextView.RemoveListenerStrangeEvent((object)activateEventName, _onActivate);
        if (_onDeactivate != null && deactivateEventName != null) MainContextView.RemoveListenerStrangeEvent((object)deactivateEventName, _onDeactivate);
    }

    public void OnActivate()
    {
        if (activateElement.IsAlive()) activateElement.SetActive(true);
    }

    public void OnDeactivate()
    {
        if (activateElement.IsAlive()) activateElement.SetActive(false);
    }
}
