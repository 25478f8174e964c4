namespace Vondrapix.Engine.Animation;

/// <summary>A state of a controller: the clip it plays, at what speed, its ways out and its behaviours.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> _transitions = new();
    private readonly List<StateMachineBehaviour> _behaviours = new();
    private float _speed = 1f;

    internal AnimatorState(string name, AnimationClip motion)
    {
        Name = name ?? "";
        Motion = motion;
    }

    public string Name { get; }

    /// <summary>The clip played; a state without one lasts 1 s and animates nothing.</summary>
    public AnimationClip Motion { get; set; }

    /// <summary>Multiplies time in this state; negative values count as 0.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsNaN(value) || value < 0 ? 0 : value;
    }

    public bool Loop => Motion?.Loop ?? false;

    /// <summary>Seconds of one play; what normalised time is measured in.</summary>
    public float Length => Motion == null ? 1f : Math.Max(Motion.Length, 1e-4f);

    public IReadOnlyList<AnimatorStateTransition> Transitions => _transitions;

    /// <summary>The models of the behaviours; each animator runs its own copies (<see cref="Animator.GetBehaviours"/>).</summary>
    public IReadOnlyList<StateMachineBehaviour> Behaviours => _behaviours;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(this, destination);
        _transitions.Add(t);
        return t;
    }

    public AnimatorState AddBehaviour(StateMachineBehaviour behaviour)
    {
        if (behaviour != null) _behaviours.Add(behaviour);
        return this;
    }

    public T AddBehaviour<T>() where T : StateMachineBehaviour, new()
    {
        var b = new T();
        _behaviours.Add(b);
        return b;
    }

    public AnimatorState WithSpeed(float speed)
    {
        Speed = speed;
        return this;
    }

    public override string ToString() => $"AnimatorState({Name})";
}
