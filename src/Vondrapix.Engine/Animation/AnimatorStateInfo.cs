namespace Vondrapix.Engine.Animation;

/// <summary>
/// Where an animator is in a state. <see cref="NormalizedTime"/> counts plays of the clip: its whole
/// part is the number of completed loops (a clip that does not loop goes on past 1 while holding).
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop, float Speed)
{
    public bool IsName(string name) => Name == name;

    public bool IsValid => Name != null;
}
