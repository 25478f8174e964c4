using System.Collections;
using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>
/// Fires the animator trigger <see cref="triggerName"/> again and again after random waits. Each enable
/// starts a fresh waiting routine and, when <see cref="isCanActivateOnStart"/>, may fire at once; the
/// animator is looked up on start, after the first enable, so only later enables can fire at once.
/// </summary>
public class RandomTriggerActivator : Behaviour
{
    public string triggerName = "Show";
    public float minActivateTime = 2f;
    public float maxActivateTime = 10f;
    public bool isCanActivateOnStart = true;

    public Animator animator;

    protected override void Start() => animator = GetComponent<Animator>();

    protected override void OnEnable()
    {
        StartCoroutine(FireNowAndThen());
        if (isCanActivateOnStart && RandomSource.Value > 0.5f && animator.IsAlive()) animator.SetTrigger(triggerName);
    }

    private IEnumerator FireNowAndThen()
    {
        while (true)
        {
            yield return new WaitForSeconds(RandomSource.Range(minActivateTime, maxActivateTime));
            if (animator.IsAlive()) animator.SetTrigger(triggerName);
        }
    }
}
