using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>Hides its object as soon as it starts.</summary>
public class DisableOnStart : Behaviour
{
    protected override void Start() => GameObject.SetActive(false);
}
