using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>
/// On start and each enable, puts a random one of <see cref="Textures"/> (any of them) into the texture
/// property <see cref="TextureName"/> of its renderer's own material copy.
/// </summary>
public class SetRandomTextureOnEnable : Behaviour
{
    public string TextureName = Material.MainTextureProperty;
    public Texture2D[] Textures = [];

    private Material _ownMaterial;

    protected override void OnEnable() => Randomise();

    protected override void Start() => Randomise();

    private void Randomise()
    {
        if (Textures == null || Textures.Length == 0) return;
        var renderer = GetComponent<MeshRenderer>();
        if (renderer == null) return;
        // a copy of our own, so objects sharing a material do not all change
        if (_ownMaterial == null || !ReferenceEquals(renderer.Material, _ownMaterial))
            renderer.Material = _ownMaterial = new Material(renderer.Material);
        _ownMaterial.SetTexture(TextureName, RandomChoice.Pick(Textures));
    }
}
