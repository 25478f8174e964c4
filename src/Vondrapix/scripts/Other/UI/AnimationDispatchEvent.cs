using Vondrapix.Engine.Animation;

namespace Vondrapix.Other.UI;

/// <summary>
/// On a state of an animation state machine: dispatches <see cref="eventNameOnEnter"/> when the state
/// is entered and <see cref="eventNameOnExit"/> when it is left, with the animator as payload.
/// Empty names send nothing.
/// </summary>
public class AnimationDispatchEvent : StateMachineBehaviour
{
    public string eventNameOnEnter = "";
    public string eventNameOnExit = "";

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo)
    {
        base.OnStateEnter(animator, stateInfo);
        Send(eventNameOnEnter, animator);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo)
    {
        base.OnStateExit(animator, stateInfo);
        Send(eventNameOnExit, animator);
    }

    private static void Send(string name, Animator animator)
    {
        if (string.IsNullOrEmpty(name)) return;
        MainContextView.DispatchStrangeEvent(EventNameParser.GetEventGlobal(name), animator);
    }
}
