using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>Plays <see cref="animationName"/> from frame <see cref="startFrame"/> of the current clip, on the space key or when a template calls <see cref="PlayAndOffsetAttackAnimation"/>.</summary>
public class AnimationPlayer : Behaviour
{
    public Animator animator;
    public string animationName;
    public int startFrame;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Space)) PlayAndOffsetAttackAnimation();
    }

    public void PlayAndOffsetAttackAnimation()
    {
        if (!animator.IsAlive() || string.IsNullOrEmpty(animationName)) return;
        var current = animator.GetCurrentStateInfo();
        var clip = current.IsValid ? animator.Controller?.FindState(current.Name)?.Motion : null;
        var offset = 0f;
        if (clip != null && clip.FrameRate > 0 && clip.Length > 0) offset = startFrame / clip.FrameRate / clip.Length;
        animator.Play(animationName, offset);
    }
}
