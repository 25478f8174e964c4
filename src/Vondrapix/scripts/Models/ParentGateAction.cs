using Vondrapix.Engine.Logging;

namespace Vondrapix.Models;

/// <summary>Payload of the parent gate: what to run after a right answer, and after a wrong answer or the back button.</summary>
public class ParentGateAction
{
    public Action OnCorrectAction { get; }
    public Action OnBackAction { get; }

    public ParentGateAction(Action onCorrectAction, Action onBackAction)
    {
        OnCorrectAction = onCorrectAction ?? Missing(nameof(onCorrectAction));
        OnBackAction = onBackAction ?? Missing(nameof(onBackAction));
    }

    private static Action Missing(string name)
    {
        Log.Error($"ParentGateAction: {name} is missing; it will do nothing");
        return () => { };
    }
}
