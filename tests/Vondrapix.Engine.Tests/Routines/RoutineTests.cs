/*
 * Pins down in which frame, and at which point of it, a coroutine resumes, and what ends it early.
 * Most tests start the Steps iterator on a Probe, run the headless world frame by frame and
 * compare _trace, whose entries hold a name, a step and the frame number. A World must exist
 * before Owner is called, since the new GameObject isn't told which world it belongs to. Routines
 * started before the first RunFrame record frame 0.
 */
using System.Collections;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tests.Scene;
using Vondrapix.Engine.Time;

namespace Vondrapix.Engine.Tests.Routines;

public class RoutineTests
{
    private readonly List<string> _trace = new();

    public RoutineTests() => Probe.Calls.Clear();

    /// <summary>
    /// Coroutines are started on a component, and a Probe serves as one that also records its
    /// callbacks and can run code in Update.
    /// </summary>
    private static Probe Owner(string name = "Owner")
    {
        var p = new GameObject(name).AddComponent<Probe>();
        return p;
    }

    /// <summary>Marks each resume with the frame number.</summary>
    private IEnumerator Steps(string name, Func<object> wait, int steps = 2)
    {
        // A run with n steps adds n + 1 entries: Steps("a", ..., 2) gives a0, a1 and aend. The
        // wait delegate is called anew for each step, so stateful waits aren't reused.
        for (var i = 0; i < steps; i++)
        {
            _trace.Add($"{name}{i}@{GameTime.FrameCount}");
            yield return wait();
        }
        _trace.Add($"{name}end@{GameTime.FrameCount}");
    }

    [Fact]
    public void The_first_step_runs_inside_the_call_and_null_resumes_next_frame()
    {
        using var world = new World(new HeadlessBackend());
        var owner = Owner();
        world.RunFrame();
        var r = owner.StartCoroutine(Steps("a", () => null));
        // The entry is there before another frame has run, so StartCoroutine itself runs the body
        // up to its first yield.
        Assert.Equal(new[] { "a0@1" }, _trace);
        Assert.False(r.IsDone);
        world.RunFrame();
        world.RunFrame();
        Assert.Equal(new[] { "a0@1", "a1@2", "aend@3" }, _trace);
        Assert.True(r.IsDone);
        Assert.Equal(0, world.Routines.Count);
    }

    [Fact]
    public void A_routine_started_in_Update_resumes_after_Update_of_the_next_frame()
    {
        using var world = new World(new HeadlessBackend());
        var owner = Owner();
        owner.OnUpdate = p =>
        {
            _trace.Add($"update@{GameTime.FrameCount}");
            if (GameTime.FrameCount == 1) p.StartCoroutine(Steps("a", () => null, 1));
        };
        world.RunFrame();
        world.RunFrame();
        // "update@2" comes before "aend@2", so resuming follows Update. Nothing resumes in frame
        // 1, although the routine was started before that frame's resume stage.
        Assert.Equal(new[] { "update@1", "a0@1", "update@2", "aend@2" }, _trace);
    }

    // wait kind, seconds, time scale, frames to wait (at 30 frames a second; -1: never within 60 frames)
    [Theory]
    [InlineData("scaled", 0.5f, 1f, 15)]
    [InlineData("scaled", 0.5f, 0.5f, 30)]
    [InlineData("scaled", 0.5f, 0f, -1)]
    [InlineData("real", 0.5f, 1f, 15)]
    [InlineData("real", 0.5f, 0f, 15)]
    [InlineData("scaled", 0f, 1f, 1)]
    public void Timed_waits_count_scaled_or_real_seconds(string kind, float seconds, float scale, int frames)
    {
        using var world = new World(new HeadlessBackend());
        var owner = Owner();
        GameTime.TimeScale = scale;
        var resumedAt = -1;
        IEnumerator Body()
        {
            yield return kind == "scaled" ? new WaitForSeconds(seconds) : new WaitForSecondsRealtime(seconds);
            resumedAt = GameTime.FrameCount;
        }
        // Started at frame 0, so the frame number at resume equals the frames waited. Half a
        // second at 30 frames a second is 15 frames; at scale 0.5 each frame counts half, which
        // gives 30; at scale 0 scaled time stands still and resumedAt stays -1. A wait of 0
        // seconds still takes one frame.
        owner.StartCoroutine(Body());
        for (var i = 0; i < 60; i++) world.RunFrame();
        Assert.Equal(frames, resumedAt);
    }

