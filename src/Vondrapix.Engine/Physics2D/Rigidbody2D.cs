using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Physics2D;

/// <summary>
/// A physics body for its object and the colliders on it and below it. The body is made on enable in
/// the physics world of the object's root (see <see cref="PhysicsWorld2D.For"/>); disabling it takes it
/// out of the simulation (its contacts end with exit callbacks); destroying it leaves its colliders
/// static. Values set before the body exists are kept and applied when it is made.
/// Angles are in degrees, angular velocity in degrees per second.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    private BodyHost _host;
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private float _mass = 1f;
    private float _gravityScale = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private Vector2 _velocity;
    private float _angularVelocity;
    private RigidbodyConstraints2D _constraints;
    private bool _bullet;
    private bool _simulated = true;
    private bool _sleepingAllowed = true;

    internal bool HasMoveTarget;
    internal Vector2 MoveTarget;
    internal bool HasRotationTarget;
    internal float RotationTarget;

    internal BodyHost Host => _host;

    /// <summary>Set while the component is torn down, so its colliders look past it.</summary>
    internal bool Removing;

    private Body Body => _host?.Body;

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            if (Body == null) return;
            Body.BodyType = ToAether(value);
            _host.World.ApplyMass(_host);
            Body.Awake = true;
        }
    }

    public bool IsKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Spread over the colliders by their areas; dynamic bodies only.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(0.0001f, value);
            if (_host != null) _host.World.ApplyMass(_host);
        }
    }

    public float GravityScale
    {
        get => _gravityScale;
        set => _gravityScale = value;
    }

    /// <summary>Linear drag (velocity damping per second).</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = MathF.Max(0, value);
            if (Body != null) Body.LinearDamping = _drag;
        }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = MathF.Max(0, value);
            if (Body != null) Body.AngularDamping = _angularDrag;
        }
    }

    public Vector2 Velocity
    {
        get => Body != null ? Body.LinearVelocity.ToNumerics() : _velocity;
        set
        {
            _velocity = value;
            if (Body == null || Body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Static) return;
            Body.LinearVelocity = value.ToAether();
            if (value != Vector2.Zero) Body.Awake = true;
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity * AetherMath.RadToDeg : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body == null || Body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Static) return;
            Body.AngularVelocity = value * AetherMath.DegToRad;
            if (value != 0) Body.Awake = true;
        }
    }

    public RigidbodyConstraints2D Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Body == null) return;
            Body.FixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
            if ((value & RigidbodyConstraints2D.FreezePositionX) != 0) Body.LinearVelocity = new nkast.Aether.Physics2D.Common.Vector2(0, Body.LinearVelocity.Y);
            if ((value & RigidbodyConstraints2D.FreezePositionY) != 0) Body.LinearVelocity = new nkast.Aether.Physics2D.Common.Vector2(Body.LinearVelocity.X, 0);
        }
    }

    public bool FreezeRotation
    {
        get => (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => Constraints = value ? _constraints | RigidbodyConstraints2D.FreezeRotation : _constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>Continuous collision against other moving bodies too (fast balls); static walls are always swept.</summary>
    public bool IsBullet
    {
        get => _bullet;
        set
        {
            _bullet = value;
            if (Body != null) Body.IsBullet = value;
        }
    }

    /// <summary>Off takes the body and its colliders out of the simulation without disabling the component.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value) return;
            _simulated = value;
            if (Body != null) _host.World.SetHostEnabled(_host, value && IsActiveAndEnabled);
        }
    }

    public bool SleepingAllowed
    {
        get => _sleepingAllowed;
        set
        {
            _sleepingAllowed = value;
            if (Body != null) Body.SleepingAllowed = value;
        }
    }

    public RigidbodyInterpolation2D Interpolation { get; set; }

    /// <summary>The body's position (the object's position until the body exists).</summary>
    public Vector2 Position
    {
        get
        {
            if (Body != null) return Body.Position.ToNumerics();
            var p = Transform?.Position ?? Vector3.Zero;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            if (Transform == null) return;
            var p = Transform.Position;
            Transform.Position = new Vector3(value.X, value.Y, p.Z);
            if (_host != null) _host.SnapToTransform();
        }
    }

    /// <summary>The body's turn in degrees.</summary>
    public float Rotation
    {
        get => Body != null ? Body.Rotation * AetherMath.RadToDeg : (Transform != null ? AetherMath.ZAngle(Transform.Rotation) * AetherMath.RadToDeg : 0);
        set
        {
            if (Transform == null) return;
            var e = EulerMath.ToEuler(Transform.Rotation);
            e.Z = value;
            Transform.Rotation = EulerMath.FromEuler(e);
            if (_host != null) _host.SnapToTransform();
        }
    }

    public Vector2 WorldCenterOfMass => Body != null ? Body.WorldCenter.ToNumerics() : Position;

    public bool IsAwake() => Body != null && Body.Awake;

    public bool IsSleeping() => Body != null && !Body.Awake;

    public void WakeUp()
    {
        if (Body != null) Body.Awake = true;
    }

    public void Sleep()
    {
        if (Body != null) Body.Awake = false;
    }

    /// <summary>Move there during the next step, sweeping through what lies between (kinematic movers).</summary>
    public void MovePosition(Vector2 position)
    {
        MoveTarget = position;
        HasMoveTarget = true;
    }

    /// <summary>Turn to the angle (degrees) during the next step.</summary>
    public void MoveRotation(float angle)
    {
        RotationTarget = angle * AetherMath.DegToRad;
        HasRotationTarget = true;
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || _bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(force.ToAether());
        else Body.ApplyForce(force.ToAether());
    }

    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || _bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(force.ToAether(), position.ToAether());
        else Body.ApplyForce(force.ToAether(), position.ToAether());
    }

    /// <summary>Torque in the units of the solver (radians); an impulse changes the spin at once.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || _bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyAngularImpulse(torque);
        else Body.ApplyTorque(torque);
    }

    public Vector2 GetPointVelocity(Vector2 point) => Body != null ? Body.GetLinearVelocityFromWorldPoint(point.ToAether()).ToNumerics() : Velocity;

    internal static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    /// <summary>The body, made on first need in the world of the object's root.</summary>
    internal BodyHost EnsureHost()
    {
        if (_host != null && !_host.Removed) return _host;
        if (GameObject == null || IsDestroyed) return null;
        var world = PhysicsWorld2D.For(GameObject);
        if (world == null) return null;
        _host = world.CreateHost(this);
        var b = _host.Body;
        b.BodyType = ToAether(_bodyType);
        b.LinearDamping = _drag;
        b.AngularDamping = _angularDrag;
        b.IsBullet = _bullet;
        b.SleepingAllowed = _sleepingAllowed;
        b.FixedRotation = (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        if (_bodyType != RigidbodyType2D.Static)
        {
            b.LinearVelocity = _velocity.ToAether();
            b.AngularVelocity = _angularVelocity * AetherMath.DegToRad;
        }
        world.SetHostEnabled(_host, _simulated && IsActiveAndEnabled);
        return _host;
    }

    protected override void OnEnable()
    {
        if (_host != null && !_host.Removed && _host.World != PhysicsWorld2D.For(GameObject))
        {
            // moved under another game root while disabled: the body and its colliders go along
            var old = _host;
            _velocity = old.Body.LinearVelocity.ToNumerics();
            _angularVelocity = old.Body.AngularVelocity * AetherMath.RadToDeg;
            _host = null;
            old.World.RemoveHost(old);
        }
        var host = EnsureHost();
        if (host == null) return;
        host.SnapToTransform();
        host.World.SetHostEnabled(host, _simulated);
        host.World.AdoptColliders(this);
    }

    protected override void OnDisable()
    {
        if (_host == null || _host.Removed) return;
        _velocity = Body.LinearVelocity.ToNumerics();
        _angularVelocity = Body.AngularVelocity * AetherMath.RadToDeg;
        _host.World.SetHostEnabled(_host, false);
    }

    protected override void OnDestroy()
    {
        Removing = true;
        if (_host == null) return;
        var host = _host;
        _host = null;
        host.World.RemoveHost(host);
    }
}
