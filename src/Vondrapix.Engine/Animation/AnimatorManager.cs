/*
 * Keeps a list of animators for each world and steps the active ones when the world raises its
 * animator tick. Animators join when enabled and leave when disabled or destroyed, which can
 * happen inside a step. A removal then only blanks the entry, so the running loop's indexes stay
 * valid, and Tick sweeps the blanks afterwards.
 */
using System.Runtime.CompilerServices;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Animation;

/// <summary>
/// The enabled animators of one world, updated once per frame in the world's animator stage (after
/// tweens, before LateUpdate). Created on first use; an animator enabled during the update waits
/// for the next frame.
/// </summary>
public sealed class AnimatorManager
{
    /// <summary>
    /// Keys are held weakly, so this table does not keep a world alive.
    /// </summary>
    private static readonly ConditionalWeakTable<World, AnimatorManager> Managers = new();

    private readonly World _world;
    private readonly List<Animator> _animators = new();
    private bool _stepping;
    private bool _dirty;

    private AnimatorManager(World world)
    {
        _world = world;
        world.AnimatorsTick += Tick;
        world.ShuttingDown += Clear;
    }

    public static AnimatorManager Of(World world) => world == null ? null : Managers.GetValue(world, w => new AnimatorManager(w));

    public int Count
    {
        get
        {
            var n = 0;
            // Entries blanked during a tick are still in the list until the sweep, so they are not
            // counted.
            foreach (var a in _animators) if (a != null) n++;
            return n;
        }
    }

    internal void Add(Animator animator)
    {
        if (animator == null || _animators.Contains(animator)) return;
        _animators.Add(animator);
    }

    internal void Remove(Animator animator)
    {
        var i = _animators.IndexOf(animator);
        if (i < 0) return;
        if (_stepping)
        {
            _animators[i] = null;
            _dirty = true;
        }
        else _animators.RemoveAt(i);
    }

    public void Clear() => _animators.Clear();

    private void Tick()
    {
        var time = _world.Time;
        _stepping = true;
        try
        {
            var count = _animators.Count;
            for (var i = 0; i < count; i++)
            {
                var a = _animators[i];
                if (a == null || !a.IsActiveAndEnabled) continue;
                a.Step(a.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
            }
        }
        finally
        {
            // Reset even if a step throws; otherwise later removals would go on leaving blanks.
            _stepping = false;
        }
        if (_dirty)
        {
            _animators.RemoveAll(a => a == null);
            _dirty = false;
        }
    }
}
