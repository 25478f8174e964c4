namespace Vondrapix.Engine.Physics2D;

/// <summary>Surface values of a collider; shared by every collider that refers to it.</summary>
public sealed class PhysicsMaterial2D
{
    public PhysicsMaterial2D(string name = "PhysicsMaterial2D", float friction = 0.4f, float bounciness = 0f)
    {
        Name = name ?? "";
        Friction = friction;
        Bounciness = bounciness;
    }

    public string Name { get; set; }

    /// <summary>0 slides freely; colliders combine theirs as the square root of the product.</summary>
    public float Friction { get; set; }

    /// <summary>0 stops, 1 bounces back at full speed; colliders combine theirs by the larger.</summary>
    public float Bounciness { get; set; }
}
