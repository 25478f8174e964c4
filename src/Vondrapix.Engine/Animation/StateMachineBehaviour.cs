namespace Vondrapix.Engine.Animation;

/// <summary>
/// Code attached to a controller state. Order: OnStateEnter when the state starts (at the start of
/// a cross-fade into it); OnStateUpdate once per animator update while it plays (also during a
/// cross-fade out of it); OnStateExit when it ends. With an instant switch the old state's exit runs
/// before the new state's enter. A callback that throws is logged and the frame goes on.
/// The behaviour added to a state is a model: each animator playing the controller runs its own copy
/// (a shallow copy, made the first time that animator needs it), so fields hold per-animator state.
/// </summary>
public abstract class StateMachineBehaviour
{
    /// <summary>The copy an animator runs; override to copy fields that must not be shared.</summary>
    protected internal virtual StateMachineBehaviour Instantiate() => (StateMachineBehaviour)MemberwiseClone();

    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo) { }
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo) { }
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo) { }
}
