/*
 * Checks components that spawn effects, remove or hide objects after a time, or react to sound and
 * camera. Effects are supplied as a factory: tests hand Sparks to a component's VFX field and then
 * look for the results through AllSparks or the _made counter. Placed gives a nested, offset and
 * scaled object, so that position, scale and parent of a spawned effect can be told apart. Delays
 * are checked by sampling just before and just after they run out.
 */
using System.Numerics;
using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Tests.Harness;
using Vondrapix.VFX;

namespace Vondrapix.Tests.VFX;

public class SpawnAndLifetimeTests : IDisposable
{
    private readonly AppHarness _app = new(boot: false);
    /// <summary>
    /// Counts calls of the factory, including effects that have been destroyed since, which
    /// AllSparks leaves out.
    /// </summary>
    private int _made;

    public void Dispose() => _app.Dispose();

    private GameObject Sparks()
    {
        _made++;
        // AllSparks finds effects by this name, so the two must be changed together.
        return new GameObject("Sparks");
    }

    /// <summary>
    /// The component becomes active when the scope closes, after setup has run. For components that
    /// act on enable, the effect has thus already happened when Add returns.
    /// </summary>
    private T Add<T>(GameObject go, Action<T> setup = null) where T : Behaviour, new()
    {
        T c;
        using (_app.World.BeginConstruction())
        {
            c = go.AddComponent<T>();
            setup?.Invoke(c);
        }
        return c;
    }

    private GameObject[] AllSparks => _app.World.Objects.Where(o => !o.IsDestroyed && o.Name == "Sparks").ToArray();

