using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX.LightProbeRuntime;

/// <summary>Marks an object whose lightmaps travel with its template.</summary>
public class PrefabLightmap : Component
{
}
