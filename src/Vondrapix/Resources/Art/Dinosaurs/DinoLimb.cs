using System.Numerics;

namespace Vondrapix.Resources.Art.Dinosaurs;

/// <summary>A leg or an arm of a plan: a tube from the body through a joint to a foot or hand.</summary>
public sealed class DinoLimb
{
    public Vector2 From { get; init; }
    public Vector2 Joint { get; init; }
    public Vector2 To { get; init; }
    public float Width { get; init; }
    /// <summary>Half sizes of the foot at <see cref="To"/>; zero for a hand.</summary>
    public Vector2 Foot { get; init; }
    /// <summary>Claws on a hand (arms) in place of a foot.</summary>
    public float Claw { get; init; }
    /// <summary>On the far side of the body: drawn first, a shade darker.</summary>
    public bool Far { get; init; }
}
