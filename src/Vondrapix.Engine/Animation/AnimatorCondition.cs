namespace Vondrapix.Engine.Animation;

/// <summary>A test of one parameter; ints compare with the threshold rounded to a whole number.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);