    /// <summary>An object at (3, 1, 0) scaled by 2 under a parent at (10, 0, 0), itself under a grandparent.</summary>
    private GameObject Placed(string name)
    {
        var grand = new GameObject("Grand");
        var parent = new GameObject("Parent");
        parent.Transform.SetParent(grand.Transform);
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform);
        go.Transform.LocalPosition = new Vector3(3, 1, 0);
        go.Transform.LocalScale = new Vector3(2);
        return go;
    }

    [Theory]
    [InlineData(nameof(DelayDestroy))]
    [InlineData(nameof(DestroyByTime))]
    public void Timed_destroys_remove_the_object_after_their_time(string kind)
    {
        var go = new GameObject("Smoke");
        // DelayDestroy counts down by itself once it is in the world, while DestroyByTime waits
        // for a call to DestroyObject. From there the same timing applies: present at 0.4 s, gone
        // at 0.6 s.
        if (kind == nameof(DelayDestroy)) Add<DelayDestroy>(go, d => d.destoryAfterTime = 0.5f);
        else Add<DestroyByTime>(go, d => d.destoryAfterTime = 0.5f).DestroyObject();
        _app.Seconds(0.4f);
        Assert.False(go.IsDestroyed);
        _app.Seconds(0.2f);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void DisableAfterTime_hides_after_its_time_and_DisableOnStart_at_once()
    {
        var later = new GameObject("Later");
        Add<DisableAfterTime>(later, d => d.TimeToDisable = 0.5f);
        var now = new GameObject("Now");
        Add<DisableOnStart>(now);
        _app.Frames();
        Assert.False(now.ActiveSelf);
        Assert.True(later.ActiveSelf);
        _app.Seconds(0.6f);
        Assert.False(later.ActiveSelf);
    }

    [Fact]
    public void DestructibleObject_swaps_its_objects_once_however_often_it_is_called()
    {
        var intact = new GameObject("Vase");
        var broken = new GameObject("Shards");
        var vfx = new GameObject("Dust");
        broken.SetActive(false);
        vfx.SetActive(false);
        var d = Add<DestructibleObject>(new GameObject("Holder"), d =>
        {
            d.IntactObject = intact;
            d.DestroyedObject = broken;
            d.DestructionVFX = vfx;
        });
        d.DestroyObject();
        Assert.True(d.IsDestroyed);
        Assert.False(intact.ActiveSelf);
        Assert.True(broken.ActiveSelf);
        Assert.True(vfx.ActiveSelf);

        // Puts the shards back to hidden, so that a repeated swap would be noticed. The component
        // is already destroyed, but its method can still be called through the reference and must
        // do nothing.
        broken.SetActive(false); // a second call changes nothing
        d.DestroyObject();
        Assert.False(broken.ActiveSelf);
        Assert.False(intact.ActiveSelf);
    }

    [Fact]
    public void InstantiateVFXAfterDestroy_leaves_its_effect_where_the_object_stood_under_the_grandparent_for_three_seconds()
    {
        var go = Placed("Balloon");
        var grand = go.Transform.Parent.Parent;
        Add<InstantiateVFXAfterDestroy>(go, i => i.VFX = Sparks);
        _app.Frames();
        EngineObject.Destroy(go);
        // Destroy takes effect as the frame runs, so the effect is looked for only after it.
        _app.Frames();
        var sparks = Assert.Single(AllSparks);
        Assert.Same(grand, sparks.Transform.Parent);
        // The parent's 10 plus the object's own 3 on x, which shows that the world position
        // survives the move to the grandparent, whose origin is elsewhere.
        Assert.Equal(new Vector3(13, 1, 0), sparks.Transform.Position);
        _app.Seconds(2.9f);
        Assert.False(sparks.IsDestroyed);
        _app.Seconds(0.2f);
        Assert.True(sparks.IsDestroyed);
    }

    [Fact]
    public void InstantiateVFXAfterDestroy_switched_off_or_closing_with_the_app_leaves_nothing()
    {
        var off = new GameObject("Off");
        Add<InstantiateVFXAfterDestroy>(off, i => { i.VFX = Sparks; i.Enabled = false; });
        var closing = new GameObject("Closing");
        Add<InstantiateVFXAfterDestroy>(closing, i => i.VFX = Sparks);
        _app.Frames();
        EngineObject.DestroyImmediate(off);
        // Uses the counter because it also reveals an effect that was made and removed again,
        // which matters even more after the shutdown below.
        Assert.Equal(0, _made);
        _app.World.Shutdown();
        Assert.Equal(0, _made);
    }

    [Fact]
    public void Spawned_effects_are_left_at_the_object_free_of_it()
    {
        var byEvent = Placed("Cannon");
        var e = Add<InstantiateVFXByEvent>(byEvent, i => { i.VFX = Sparks; i.Delay = 0.5f; });
        _app.Frames();
        e.CreateVFX();
        var now = Assert.Single(AllSparks);
        Assert.Null(now.Transform.Parent);
        Assert.Equal(new Vector3(13, 1, 0), now.Transform.Position);
        Assert.Equal(new Vector3(2), now.Transform.LossyScale); // scale one as the child, kept when let go

        e.DelayCreateVFX();
        _app.Seconds(0.4f);
        // 0.4 s of the 0.5 s delay have passed, so only the first effect exists. The next step
        // goes beyond the delay and adds the second.
        Assert.Single(AllSparks);
        _app.Seconds(0.2f);
        Assert.Equal(2, AllSparks.Length);

        var onEnable = Placed("Lamp");
        Add<SpawnVFXOnEnable>(onEnable, s => s.VFX = Sparks);
        onEnable.SetActive(false);
        onEnable.SetActive(true);
        // Two effects from the cannon, one from the lamp's first enable inside Add and one from
        // switching it on again.
        Assert.Equal(4, AllSparks.Length);
        Assert.All(AllSparks, s => Assert.Null(s.Transform.Parent));
    }

    [Fact]
    public void An_effect_to_copy_that_is_missing_is_logged()
    {
        // Without a setup the VFX field stays unset. The error is logged on enable, so it is there
        // without stepping a frame.
        Add<SpawnVFXOnEnable>(new GameObject("Lamp"));
        Assert.True(_app.Log.ContainsPart("the effect to copy is not set", LogLevel.Error));
        var e = Add<InstantiateVFXByEvent>(new GameObject("Cannon"));
        e.CreateVFX(); // unset is allowed here: nothing happens
        Assert.Empty(AllSparks);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void SpawnVFXOnTouch_spawns_on_each_press_or_only_the_first(bool runOnce, int expected)
    {
        var go = new GameObject("Shell");
        var touch = Add<SpawnVFXOnTouch>(go, s => { s.VFX = Sparks; s.RunOnce = runOnce; });
        for (var i = 0; i < 3; i++) ((IPointerDownHandler)touch).OnPointerDown(new PointerEventData());
        // The flag stays set after three presses in both modes; RunOnce limits only the number of
        // effects.
        Assert.True(touch.Spawn);
        Assert.Equal(expected, AllSparks.Length);
    }

    [Fact]
    public void PortalController_closes_the_portal_when_the_voice_has_played()
    {
        var portal = new GameObject("Portal").AddComponent<Animator>();
        // Starts as true so that closing shows up as a change. The parameter is looked up by name,
        // so the spelling must match the one the component uses.
        var controller = new AnimatorController("Portal").AddBool("IsPoralActive", true);
        controller.AddState("Open");
        portal.Controller = controller;
        var go = new GameObject("Voice");
        using (_app.World.BeginConstruction())
        {
            var source = go.AddComponent<AudioSource>();
            // 24000 samples at 48000 per second on one channel last 0.5 s. The portal must still
            // be open at 0.4 s and closed at 0.6 s.
            source.Clip = AudioClip.Create("hello", 48000, 1, new float[24000]);
            go.AddComponent<PortalController>().VFX_Portal = portal;
        }
        _app.Seconds(0.4f);
        Assert.True(portal.GetBool("IsPoralActive"));
        _app.Seconds(0.2f);
        Assert.False(portal.GetBool("IsPoralActive"));
        // The test never sets VoiceSound, so the component must have taken the clip from the audio
        // source on its own object.
        Assert.Equal("hello", go.GetComponent<PortalController>().VoiceSound.Name);
    }

    [Fact]
    public void AudioListenerBehaviour_keeps_up_with_the_main_camera()
    {
        var cam = new GameObject("Cam") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        // A second camera without the tag, placed far off, so that following the wrong one would
        // give a different position.
        var other = new GameObject("Other");
        other.AddComponent<Camera>();
        other.Transform.Position = new Vector3(-9, -9, -9);
        var listener = new GameObject("AudioListener");
        Add<AudioListenerBehaviour>(listener);
        cam.Transform.Position = new Vector3(1, 2, 3);
        _app.Frames(2);
        Assert.Equal(new Vector3(1, 2, 3), listener.Transform.Position);
        // Moved a second time to show that the listener keeps following and does not just copy the
        // position once.
        cam.Transform.Position = new Vector3(4, 5, 6);
        _app.Frames();
        Assert.Equal(new Vector3(4, 5, 6), listener.Transform.Position);
    }
}
