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

    protected override void OnEnable() => Randomise();

    protected override void Start() => Randomise();

    private void Randomise()
    {
        if (Textures == null || Textures.Length == 0) return;
        // the renderer's own copy, so objects sharing a material do not all change
        GetComponent<MeshRenderer>()?.Material?.SetTexture(TextureName, RandomChoice.Pick(Textures));
    }
}
