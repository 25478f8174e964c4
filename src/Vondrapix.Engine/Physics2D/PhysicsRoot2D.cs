using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Physics2D;

/// <summary>
/// Gives a game's root object a physics world of its own: bodies and colliders below the root join it
/// (when they are enabled), its gravity and layer matrix are its own, and it goes with the root. While
/// the component is disabled the world does not step.
/// </summary>
public sealed class PhysicsRoot2D : Behaviour
{
    private PhysicsWorld2D _physics;

    public PhysicsWorld2D PhysicsWorld
    {
        get
        {
            if (_physics != null && !_physics.IsDisposed) return _physics;
            if (GameObject == null || IsDestroyed) return null;
            _physics = PhysicsSystem2D.Of(GameObject.World)?.CreateFor(this);
            return _physics;
        }
    }

    public Vector2 Gravity
    {
        get => PhysicsWorld?.Gravity ?? Vector2.Zero;
        set { if (PhysicsWorld != null) PhysicsWorld.Gravity = value; }
    }

    protected override void OnDestroy()
    {
        if (_physics == null) return;
        PhysicsSystem2D.Of(GameObject.World)?.Remove(_physics);
        _physics = null;
    }
}
