/*
 * Fixes the order and timing of component callbacks, from Awake to OnDestroy, across adding,
 * disabling, destroying, scene loading and shutdown. Each test drives a headless World with
 * RunFrame and reads what Probe components recorded: Probe.Calls holds entries such as "A.Awake"
 * for all objects in order, and Probe.Of gives the callback names for one object name. That list
 * is static, so it is cleared before each test, and again within some tests to leave out the setup
 * callbacks. Object names must differ within a test for Probe.Of to tell them apart.
 */
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Time;

namespace Vondrapix.Engine.Tests.Scene;

public class LifecycleTests
{
    public LifecycleTests() => Probe.Calls.Clear();

    /// <summary>
    /// Awake and OnEnable run inside AddComponent, before it returns, while Start waits for the
    /// next frame and comes ahead of that frame's Update. The second frame adds only Update and
    /// LateUpdate, so Start isn't repeated.
    /// </summary>
    [Fact]
    public void Adding_to_an_active_object_wakes_at_once_and_starts_in_the_next_frame()
    {
        using var world = new World(new HeadlessBackend());
        var go = new GameObject("A");
        go.AddComponent<Probe>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, Probe.Of("A"));

        world.RunFrame();
        world.RunFrame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate" }, Probe.Of("A"));
    }

    [Fact]
    public void Construction_scope_defers_wake_until_the_outermost_scope_closes_in_add_order()
    {
        using var world = new World(new HeadlessBackend());
        Probe first, second;
        using (world.BeginConstruction())
        {
            first = new GameObject("First").AddComponent<Probe>();
            using (world.BeginConstruction())
            {
                second = new GameObject("Second").AddComponent<Probe>();
                second.Setting = 2;
            }
            // The inner scope has closed by now, yet nothing has woken: only closing the outermost
            // scope lets callbacks run. That is why first.Setting can still be set here and be
            // seen in Awake.
            Assert.Empty(Probe.Calls);
            first.Setting = 1;
        }
        // Each component gets Awake and OnEnable as a pair before the next one wakes; the
        // callbacks aren't grouped by kind.
        Assert.Equal(new[] { "First.Awake", "First.OnEnable", "Second.Awake", "Second.OnEnable" }, Probe.Calls);
        Assert.Equal(1, first.SettingSeenInAwake);
        Assert.Equal(2, second.SettingSeenInAwake);
    }

    [Fact]
    public void Objects_made_in_Update_start_next_frame_and_objects_made_in_Start_start_in_the_same_stage()
    {
        using var world = new World(new HeadlessBackend());
        var spawner = new GameObject("Spawner").AddComponent<Probe>();
        spawner.OnUpdate = p =>
        {
            // Limits the spawning to frame 1; otherwise frame 2 would create a second pair and
            // spoil the expected list.
            if (GameTime.FrameCount != 1) return;
            var made = new GameObject("FromUpdate").AddComponent<Probe>();
            // OnStart is assigned after Awake has already run, which is early enough because Start
            // doesn't come before frame 2.
            made.OnStart = _ => new GameObject("FromStart").AddComponent<Probe>();
        };
        world.RunFrame();
        Assert.Equal(new[] { "Awake", "OnEnable" }, Probe.Of("FromUpdate"));

        Probe.Calls.Clear();
        world.RunFrame();
        Assert.Equal(
            new[] { "FromUpdate.Start", "FromStart.Awake", "FromStart.OnEnable", "FromStart.Start", "Spawner.Update", "FromUpdate.Update", "FromStart.Update" },
            Probe.Calls.Where(c => !c.EndsWith(".LateUpdate")));
    }

    [Fact]
    public void Start_runs_in_creation_order_once_even_across_re_enabling()
    {
        using var world = new World(new HeadlessBackend());
        var a = new GameObject("A").AddComponent<Probe>();
        new GameObject("B").AddComponent<Probe>();
        world.RunFrame();
        Assert.Equal(new[] { "A.Start", "B.Start" }, Probe.Calls.Where(c => c.EndsWith(".Start")));

        a.Enabled = false;
        a.Enabled = true;
        world.RunFrame();
        // Start stays at one call although the component was switched off and on between frames,
        // while OnEnable has run twice: once on adding and once on enabling again.
        Assert.Single(Probe.Of("A"), "Start");
        Assert.Equal(2, Probe.Of("A").Count(c => c == "OnEnable"));
    }

    /// <summary>
    /// Four ways to make a component inactive, which must all look the same to it; the names are
    /// matched in Set below.
    /// </summary>
    public static TheoryData<string> Disablers => new() { "enabled", "self", "parent", "reparent under inactive" };

    [Theory]
    [MemberData(nameof(Disablers))]
    public void Disabling_runs_OnDisable_once_stops_updates_and_re_enabling_runs_OnEnable_again(string how)
    {
        using var world = new World(new HeadlessBackend());
        var parent = new GameObject("Parent");
        var other = new GameObject("Other");
        var go = new GameObject("A");
        go.Transform.SetParent(parent.Transform);
        var probe = go.AddComponent<Probe>();
        world.RunFrame();

        void Set(bool on)
        {
            switch (how)
            {
                case "enabled": probe.Enabled = on; break;
                case "self": go.SetActive(on); break;
                case "parent": parent.SetActive(on); break;
                default:
                    // The other object is inactive before anything is moved under it, so the
                    // change of parent alone has to disable the component. Switching back on moves
                    // it under the active parent again.
                    other.SetActive(false);
                    go.Transform.SetParent(on ? parent.Transform : other.Transform);
                    break;
            }
        }

        Probe.Calls.Clear();
        Set(false);
        // The repeated call must change nothing, so OnDisable is expected once.
        Set(false);
        world.RunFrame();
        Assert.Equal(new[] { "OnDisable" }, Probe.Of("A"));
        Assert.False(probe.IsActiveAndEnabled);

        Set(true);
        world.RunFrame();
        // Start is absent here, because it already ran in the frame before the list was cleared.
        Assert.Equal(new[] { "OnDisable", "OnEnable", "Update", "LateUpdate" }, Probe.Of("A"));
    }

    [Fact]
    public void Components_added_to_an_inactive_object_wake_when_it_activates()
    {
        using var world = new World(new HeadlessBackend());
        var go = new GameObject("A");
        go.SetActive(false);
        go.AddComponent<Probe>();
        world.RunFrame();
        // Even Awake is held back while the object is inactive, though a whole frame has passed.
        Assert.Empty(Probe.Calls);

        go.SetActive(true);
        world.RunFrame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, Probe.Of("A"));
    }

    [Fact]
    public void An_existing_object_activated_inside_a_construction_scope_wakes_when_the_scope_closes()
    {
        using var world = new World(new HeadlessBackend());
        var go = new GameObject("A");
        go.SetActive(false);
        var probe = go.AddComponent<Probe>();
        // The scope also covers objects that existed before it was opened: activating one inside
        // it delays the wake, so Setting can still be filled in before Awake reads it.
        using (world.BeginConstruction())
        {
            go.SetActive(true);
            probe.Setting = 3;
            Assert.Empty(Probe.Calls);
        }
        Assert.Equal(new[] { "Awake", "OnEnable" }, Probe.Of("A"));
        Assert.Equal(3, probe.SettingSeenInAwake);
    }

    [Fact]
    public void Destroying_again_from_OnDestroy_tears_down_once()
    {
        using var log = new LogCapture();
        using var world = new World(new HeadlessBackend());
        var parent = new GameObject("Parent");
        var child = new GameObject("Child");
        child.Transform.SetParent(parent.Transform);
        // Runs in the middle of the teardown and tries to destroy the child and its parent again,
        // then to add a component. The first two must do nothing more, and the last must return
        // null and log an error.
        child.AddComponent<Probe>().OnDestroyed = p =>
        {
            GameObject.DestroyImmediate(p.GameObject);
            GameObject.DestroyImmediate(parent);
            Assert.Null(p.GameObject.AddComponent<Probe>());
        };
        GameObject.Destroy(parent);
        world.RunFrame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnDestroy" }, Probe.Of("Child"));
        Assert.True(parent.IsDestroyed && child.IsDestroyed);
        // A single matching error also shows that the callback ran once.
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Cannot add Probe"));
        Assert.Empty(world.Objects);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        using var world = new World(new HeadlessBackend());
        var parent = new GameObject("Parent");
        parent.AddComponent<Probe>();
        var child = new GameObject("Child");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Probe>();
        world.RunFrame();
        Probe.Calls.Clear();

        // Destroy only marks the object. Until the frame ends, the parent and child can still be
        // found, and both still get that frame's Update and LateUpdate before OnDisable and
        // OnDestroy.
        GameObject.Destroy(parent);
        Assert.Same(parent, GameObject.Find("Parent"));
        Assert.Same(child, GameObject.Find("Child"));
        Assert.Empty(Probe.Calls);

        world.RunFrame();
        Assert.Equal(new[] { "Update", "LateUpdate", "OnDisable", "OnDestroy" }, Probe.Of("Parent"));
        Assert.Equal(new[] { "Update", "LateUpdate", "OnDisable", "OnDestroy" }, Probe.Of("Child"));
        Assert.Null(GameObject.Find("Parent"));
        Assert.Null(GameObject.Find("Child"));
        Assert.True(parent.IsDestroyed && child.IsDestroyed);
        Assert.Empty(world.Objects);

        world.RunFrame();
        // Another frame adds no fifth call, so the destroyed component is no longer updated.
        Assert.Equal(4, Probe.Of("Parent").Count);
    }

    [Fact]
    public void Destroy_with_a_delay_counts_scaled_seconds()
    {
        using var world = new World(new HeadlessBackend()); // 30 frames a second
        var go = new GameObject("A");
        go.AddComponent<Probe>();
        GameObject.Destroy(go, 0.5f);
        // At 30 frames a second, 0.5 seconds is 15 frames, so after 14 the object must still
        // exist. The ten frames at time scale 0 add nothing, and the next normal frame is the
        // fifteenth that counts.
        for (var i = 0; i < 14; i++) world.RunFrame();
        Assert.False(go.IsDestroyed);

        world.Time.TimeScale = 0;
        for (var i = 0; i < 10; i++) world.RunFrame();
        Assert.False(go.IsDestroyed);

        world.Time.TimeScale = 1;
        world.RunFrame();
        Assert.True(go.IsDestroyed);
        Assert.Equal("OnDestroy", Probe.Of("A").Last());
    }

    [Fact]
    public void DestroyImmediate_tears_down_now_and_a_destroyed_component_leaves_the_object()
    {
        using var world = new World(new HeadlessBackend());
        var go = new GameObject("A");
        var probe = go.AddComponent<Probe>();
        world.RunFrame();

        // Destroying a component removes only that component, and does so at once; the object
        // lives on until it is destroyed itself.
        GameObject.DestroyImmediate(probe);
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, Probe.Of("A").TakeLast(2));
        Assert.Null(go.GetComponent<Probe>());
        Assert.False(go.IsDestroyed);

        GameObject.DestroyImmediate(go);
        Assert.True(go.IsDestroyed);
        Assert.Null(GameObject.Find("A"));
    }

    [Fact]
    public void Shutdown_sends_quit_then_tears_everything_down()
    {
        // No using here, since the test calls Dispose itself and checks what it triggers.
        var world = new World(new HeadlessBackend());
        var root = new GameObject("Root");
        root.AddComponent<Probe>();
        var child = new GameObject("Child");
        child.Transform.SetParent(root.Transform);
        child.AddComponent<Probe>();
        var kept = new GameObject("Kept");
        kept.AddComponent<Probe>();
        GameObject.DontDestroyOnLoad(kept);
        world.RunFrame();
        Probe.Calls.Clear();

        world.Dispose();
        // "Kept" is included because DontDestroyOnLoad protects an object from scene loading, not
        // from shutdown.
        foreach (var name in new[] { "Root", "Child", "Kept" })
            Assert.Equal(new[] { "OnApplicationQuit", "OnDisable", "OnDestroy" }, Probe.Of(name));
        var lastQuit = Probe.Calls.FindLastIndex(c => c.EndsWith(".OnApplicationQuit"));
        var firstDisable = Probe.Calls.FindIndex(c => c.EndsWith(".OnDisable"));
        // All quit callbacks must come before the first OnDisable, so a component can still rely
        // on the others while it handles the quit.
        Assert.True(lastQuit < firstDisable);
    }

    [Fact]
    public void LoadScene_destroys_roots_except_the_kept_ones()
    {
        using var world = new World(new HeadlessBackend());
        var scene = new GameObject("Scene");
        var sceneChild = new GameObject("SceneChild");
        sceneChild.Transform.SetParent(scene.Transform);
        var kept = new GameObject("Kept");
        var keptChild = new GameObject("KeptChild");
        keptChild.Transform.SetParent(kept.Transform);
        var movedOut = new GameObject("MovedOut");
        movedOut.Transform.SetParent(scene.Transform);
        GameObject.DontDestroyOnLoad(kept);
        // MovedOut is a child of Scene and would be destroyed with it. Keeping it must detach it,
        // which is why its parent is null at the end.
        GameObject.DontDestroyOnLoad(movedOut);

        world.LoadScene();
        // The outcome is checked only after a frame has run, which gives destruction put off to
        // the end of the frame time to happen.
        world.RunFrame();
        Assert.True(scene.IsDestroyed && sceneChild.IsDestroyed);
        Assert.False(kept.IsDestroyed || keptChild.IsDestroyed || movedOut.IsDestroyed);
        Assert.Null(movedOut.Transform.Parent);
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("OnDisable")]
    [InlineData("OnDestroy")]
    public void A_throwing_callback_is_logged_and_the_frame_goes_on(string callback)
    {
        using var log = new LogCapture();
        using var world = new World(new HeadlessBackend());
        // The scope delays waking until ThrowIn is set; without it, Awake and OnEnable would
        // already have run inside AddComponent and couldn't be made to throw.
        using (world.BeginConstruction())
        {
            new GameObject("Bad").AddComponent<Probe>().ThrowIn = callback;
            new GameObject("Good").AddComponent<Probe>();
        }
        world.RunFrame();
        GameObject.Destroy(GameObject.Find("Bad"));
        world.RunFrame();
        world.RunFrame();

        Assert.Equal(3, Probe.Of("Good").Count(c => c == "Update"));
        // Bad is destroyed at the end of frame 2, so it gets two updates against Good's three.
        // This holds for every callback in the list: an exception neither disables the component
        // nor stops its later callbacks.
        Assert.Equal(2, Probe.Of("Bad").Count(c => c == "Update"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains($"Probe.{callback} on 'Bad'"));
    }

    [Fact]
    public void Bad_component_requests_are_logged_not_thrown()
    {
        using var log = new LogCapture();
        using var world = new World(new HeadlessBackend());
        var go = new GameObject("A");
        Assert.Null(go.AddComponent(typeof(string)));
        // An object has one Transform, so asking for another returns the existing one and the
        // component count stays at 1.
        Assert.Same(go.Transform, go.AddComponent(typeof(Transform)));
        Assert.Single(go.Components);
        var other = new GameObject("B");
        go.Transform.SetParent(other.Transform);
        // This would make B a child of its own child. The request is refused, and both parents
        // stay as they were.
        other.Transform.SetParent(go.Transform);
        Assert.Same(other.Transform, go.Transform.Parent);
        Assert.Null(other.Transform.Parent);
        // One error for the type that isn't a component and one for the refused cycle.
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Error));
    }
}
