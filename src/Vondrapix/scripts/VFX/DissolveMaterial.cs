using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>
/// Every frame writes its dissolve amount and edge colour into the listed renderers' own material
/// copies (never the shared materials), so an animation of these fields dissolves this object alone.
/// </summary>
public class DissolveMaterial : Behaviour
{
    public const string DissolveProperty = "_Dissolve";
    public const string DissolveColorProperty = "_DissolveColor";
    public const string DissolveColorAlphaProperty = "_DissolveColorAlpha";

    public List<MeshRenderer> ShaderMaterials = new();
    public Color _DissolveColor = new(1, 0, 0, 1);
    public float _DissolveColorAlpha = 1f;
    public float Dissolve;

    protected override void Update()
    {
        for (var i = 0; i < ShaderMaterials.Count; i++)
        {
            var r = ShaderMaterials[i];
            if (r == null || r.IsDestroyed) continue;
            var m = DissolveShader.MakeDissolving(r.Material);
            m.SetFloat(DissolveProperty, Dissolve);
            m.SetColor(DissolveColorProperty, _DissolveColor);
            m.SetFloat(DissolveColorAlphaProperty, _DissolveColorAlpha);
        }
    }
}
