using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>A colour chosen for a particle effect in its template; nothing reads it.</summary>
public class ParticleSystemColorSelect : Behaviour
{
    public Color globalColor = Color.White;
}
