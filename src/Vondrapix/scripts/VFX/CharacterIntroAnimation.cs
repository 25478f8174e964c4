using System.Collections;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>
/// After <see cref="AnimationTime"/> scaled seconds, shows <see cref="SecondAnimation"/> and removes its own
/// object, so the second animation must live outside it.
/// </summary>
public class CharacterIntroAnimation : Behaviour
{
    public float AnimationTime = 22f;
    public GameObject SecondAnimation;

    protected override void Start() => StartCoroutine(SwitchLater());

    private IEnumerator SwitchLater()
    {
        yield return new WaitForSeconds(AnimationTime);
        if (SecondAnimation.IsAlive()) SecondAnimation.SetActive(true);
        Destroy(GameObject);
    }
}
