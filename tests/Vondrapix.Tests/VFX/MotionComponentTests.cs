/*
 * Checks small motion and animation components by attaching them to fresh objects, stepping the
 * harness clock with Frames and Seconds, and reading back transforms, animator parameters or
 * active flags. Components are configured inside a construction scope, through Add or by hand
 * where two must be built together, so their settings are in place before they come alive. Time
 * limits are tested by sampling shortly before and shortly after the configured moment. Random
 * behaviour is tested by bounds that must hold for whatever is drawn, or by running over a row of
 * fixed seeds so a failure can be repeated.
 */
using System.Numerics;
using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Tests.Harness;
using Vondrapix.VFX;

namespace Vondrapix.Tests.VFX;

public class MotionComponentTests : IDisposable
{
    private readonly AppHarness _app = new(boot: false);

    public void Dispose()
    {
        RandomSource.Seed(RandomSource.CurrentSeed);
        _app.Dispose();
    }

    /// <summary>
    /// Runs the setup before the construction scope closes, so the component's enable code already
    /// sees the values it sets. Setting fields on the returned component instead would be too late
    /// for anything read on enable. A null setup leaves the component at its defaults.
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

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Levitator_swings_between_its_start_and_the_distance_along_its_axis(bool horizontal)
    {
        var go = new GameObject("Cloud");
        go.Transform.LocalPosition = new Vector3(1, 2, 3);
        Add<Levitator>(go, l => { l.IsHorizontal = horizontal; l.Distance = 2; l.Duration = 1; });
        var axis = horizontal ? Vector3.UnitX : Vector3.UnitY;
        var start = new Vector3(1, 2, 3);

        // Lets the component take its start position before the timed part. One Duration of 1 s
        // then brings it to the far end, (3, 2, 3) when horizontal or (1, 4, 3) when vertical, and
        // a second one brings it back. The 0.05 tolerance covers sampling slightly past the
        // turning point.
        _app.Frames();
        _app.Seconds(1f);
        Assert.True(Vector3.Distance(start + axis * 2, go.Transform.LocalPosition) < 0.05f, $"{go.Transform.LocalPosition}");
        _app.Seconds(1f);
        Assert.True(Vector3.Distance(start, go.Transform.LocalPosition) < 0.05f, $"{go.Transform.LocalPosition}");
        // The distance checks tolerate a small error in any direction, so the offset is also
        // projected on the other axis, where it must be zero to four decimals.
        var off = go.Transform.LocalPosition - start;
        Assert.Equal(0, Vector3.Dot(off, horizontal ? Vector3.UnitY : Vector3.UnitX), 4);
    }