    [Fact]
    public void WaitForEndOfFrame_resumes_after_drawing_in_the_same_frame()
    {
        using var world = new World(new HeadlessBackend());
        var renderer = (HeadlessRenderer)world.Backend.Renderer;
        var owner = Owner();
        owner.OnUpdate = p =>
        {
            // The body is started in frame 2 only; without this check every Update would start
            // another one.
            if (GameTime.FrameCount != 2) return;
            p.StartCoroutine(Body());
        };
        IEnumerator Body()
        {
            yield return new WaitForEndOfFrame();
            // By the end of frame 2 the owner has had two LateUpdate calls, which places the
            // resume after the LateUpdate stage of the same frame.
            _trace.Add($"end@{GameTime.FrameCount} after {Probe.Calls.Count(c => c == "Owner.LateUpdate")} late updates");
            // Waiting again from the end of a frame must last until the end of the next one, so
            // frame 2 adds a single entry and "end@3" follows a frame later.
            yield return WaitForEndOfFrame.Instance;
            _trace.Add($"end@{GameTime.FrameCount}");
        }
        world.RunFrame();
        world.RunFrame();
        Assert.Equal(new[] { "end@2 after 2 late updates" }, _trace);
        world.RunFrame();
        Assert.Equal("end@3", _trace.Last());
    }

    [Fact]
    public void WaitUntil_and_WaitWhile_check_their_condition_each_frame()
    {
        using var world = new World(new HeadlessBackend());
        var owner = Owner();
        var flag = false;
        owner.StartCoroutine(Steps("until", () => new WaitUntil(() => flag), 1));
        owner.StartCoroutine(Steps("while", () => new WaitWhile(() => !flag), 1));
        world.RunFrame();
        world.RunFrame();
        // Only the two first steps are recorded so far: two frames have passed with both
        // conditions still holding the routines back.
        Assert.Equal(2, _trace.Count);
        flag = true;
        world.RunFrame();
        // The flag was set between frames 2 and 3, so both resume in frame 3, in the order they
        // were started.
        Assert.Equal(new[] { "until0@0", "while0@0", "untilend@3", "whileend@3" }, _trace);
    }

    [Fact]
    public void Yielding_a_routine_or_an_enumerator_waits_for_it()
    {
        using var world = new World(new HeadlessBackend());
        var owner = Owner();
        IEnumerator Parent(Func<object> child)
        {
            yield return child();
            _trace.Add($"parent@{GameTime.FrameCount}");
        }
        var handle = owner.StartCoroutine(Steps("h", () => null, 3));
        owner.StartCoroutine(Parent(() => handle));
        // Here the parent yields a bare enumerator, which the scheduler must run as a nested
        // routine; the call above yields the handle of a routine that is already running.
        owner.StartCoroutine(Parent(() => Steps("n", () => null, 2)));
        for (var i = 0; i < 6; i++) world.RunFrame();

        var handleEnd = _trace.IndexOf("hend@3");
        var nestedEnd = _trace.IndexOf("nend@2");
        Assert.True(handleEnd >= 0 && nestedEnd >= 0, string.Join(", ", _trace));
        var parents = _trace.Select((t, i) => (t, i)).Where(x => x.t.StartsWith("parent@")).ToList();
        Assert.Equal(2, parents.Count);
        // The parent must continue after its child's last entry, but may do so in the child's
        // final frame or in the one after. The nested child ends in frame 2 and the handle's
        // routine in frame 3.
        Assert.Contains(parents, p => p.i > nestedEnd && p.t is "parent@2" or "parent@3");
        Assert.Contains(parents, p => p.i > handleEnd && p.t is "parent@3" or "parent@4");
    }

    [Theory]
    [InlineData("handle")]
    [InlineData("enumerator")]
    [InlineData("all")]
    public void Stopped_routines_never_resume(string how)
    {
        using var world = new World(new HeadlessBackend());
        var owner = Owner();
        // Kept in a variable because stopping by enumerator needs the very instance that was
        // started.
        var body = Steps("a", () => null, 5);
        var r = owner.StartCoroutine(body);
        owner.StartCoroutine(Steps("b", () => null, 5));
        world.RunFrame();
        switch (how)
        {
            case "handle": owner.StopCoroutine(r); break;
            case "enumerator": owner.StopCoroutine(body); break;
            default: owner.StopAllCoroutines(); break;
        }
        for (var i = 0; i < 3; i++) world.RunFrame();
        Assert.Equal(new[] { "a0@0", "a1@1" }, _trace.Where(t => t.StartsWith('a')));
        // Routine b goes on unless all are stopped: b0 to b4 in frames 0 to 4 make 5 entries,
        // against 2 when it stops after frame 1.
        Assert.Equal(how == "all" ? 2 : 5, _trace.Count(t => t.StartsWith('b')));
        Assert.True(r.IsDone);
    }

