using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Physics2D;

/// <summary>
/// One physics body bound to an object: the body of a <see cref="Rigidbody2D"/>, or the static body that
/// carries the colliders of an object without one. Keeps the object's transform and the body in step:
/// a transform moved by code teleports the body before the next step; after a step the body's pose is
/// written back (or blended between the last two steps for interpolated bodies).
/// </summary>
internal sealed class BodyHost
{
    public readonly List<Collider2D> Colliders = new();
    private Vector2 _writtenPos;
    private float _writtenAngle;
    private bool _hasWritten;

    public BodyHost(PhysicsWorld2D world, GameObject owner, Rigidbody2D rigidbody, Body body)
    {
        World = world;
        Owner = owner;
        Rigidbody = rigidbody;
        Body = body;
        body.Tag = this;
    }

    public PhysicsWorld2D World { get; }
    public GameObject Owner { get; }
    public Rigidbody2D Rigidbody { get; }
    public Body Body { get; }
    public bool Removed { get; set; }

    // the body's state at the start of the current step (contacts report velocities from here)
    public Vector2 StepVelocity;
    public float StepAngularVelocity;
    public Vector2 StepCenter;

    // the last two stepped poses, for interpolation
    public Vector2 PrevPos, CurPos;
    public float PrevAngle, CurAngle;

    public bool Interpolates => Rigidbody != null && Rigidbody.Interpolation == RigidbodyInterpolation2D.Interpolate
        && Body.BodyType != BodyType.Static;

    /// <summary>The body frame (position and turn, no scale) of the owner's transform.</summary>
    public static (Vector2 pos, float angle) FrameOf(Transform t)
    {
        var p = t.Position;
        return (new Vector2(p.X, p.Y), AetherMath.ZAngle(t.Rotation));
    }

    /// <summary>Before a step (and before queries): follow a transform that code moved since the last write.</summary>
    public void PullFromTransform()
    {
        if (Owner == null || Owner.IsDestroyed) return;
        var (pos, angle) = FrameOf(Owner.Transform);
        if (_hasWritten && Vector2.DistanceSquared(pos, _writtenPos) < 1e-12f && MathF.Abs(AetherMath.AngleDelta(angle, _writtenAngle)) < 1e-5f) return;
        var bodyPos = Body.Position.ToNumerics();
        if (Vector2.DistanceSquared(pos, bodyPos) < 1e-12f && MathF.Abs(AetherMath.AngleDelta(angle, Body.Rotation)) < 1e-5f)
        {
            Remember(pos, angle);
            return;
        }
        Body.SetTransform(pos.ToAether(), angle);
        PrevPos = CurPos = pos;
        PrevAngle = CurAngle = angle;
        Remember(pos, angle);
    }

    /// <summary>Teleport the body to where its transform is now, forgetting interpolation.</summary>
    public void SnapToTransform()
    {
        var (pos, angle) = FrameOf(Owner.Transform);
        Body.SetTransform(pos.ToAether(), angle);
        PrevPos = CurPos = pos;
        PrevAngle = CurAngle = angle;
        Remember(pos, angle);
    }

    public void BeginStep()
    {
        StepVelocity = Body.LinearVelocity.ToNumerics();
        StepAngularVelocity = Body.AngularVelocity;
        StepCenter = Body.WorldCenter.ToNumerics();
        PrevPos = Body.Position.ToNumerics();
        PrevAngle = Body.Rotation;
    }

    public void EndStep()
    {
        CurPos = Body.Position.ToNumerics();
        CurAngle = Body.Rotation;
        if (!Interpolates) WritePose(CurPos, CurAngle);
    }

    /// <summary>Velocity of a world point of the body at the start of the step.</summary>
    public Vector2 StepPointVelocity(Vector2 point)
    {
        var r = point - StepCenter;
        return StepVelocity + new Vector2(-StepAngularVelocity * r.Y, StepAngularVelocity * r.X);
    }

    public void Interpolate(float alpha)
    {
        var pos = Vector2.Lerp(PrevPos, CurPos, alpha);
        var angle = PrevAngle + AetherMath.AngleDelta(CurAngle, PrevAngle) * alpha;
        WritePose(pos, angle);
    }

    public void WritePose(Vector2 pos, float angle)
    {
        if (Owner == null || Owner.IsDestroyed) return;
        var t = Owner.Transform;
        var old = t.Position;
        if (!_hasWritten || Vector2.DistanceSquared(pos, _writtenPos) > 0 || old.X != pos.X || old.Y != pos.Y)
            t.Position = new Vector3(pos.X, pos.Y, old.Z);
        if (!_hasWritten || MathF.Abs(AetherMath.AngleDelta(angle, _writtenAngle)) > 1e-7f)
        {
            var e = EulerMath.ToEuler(t.Rotation);
            e.Z = angle * AetherMath.RadToDeg;
            t.Rotation = EulerMath.FromEuler(e);
        }
        // remember what the transform reads back, so the next step does not take it for a move by code
        var (p, a) = FrameOf(t);
        Remember(p, a);
    }

    private void Remember(Vector2 pos, float angle)
    {
        _writtenPos = pos;
        _writtenAngle = angle;
        _hasWritten = true;
    }
}
