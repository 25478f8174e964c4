using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix;

/// <summary>Every frame sets the global "CartoonDissolve" that every cartoon material reads (animatable).</summary>
public class DissolveController : Behaviour
{
    public const string GlobalProperty = "CartoonDissolve";

    public float GlobalDissolveValue;

    protected override void Update() => Shader.SetGlobalFloat(GlobalProperty, GlobalDissolveValue);
}
