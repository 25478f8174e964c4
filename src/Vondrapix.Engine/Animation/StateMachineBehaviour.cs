namespace Vondrapix.Engine.Animation;

/// <summary>
/// Code attached to a controller state. Order: OnStateEnter when the state starts (at the start of
/// a cross-fade into it); OnStateUpdate once per animator update while it plays (also during a
/// cross-fade out of it); OnStateExit when it ends. With an instant switch the old state's exit runs
/// before the new state's enter. A callback that throws is logged and the frame goes on.
/// One instance serves every animator using the controller.
/// </summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo) { }
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo) { }
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo) { }
}
