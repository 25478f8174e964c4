using System.Collections;
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Lighting;
using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX.LightProbeRuntime;

/// <summary>
/// Rebuilds the scene's light probes from the lights present, one frame after its object starts:
/// every probe gets <see cref="m_Ambient"/>, each directional light from the opposite of its forward
/// axis and each point light from its direction, weakened with distance. A scene without probes
/// keeps its empty probe data; only the lights are collected.
/// </summary>
public class LightProbeRuntime : Behaviour
{
    public Color m_Ambient = new(0, 0, 0, 0);
    public Light[] m_Lights;

    protected override void Start() => StartCoroutine(Rebuild());

    private IEnumerator Rebuild()
    {
        yield return null;
        m_Lights = Light.AllIn(GameObject.World);
        var probes = LightmapSettings.LightProbes;
        if (probes == null) yield break;
        var sets = probes.BakedProbes;
        var positions = probes.Positions;
        var n = probes.Count;
        for (var i = 0; i < n; i++)
        {
            sets[i].Clear();
            sets[i].AddAmbientLight(m_Ambient);
        }
        foreach (var light in m_Lights)
        {
            switch (light.Type)
            {
                case LightType.Directional:
                    for (var i = 0; i < n; i++) sets[i].AddDirectionalLight(-light.Transform.Forward, light.Color, light.Intensity);
                    break;
                case LightType.Point:
                    for (var i = 0; i < n; i++) SHAddPointLight(positions[i], light.Transform.Position, light.Range, light.Color, light.Intensity, ref sets[i]);
                    break;
            }
        }
        probes.BakedProbes = sets;
    }

    /// <summary>A point light seen from a probe: a directional light towards it, dimmed by 1 / (1 + 25 d² / range²).</summary>
    public static void SHAddPointLight(Vector3 probePosition, Vector3 position, float range, Color color, float intensity, ref SphericalHarmonicsL2 sh)
    {
        var probeToLight = position - probePosition;
        var d2 = probeToLight.LengthSquared();
        var direction = probeToLight.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(probeToLight);
        var r2 = range * range;
        var attenuation = r2 > 0 ? 1f / (1f + 25f * d2 / r2) : 0f;
        sh.AddDirectionalLight(direction, color, intensity * attenuation);
    }
}
