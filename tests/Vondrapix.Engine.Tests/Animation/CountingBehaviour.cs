using Vondrapix.Engine.Animation;

namespace Vondrapix.Engine.Tests.Animation;

/// <summary>Counts its own enters and updates in fields, as behaviours with per-animator state do.</summary>
public sealed class CountingBehaviour : StateMachineBehaviour
{
    public int Enters;
    public int Updates;
    public Animator Owner;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo info)
    {
        Enters++;
        Owner = animator;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo info) => Updates++;
}
