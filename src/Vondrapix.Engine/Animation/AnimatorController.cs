using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Animation;

/// <summary>
/// The data of a state machine shared by animators: parameters with defaults, states (the first one
/// added is the default unless set), transitions between them and from Any State.
/// <code>
/// var c = new AnimatorController("Panel");
/// c.AddTrigger("Show");
/// var hidden = c.AddState("Hidden", hiddenClip);
/// var shown = c.AddState("Shown", showClip);
/// hidden.AddTransition(shown).WhenTrigger("Show");
/// </code>
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorStateTransition> _anyStateTransitions = new();

    public AnimatorController(string name = "Controller")
    {
        Name = name ?? "";
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Checked before the current state's own transitions.</summary>
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => _anyStateTransitions;

    public AnimatorState DefaultState { get; set; }

    public AnimatorParameter AddParameter(string name, AnimatorParameterType type)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Warning($"Animator controller '{Name}': a parameter needs a name.");
            return null;
        }
        var existing = FindParameter(name);
        if (existing != null)
        {
            Log.Warning($"Animator controller '{Name}': parameter '{name}' already exists.");
            return existing;
        }
        var p = new AnimatorParameter(name, type);
        _parameters.Add(p);
        return p;
    }

    public AnimatorController AddFloat(string name, float defaultValue = 0f)
    {
        var p = AddParameter(name, AnimatorParameterType.Float);
        if (p != null) p.DefaultFloat = defaultValue;
        return this;
    }

    public AnimatorController AddInt(string name, int defaultValue = 0)
    {
        var p = AddParameter(name, AnimatorParameterType.Int);
        if (p != null) p.DefaultInt = defaultValue;
        return this;
    }

    public AnimatorController AddBool(string name, bool defaultValue = false)
    {
        var p = AddParameter(name, AnimatorParameterType.Bool);
        if (p != null) p.DefaultBool = defaultValue;
        return this;
    }

    public AnimatorController AddTrigger(string name)
    {
        AddParameter(name, AnimatorParameterType.Trigger);
        return this;
    }

    public AnimatorParameter FindParameter(string name) => _parameters.FirstOrDefault(p => p.Name == name);

    /// <summary>A new state; a second state of the same name is refused and the first returned.</summary>
    public AnimatorState AddState(string name, AnimationClip motion = null)
    {
        var existing = FindState(name);
        if (existing != null)
        {
            Log.Warning($"Animator controller '{Name}': state '{name}' already exists.");
            return existing;
        }
        var s = new AnimatorState(name, motion);
        _states.Add(s);
        DefaultState ??= s;
        return s;
    }

    public AnimatorState FindState(string name)
    {
        foreach (var s in _states) if (s.Name == name) return s;
        return null;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(null, destination);
        _anyStateTransitions.Add(t);
        return t;
    }
}
