using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.UI;

/// <summary>Dispatches one event every time its object is enabled, the first time included.</summary>
public class CallEventOnEnable : Behaviour
{
    public string EventName = "E_ColorBallsFinished";

    protected override void OnEnable() => MainContextView.DispatchStrangeEvent(EventNameParser.GetEventGlobal(EventName));
}
