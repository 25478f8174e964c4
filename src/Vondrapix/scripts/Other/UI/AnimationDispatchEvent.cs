using Vondrapix.Engine.Animation;

namespace Vondrapix.Other.UI;

/// <summary>
/// Attached to a state of an animation state machine: dispatches <see cref="eventNameOnEnter"/> when
/// the state is entered and <see cref="eventNameOnExit"/> when it is left, with the animator as payload.
/// Empty names send nothing.
/// </summary>
public class AnimationDispatchEvent
{
    public string eventNameOnEnter = "";
    public string eventNameOnExit = "";

    public virtual void OnStateEnter(Animator animator) => Send(eventNameOnEnter, animator);

    public virtual void OnStateExit(Animator animator) => Send(eventNameOnExit, animator);

    private static void Send(string name, Animator animator)
    {
        if (string.IsNullOrEmpty(name)) return;
        MainContextView.DispatchStrangeEvent(EventNameParser.GetEventGlobal(name), animator);
    }
}
