using System.Collections;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>Hides its object <see cref="TimeToDisable"/> scaled seconds after it starts.</summary>
public class DisableAfterTime : Behaviour
{
    public float TimeToDisable = 1f;

    protected override void Start() => StartCoroutine(DisableLater());

    private IEnumerator DisableLater()
    {
        yield return new WaitForSeconds(TimeToDisable);
        GameObject.SetActive(false);
    }
}
