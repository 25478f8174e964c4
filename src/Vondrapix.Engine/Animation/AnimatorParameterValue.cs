/*
 * Keeps a type tag beside separate float, int and bool slots.
 */
namespace Vondrapix.Engine.Animation;

/// <summary>One animator's current value of a parameter.</summary>
internal struct AnimatorParameterValue
{
    public AnimatorParameterType Type;
    public float Float;
    public int Int;
    public bool Bool;

    /// <summary>
    /// Copies all three defaults whatever the type; later changes to p don't reach the copy.
    /// </summary>
    public static AnimatorParameterValue From(AnimatorParameter p) =>
        new() { Type = p.Type, Float = p.DefaultFloat, Int = p.DefaultInt, Bool = p.DefaultBool };
}
