namespace Vondrapix.Engine.Animation;

/// <summary>
/// A named moment of a clip. When the playing state passes <see cref="Time"/>, the callback runs with
/// the name and the animator raises <see cref="Animator.ClipEvent"/>.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string name, Action<string> callback = null)
    {
        Time = time;
        Name = name ?? "";
        Callback = callback;
    }

    public float Time { get; }
    public string Name { get; }
    public Action<string> Callback { get; }
}
