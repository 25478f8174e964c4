using System.Numerics;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Scripting;

/// <summary>
/// Plays a parsed script into a world, one input batch per frame. Call <see cref="BeforeFrame"/>
/// before each frame; once it returns false the script has ended. A step that fails at run time is
/// logged with its line and the script goes on; <see cref="Failed"/> remembers it. <c>click NAME</c>
/// fails, without pressing, when the object is outside the window or not the top hit at its centre.
/// </summary>
public sealed class ScriptRunner
{
    private const double TimeEpsilon = 1e-6;

    private readonly World _world;
    private readonly Script _script;
    private readonly Func<GameObject, Vector2?> _positionOf;
    private readonly IEnumerator<bool> _frames;
    private readonly List<string> _failures = new();
    private bool _finished;

    /// <param name="positionOf">Centre of an object in window pixels, y up; null when it is not on a canvas.</param>
    public ScriptRunner(World world, Script script, Func<GameObject, Vector2?> positionOf)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _script = script ?? throw new ArgumentNullException(nameof(script));
        _positionOf = positionOf;
        _frames = Frames().GetEnumerator();
    }

    public bool Finished => _finished;
    public bool Failed => _failures.Count > 0;
    public IReadOnlyList<string> Failures => _failures;

    /// <summary>The step being played, or null.</summary>
    public ScriptStep Current { get; private set; }

    /// <summary>Queue this frame's input; false when the script has nothing left to play.</summary>
    public bool BeforeFrame()
    {
        if (_finished) return false;
        bool more;
        try
        {
            more = _frames.MoveNext();
        }
        catch (Exception e)
        {
            Fail($"stopped: {e.GetType().Name}: {e.Message}");
            more = false;
        }
        if (!more)
        {
            _finished = true;
            Current = null;
        }
        return more;
    }

    // Each yield lets one frame run with what was injected before it.
    private IEnumerable<bool> Frames()
    {
        foreach (var step in _script.Steps)
        {
            Current = step;
            foreach (var frame in Play(step.Command)) yield return frame;
        }
    }

    private IEnumerable<bool> Play(ScriptCommand command)
    {
        switch (command)
        {
            case ScriptCommand.Wait w:
            {
                var start = _world.Time.RealtimeSinceStartup;
                while (_world.Time.RealtimeSinceStartup - start < w.Seconds - TimeEpsilon) yield return true;
                break;
            }
            case ScriptCommand.ClickObject c:
            {
                var target = _world.FindActive(c.Name);
                Vector2? point = target == null ? null : _positionOf?.Invoke(target);
                if (target == null)
                {
                    Fail($"no active object named '{c.Name}'");
                    break;
                }
                if (point == null)
                {
                    Fail($"'{c.Name}' is not on a canvas, so it has no point to click");
                    break;
                }
                if (Unreachable(target, c.Name, point.Value) is { } why)
                {
                    Fail(why);
                    break;
                }
                foreach (var f in Click(point.Value)) yield return f;
                break;
            }
            case ScriptCommand.ClickPoint c:
                foreach (var f in Click(ToEngine(c.X, c.Y))) yield return f;
                break;
            case ScriptCommand.Drag d:
            {
                var from = ToEngine(d.X1, d.Y1);
                var to = ToEngine(d.X2, d.Y2);
                _world.InjectInput(new InputEvent.PointerMove(from), new InputEvent.PointerButton(0, true));
                yield return true;
                var start = _world.Time.RealtimeSinceStartup;
                while (true)
                {
                    var elapsed = _world.Time.RealtimeSinceStartup - start;
                    var t = d.Seconds <= 0 ? 1f : (float)Math.Min(1.0, elapsed / d.Seconds);
                    if (t >= 1f - 1e-6f) t = 1f;
                    _world.InjectInput(new InputEvent.PointerMove(Vector2.Lerp(from, to, t)));
                    yield return true;
                    if (t >= 1f) break;
                }
                _world.InjectInput(new InputEvent.PointerMove(to), new InputEvent.PointerButton(0, false));
                yield return true;
                break;
            }
            case ScriptCommand.Key k:
                _world.InjectInput(new InputEvent.KeyTap(k.Code));
                yield return true;
                break;
            case ScriptCommand.Type t:
                _world.InjectInput(new InputEvent.Text(t.Text));
                yield return true;
                break;
            case ScriptCommand.Screenshot s:
            {
                ScreenshotCheck check;
                try
                {
                    check = ScreenshotCheck.Prepare(s.Path);
                }
                catch (Exception e)
                {
                    Fail($"screenshot '{s.Path}' not taken: {e.Message}");
                    break;
                }
                _world.RequestScreenshot(check.Path);
                yield return true;
                if (!check.WasWritten) Fail($"screenshot '{check.Path}' was not written");
                break;
            }
        }
    }

    /// <summary>
    /// Why a press at the centre of an object on a screen canvas would not reach it (outside the
    /// window, or under something else), or null when it would; a child cannot press what it cannot see.
    /// </summary>
    private string Unreachable(GameObject target, string name, Vector2 point)
    {
        var ui = _world.Ui;
        if (!ui.TryGetScreenRect(target, out _)) return null; // not drawn by the UI: the caller's point stands
        var w = _world.Backend.ScreenWidth;
        var h = _world.Backend.ScreenHeight;
        var at = $"({point.X:0}, {h - point.Y:0})";
        if (point.X < 0 || point.Y < 0 || point.X > w || point.Y > h)
            return $"'{name}' is off-screen: its centre {at} is outside the {w}x{h} window";
        if (ui.IsTopHitAt(target, point)) return null;
        var top = ui.TopHit(point);
        return top == null
            ? $"'{name}' takes no press at its centre {at}"
            : $"'{name}' is covered at its centre {at} by '{top.Name}'";
    }

    private IEnumerable<bool> Click(Vector2 point)
    {
        _world.InjectInput(new InputEvent.PointerMove(point), new InputEvent.PointerButton(0, true));
        yield return true;
        _world.InjectInput(new InputEvent.PointerButton(0, false));
        yield return true;
    }

    /// <summary>Top-left window pixels to the engine's y-up screen space.</summary>
    private Vector2 ToEngine(float x, float y) => new(x, _world.Backend.ScreenHeight - y);

    private void Fail(string what)
    {
        var where = Current == null ? _script.FileName : $"{_script.FileName}:{Current.Line}";
        var message = $"{where}: {what}";
        _failures.Add(message);
        Log.Error(message);
    }
}
