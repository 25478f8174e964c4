using System.Runtime.CompilerServices;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tweening;

/// <summary>
/// The running tweens of one world, stepped once per frame in the world's tween stage. Created on
/// first use; tweens started while the tweens are being stepped (from a completion) take their
/// first step in the next frame. Stepping allocates nothing.
/// </summary>
public sealed class TweenManager
{
    private static readonly ConditionalWeakTable<World, TweenManager> Managers = new();

    private readonly World _world;
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _added = new();
    private bool _stepping;

    private TweenManager(World world)
    {
        _world = world;
        world.TweensTick += Tick;
        world.ShuttingDown += Clear;
    }

    /// <summary>The manager of the current world, or null when there is none.</summary>
    public static TweenManager Current => World.Current is { } w ? Of(w) : null;

    public static TweenManager Of(World world) => world == null ? null : Managers.GetValue(world, w => new TweenManager(w));

    /// <summary>Tweens still running or waiting for their delay.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens) if (t.IsActive) n++;
            foreach (var t in _added) if (t.IsActive) n++;
            return n;
        }
    }

    internal void Add(Tween tween)
    {
        tween.IsActive = true;
        (_stepping ? _added : _tweens).Add(tween);
    }

    /// <summary>Stop every tween of the target without completing them; returns how many stopped.</summary>
    public int KillTweensOf(object target)
    {
        if (target == null) return 0;
        var n = Kill(_tweens, target) + Kill(_added, target);
        if (!_stepping) Compact();
        return n;
    }

    public bool IsTweening(object target)
    {
        if (target == null) return false;
        foreach (var t in _tweens) if (t.IsActive && ReferenceEquals(t.Target, target)) return true;
        foreach (var t in _added) if (t.IsActive && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    /// <summary>Stop everything without completing.</summary>
    public void Clear()
    {
        foreach (var t in _tweens) t.Kill();
        foreach (var t in _added) t.Kill();
        _tweens.Clear();
        _added.Clear();
    }

    private static int Kill(List<Tween> list, object target)
    {
        var n = 0;
        foreach (var t in list)
        {
            if (!t.IsActive || !ReferenceEquals(t.Target, target)) continue;
            t.Kill();
            n++;
        }
        return n;
    }

    private void Tick()
    {
        var time = _world.Time;
        var scaled = time.DeltaTime;
        var unscaled = time.UnscaledDeltaTime;
        _stepping = true;
        try
        {
            // index loop: a completion may kill tweens further on (they are skipped) or add new ones (to _added)
            var count = _tweens.Count;
            for (var i = 0; i < count; i++) _tweens[i].Step(scaled, unscaled);
        }
        finally
        {
            _stepping = false;
        }
        Compact();
        if (_added.Count > 0)
        {
            _tweens.AddRange(_added);
            _added.Clear();
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var t = _tweens[read];
            if (t.IsActive) _tweens[write++] = t;
        }
        if (write < _tweens.Count) _tweens.RemoveRange(write, _tweens.Count - write);
        if (_added.Count > 0) _added.RemoveAll(t => !t.IsActive);
    }
}
