using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI;

namespace Vondrapix.View.UIBaseTutorial;

/// <summary>
/// A step that also talks to the bus: its tap zone sends one event (without closing the step), and it
/// sends lists of events when shown and, after its exit animation, when hidden.
/// </summary>
public class TutorialSendEventOnTapStepBeahaviour : TutorialBaseStepBehaviour
{
    public Button TapZone;
    public string SendEventOnTapName = "";
    public string SendEventOnShow = "";
    public string SendEventOnHide = "";

    protected override void Start()
    {
        TapZone?.OnClick.AddListener(() => MainContextView.DispatchStrangeEvent(EventNameParser.GetEventGlobal(SendEventOnTapName)));
    }

    public override void Show()
    {
        base.Show();
        if (!string.IsNullOrEmpty(SendEventOnShow)) EventNameParser.DispatchAll(SendEventOnShow, MainContextView.DispatchStrangeEvent);
    }

    public override float Hide(Action act)
    {
        return base.Hide(() =>
        {
            if (!string.IsNullOrEmpty(SendEventOnHide)) EventNameParser.DispatchAll(SendEventOnHide, MainContextView.DispatchStrangeEvent);
            act?.Invoke();
        });
    }
}