    [Fact]
    public void RotationByVector_turns_from_its_start_angles_with_scaled_time()
    {
        var go = new GameObject("Wheel");
        go.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        Add<RotationByVector>(go, r => { r.RotationVector = new Vector3(0, 10, 0); r.rotationSpeed = 2; });
        _app.Seconds(2f);
        // Takes the elapsed time from the world clock rather than assuming 2, so rounding to whole
        // frames does not matter. At exactly 2 s this is 30 + 10 * 2 * 2 = 70 degrees.
        var expected = 30 + 10 * 2 * _app.World.Time.Time;
        Assert.Equal(expected % 360, go.Transform.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void StartRandomRotation_on_y_keeps_a_tilt_about_x_and_turns_to_a_whole_degree()
    {
        for (var seed = 0; seed < 10; seed++)
        {
            // Seeded before the component is added, so its draw depends on the loop's seed alone
            // and a failing angle can be reproduced.
            RandomSource.Seed(seed);
            var go = new GameObject("Tree");
            go.Transform.LocalEulerAngles = new Vector3(20, 0, 0);
            Add<StartRandomRotation>(go);
            _app.Frames();
            var angles = go.Transform.LocalEulerAngles;
            Assert.Equal(20, angles.X, 2);
            Assert.Equal(0, angles.Z % 360, 2);
            // An angle equal to its own rounding is a whole degree. The two decimals here, and the
            // extra 0.01 on the upper bound below, absorb the error of converting to Euler angles
            // and back, while a turn of 360 would still fail.
            Assert.Equal(MathF.Round(angles.Y), angles.Y, 2);
            Assert.InRange(angles.Y, 0, 359.01f);
        }
    }

    [Fact]
    public void RandomScaleOnEnable_stays_within_its_range_each_enable()
    {
        var go = new GameObject("Stone");
        Add<RandomScaleOnEnable>(go, r => { r.MinScale = 0.5f; r.MaxScale = 2f; });
        for (var i = 0; i < 20; i++)
        {
            _app.Frames();
            var s = go.Transform.LocalScale;
            Assert.InRange(s.X, 0.5f, 2f);
            Assert.Equal(s.X, s.Y);
            Assert.Equal(s.X, s.Z);
            // Switching off and on triggers a new draw, which the next pass checks. The first pass
            // checks the scale drawn when the component was added.
            go.SetActive(false);
            go.SetActive(true);
        }
    }

    [Theory]
    [InlineData(5, 0, 0)]
    [InlineData(0, 3, -4)]
    [InlineData(-2, -7, 2)]
    public void RotateToCenter_faces_the_target_by_heading_only(float x, float y, float z)
    {
        var parent = new GameObject("Ring");
        // The turned parent makes local and world heading differ by 40 degrees, so a component
        // that wrote a world heading into the local angles would fail the forward check.
        parent.Transform.LocalEulerAngles = new Vector3(0, 40, 0);
        var go = new GameObject("Seat");
        go.Transform.SetParent(parent.Transform);
        go.Transform.LocalPosition = new Vector3(0, 0, 0);
        // Starts with a tilt about x and z, so the zero checks below prove that the component
        // clears it rather than merely leaving it alone.
        go.Transform.LocalEulerAngles = new Vector3(10, 0, 15);
        var target = new GameObject("Centre");
        target.Transform.Position = new Vector3(x, y, z);
        Add<RotateToCenter>(go, r => r.Target = target.Transform);
        _app.Frames();

        var local = go.Transform.LocalEulerAngles;
        Assert.Equal(0, local.X, 3);
        Assert.Equal(0, local.Z, 3);
        var forward = go.Transform.Forward;
        // The seat stands at the origin, so the target's position is also the direction to it.
        // Dropping the height gives the heading: (0, 3, -4) becomes (0, 0, -1).
        var flat = Vector3.Normalize(new Vector3(x, 0, z));
        Assert.True(Vector3.Distance(flat, forward) < 1e-3f, $"forward {forward}, wanted {flat}");
    }

    [Fact]
    public void ScaleTo_starts_over_from_its_first_scale_each_enable()
    {
        var go = new GameObject("Pop");
        Add<ScaleTo>(go, s => { s.FromScale = Vector3.Zero; s.ToScale = new Vector3(2); s.Duration = 0.5f; });
        _app.Seconds(0.6f);
        Assert.Equal(new Vector3(2), go.Transform.LocalScale);
        go.SetActive(false);
        go.SetActive(true);
        // No frame has passed since the object was switched on, so the first scale must be written
        // by the enable itself. Otherwise the finished size of 2 would show until the next update.
        Assert.Equal(Vector3.Zero, go.Transform.LocalScale);
        _app.Seconds(0.6f);
        Assert.Equal(new Vector3(2), go.Transform.LocalScale);
    }

    [Fact]
    public void UIRandomMovementInCircle_never_leaves_its_circle_and_keeps_moving()
    {
        var go = new GameObject("Bubble", typeof(RectTransform));
        Add<UIRandomMovementInCircle>(go, m => { m.Range = 20; m.Speed = 40; });
        var rect = (RectTransform)go.Transform;
        var positions = new List<Vector2>();
        for (var i = 0; i < 300; i++)
        {
            _app.Frames();
            positions.Add(rect.AnchoredPosition);
            // The extra 0.001 allows for float rounding at the rim of the circle.
            Assert.True(rect.AnchoredPosition.Length() <= 20.001f, $"{rect.AnchoredPosition}");
        }
        // A bubble resting at the centre would pass the radius check, so more than 100 of the 300
        // sampled positions must differ.
        Assert.True(positions.Distinct().Count() > 100);
    }

    [Fact]
    public void RandomAnimationOffset_sets_the_offset_float_within_0_to_1()
    {
        var go = new GameObject("Fish");
        Animator animator = null;
        using (_app.World.BeginConstruction())
        {
            animator = go.AddComponent<Animator>();
            // The default of -1 lies outside 0 to 1, so the range check passes only if the
            // component has written the parameter.
            var controller = new AnimatorController("Fish").AddFloat("Offset", -1);
            controller.AddState("Swim");
            animator.Controller = controller;
            go.AddComponent<RandomAnimationOffset>();
        }
        _app.Frames();
        Assert.InRange(animator.GetFloat("Offset"), 0f, 1f);
    }

    [Fact]
    public void RandomTriggerActivator_fires_after_waits_within_its_range_and_may_fire_at_once_on_a_later_enable()
    {
        var go = new GameObject("Bird");
        Animator animator = null;
        RandomTriggerActivator activator = null;
        using (_app.World.BeginConstruction())
        {
            animator = go.AddComponent<Animator>();
            var controller = new AnimatorController("Bird").AddTrigger("Show");
            controller.AddState("Idle");
            animator.Controller = controller;
            activator = go.AddComponent<RandomTriggerActivator>();
            activator.minActivateTime = 1;
            activator.maxActivateTime = 2;
        }
        _app.Frames();
        Assert.False(animator.IsTriggerSet("Show")); // the first enable came before the lookup
        _app.Seconds(0.9f);
        Assert.False(animator.IsTriggerSet("Show"));
        // The first check fell before the minimum wait of 1 s. This step takes the total past 2.1
        // s, beyond the maximum of 2, so the trigger must have fired whatever wait was drawn.
        _app.Seconds(1.2f);
        Assert.True(animator.IsTriggerSet("Show"));

        var atOnce = 0;
        for (var seed = 0; seed < 20; seed++)
        {
            RandomSource.Seed(seed);
            // Clears what an earlier pass left, so a set trigger can only come from the enable two
            // lines below. No frame runs in between, which rules out a trigger fired after a wait.
            animator.ResetTrigger("Show");
            go.SetActive(false);
            go.SetActive(true);
            if (animator.IsTriggerSet("Show")) atOnce++;
        }
        // Both outcomes must occur among the 20 seeds: 0 would mean it never fires at once, 20
        // that it fires at once on every later enable.
        Assert.InRange(atOnce, 1, 19);
    }

    [Fact]
    public void CharacterIntroAnimation_shows_the_second_animation_and_removes_its_own_object()
    {
        var second = new GameObject("Dance");
        second.SetActive(false);
        var intro = new GameObject("Intro");
        Add<CharacterIntroAnimation>(intro, c => { c.AnimationTime = 1; c.SecondAnimation = second; });
        _app.Seconds(0.9f);
        Assert.False(second.ActiveSelf);
        Assert.False(intro.IsDestroyed);
        // Total time is now 1.1 s, just past the AnimationTime of 1, while the checks at 0.9 s
        // showed that nothing had been swapped early.
        _app.Seconds(0.2f);
        Assert.True(second.ActiveSelf);
        Assert.True(intro.IsDestroyed);
    }

    [Fact]
    public void UIShakeEffect_shakes_inside_its_radius_and_comes_back_to_the_anchors()
    {
        var go = new GameObject("Panel", typeof(RectTransform));
        var shake = Add<UIShakeEffect>(go, s => { s.Radius = 50; s.Speed = 400; });
        _app.Frames();
        shake.Shake(0.5f, 0.3f);
        var rect = (RectTransform)go.Transform;
        var moved = false;
        for (var i = 0; i < 15; i++)
        {
            _app.Frames();
            // Collects over the whole loop, since a single sample may happen to lie at zero.
            // Without it, a panel that never moved would satisfy the radius check.
            moved |= rect.AnchoredPosition != Vector2.Zero;
            Assert.True(rect.AnchoredPosition.Length() <= 50.001f);
        }
        Assert.True(moved);
        _app.Seconds(0.5f);
        // Compared exactly, so the effect has to put the anchored position back and not just fade
        // out close to it.
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
    }
}
