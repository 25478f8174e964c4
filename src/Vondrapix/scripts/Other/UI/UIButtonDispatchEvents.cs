using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Other.UI;

/// <summary>Beside a button: each click dispatches every entry of <see cref="EventNames"/> on the bus, in order.</summary>
public class UIButtonDispatchEvents : Behaviour
{
    /// <summary>';'-separated event names; empty entries are dispatched as the empty string.</summary>
    public string EventNames;

    protected override void Start()
    {
        GetComponent<Button>()?.OnClick.AddListener(OnButtonClick);
    }

    public void OnButtonClick() => EventNameParser.DispatchAll(EventNames, MainContextView.DispatchStrangeEvent);

    public static object GetEventGlobal(string name) => EventNameParser.GetEventGlobal(name);
}
