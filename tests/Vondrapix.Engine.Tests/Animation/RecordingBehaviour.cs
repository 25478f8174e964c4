/*
 * Records state callbacks as text in a list owned by the test, so several behaviours can share one
 * journal and their relative order can be checked.
 */
using Vondrapix.Engine.Animation;

namespace Vondrapix.Engine.Tests.Animation;

/// <summary>Writes "Enter A", "Update A", "Exit A" into a shared journal.</summary>
public sealed class RecordingBehaviour : StateMachineBehaviour
{
    private readonly List<string> _journal;

    public RecordingBehaviour(List<string> journal) => _journal = journal;

    public bool Throw { get; init; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo info) => Note("Enter", info);
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo info) => Note("Update", info);
    public override void OnStateExit(Animator animator, AnimatorStateInfo info) => Note("Exit", info);

    private void Note(string what, AnimatorStateInfo info)
    {
        _journal.Add($"{what} {info.Name}");
        // The entry is added before the throw, so calls that fail are counted in the journal too.
        if (Throw) throw new InvalidOperationException("boom");
    }
}
