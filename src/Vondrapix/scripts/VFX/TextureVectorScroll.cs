using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Time;

namespace Vondrapix.VFX;

/// <summary>Scrolls a material's main texture from where it stood at start, at <see cref="scrollSpeed"/> per second of game time.</summary>
public class TextureVectorScroll : Behaviour
{
    public Material TextureMaterial;
    public Vector2 scrollSpeed;
    public Vector2 StartOffset;

    protected override void Start()
    {
        if (TextureMaterial != null) StartOffset = TextureMaterial.MainTextureOffset;
    }

    protected override void Update()
    {
        if (TextureMaterial != null) TextureMaterial.MainTextureOffset = StartOffset + scrollSpeed * GameTime.Time;
    }
}