    [Fact]
    public void Stopping_a_parent_stops_the_routine_it_waits_on()
    {
        using var world = new World(new HeadlessBackend());
        var owner = Owner();
        IEnumerator Parent()
        {
            yield return Steps("n", () => null, 5);
        }
        var parent = owner.StartCoroutine(Parent());
        world.RunFrame();
        owner.StopCoroutine(parent);
        for (var i = 0; i < 3; i++) world.RunFrame();
        // The parent's handle is all the test holds, so the nested routine can stop after n1 only
        // if stopping passes down to it.
        Assert.Equal(new[] { "n0@0", "n1@1" }, _trace);
    }

    [Theory]
    [InlineData("deactivate self")]
    [InlineData("deactivate parent")]
    [InlineData("destroy")]
    [InlineData("destroy parent")]
    public void Routines_end_with_their_owner(string how)
    {
        using var world = new World(new HeadlessBackend());
        var parent = new GameObject("Parent");
        var owner = Owner();
        owner.Transform.SetParent(parent.Transform);
        owner.StartCoroutine(Steps("a", () => null, 10));
        world.RunFrame();
        switch (how)
        {
            case "deactivate self": owner.GameObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy": GameObject.Destroy(owner.GameObject); break;
            default: GameObject.Destroy(parent); break;
        }
        for (var i = 0; i < 3; i++) world.RunFrame();
        // Activating the objects again must not revive the routine: being deactivated ended it,
        // not paused it.
        if (how.StartsWith("deactivate"))
        {
            owner.GameObject.SetActive(true);
            parent.SetActive(true);
            world.RunFrame();
        }
        // Destroy takes effect at the end of the frame, so the routine still resumes once in frame
        // 2. Deactivation ends it at once, and a2 is missing.
        var expected = how.StartsWith("destroy") ? new[] { "a0@0", "a1@1", "a2@2" } : new[] { "a0@0", "a1@1" };
        Assert.Equal(expected, _trace);
        Assert.Equal(0, world.Routines.Count);
    }

    [Fact]
    public void Starting_on_an_inactive_object_warns_and_gives_null()
    {
        using var log = new LogCapture();
        using var world = new World(new HeadlessBackend());
        var owner = Owner();
        owner.GameObject.SetActive(false);
        Assert.Null(owner.StartCoroutine(Steps("a", () => null)));
        // The body didn't run even its first step, which would otherwise happen inside the
        // StartCoroutine call.
        Assert.Empty(_trace);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'Owner'"));
    }

    [Fact]
    public void A_throwing_step_ends_only_its_own_routine()
    {
        using var log = new LogCapture();
        using var world = new World(new HeadlessBackend());
        var owner = Owner();
        IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("bad step");
        }
        IEnumerator BadCondition()
        {
            // This exception comes from the scheduler's check of the condition, not from the body,
            // and must likewise end only this routine.
            yield return new WaitUntil(() => throw new InvalidOperationException("bad condition"));
            _trace.Add("never");
        }
        var bad = owner.StartCoroutine(Bad());
        owner.StartCoroutine(BadCondition());
        owner.StartCoroutine(Steps("good", () => null, 3));
        for (var i = 0; i < 4; i++) world.RunFrame();

        Assert.True(bad.IsDone);
        // The exact comparison also shows that "never" was not added, so a failed condition
        // doesn't count as fulfilled.
        Assert.Equal(new[] { "good0@0", "good1@1", "good2@2", "goodend@3" }, _trace);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("bad step"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("bad condition"));
        Assert.Equal(4, Probe.Of("Owner").Count(c => c == "Update"));
    }

    [Fact]
    public void Ownerless_routines_run_on_the_world_scheduler()
    {
        using var world = new World(new HeadlessBackend());
        // With a null owner no object's lifetime ends the routine. Its wait of 0.1 seconds is 3
        // frames at 30 a second, hence "wend@3".
        world.Routines.Start(Steps("w", () => new WaitForSeconds(0.1f), 1), null);
        for (var i = 0; i < 3; i++) world.RunFrame();
        Assert.Equal(new[] { "w0@0", "wend@3" }, _trace);
    }
}
