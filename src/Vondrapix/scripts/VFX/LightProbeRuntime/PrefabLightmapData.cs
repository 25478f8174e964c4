/*
 * Awake, enabling and the world's SceneLoaded event all lead to Init, which rebuilds the lighting
 * links from the public arrays. Init first finds or assigns a scene slot for each of the
 * template's lightmaps, then uses that mapping to translate renderer indices, sets the lights, and
 * publishes the combined lightmap array last. The subscribed world is remembered, so disabling and
 * destroying can both detach without conflict.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Lighting;
using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX.LightProbeRuntime;

/// <summary>
/// Puts a template's baked lightmaps back when it is instantiated into another scene: on creation,
/// on each enable and after each scene load while enabled, its lightmaps join the scene's (reusing
/// entries already there), its renderers point at them and its lights report as baked. Repeated runs
/// leave the scene's lightmaps unchanged.
/// </summary>
public class PrefabLightmapData : Behaviour
{
    public struct RendererInfo
    {
        public MeshRenderer renderer;
        /// <summary>
        /// Index into m_Lightmaps, not into the scene's array; Init translates it.
        /// </summary>
        public int lightmapIndex;
        public Vector4 lightmapOffsetScale;
    }

    public struct LightInfo
    {
        public Light light;
        public int lightmapBaketype;
        public int mixedLightingMode;
    }

    public RendererInfo[] m_RendererInfo;
    public Texture2D[] m_Lightmaps;
    /// <summary>
    /// Used only when its length equals that of m_Lightmaps, paired by index; m_ShadowMasks follows
    /// the same rule.
    /// </summary>
    public Texture2D[] m_LightmapsDir;
    public Texture2D[] m_ShadowMasks;
    public LightInfo[] m_LightInfo;

    /// <summary>
    /// Null while not listening; otherwise the world whose event must be detached.
    /// </summary>
    private World _subscribed;

    protected override void Awake() => Init();

    protected override void OnEnable()
    {
        // Keeps a repeated enable from attaching a second handler.
        if (_subscribed == null)
        {
            _subscribed = GameObject.World;
            _subscribed.SceneLoaded += OnSceneLoaded;
        }
        Init();
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (_subscribed != null) _subscribed.SceneLoaded -= OnSceneLoaded;
        _subscribed = null;
    }

    private void OnSceneLoaded() => Init();

    public void Init()
    {
        // With no renderers listed, the lights and the lightmap mode are left untouched too.
        if (m_RendererInfo == null || m_RendererInfo.Length == 0) return;
        var lightmaps = m_Lightmaps ?? Array.Empty<Texture2D>();
        var scene = LightmapSettings.Lightmaps;
        var offsets = new int[lightmaps.Length];
        var added = new List<LightmapData>();
        for (var i = 0; i < lightmaps.Length; i++)
        {
            // Matched by colour texture alone; a reused entry keeps its own direction map and
            // shadow mask.
            var existing = Array.FindIndex(scene, e => e != null && e.LightmapColor == lightmaps[i]);
            if (existing >= 0)
            {
                offsets[i] = existing;
                continue;
            }
            // With 3 scene entries and own maps A, B, C, where B already sits at 1, offsets become
            // 3, 1, 4.
            offsets[i] = scene.Length + added.Count;
            added.Add(new LightmapData
            {
                LightmapColor = lightmaps[i],
                LightmapDir = m_LightmapsDir != null && m_LightmapsDir.Length == lightmaps.Length ? m_LightmapsDir[i] : null,
                ShadowMask = m_ShadowMasks != null && m_ShadowMasks.Length == lightmaps.Length ? m_ShadowMasks[i] : null,
            });
        }
        // New entries go at the end, so indices held by other renderers stay valid.
        var combined = scene.Concat(added).ToArray();
        // A single null direction map makes the mode non-directional.
        var directional = m_LightmapsDir != null && m_LightmapsDir.Length == lightmaps.Length && m_LightmapsDir.All(t => t != null);
        LightmapSettings.LightmapsMode = directional ? LightmapsMode.CombinedDirectional : LightmapsMode.NonDirectional;

        foreach (var info in m_RendererInfo)
        {
            var renderer = info.renderer;
            if (renderer == null || renderer.IsDestroyed) continue;
            // An index outside the template's own lightmaps becomes -1.
            renderer.LightmapIndex = info.lightmapIndex >= 0 && info.lightmapIndex < offsets.Length ? offsets[info.lightmapIndex] : -1;
            renderer.LightmapScaleOffset = info.lightmapOffsetScale;
            foreach (var material in renderer.SharedMaterials)
            {
                if (material?.Shader == null) continue;
                var shader = Shader.Find(material.Shader.Name);
                // When no shader of that name is found, the material keeps its present one.
                if (shader != null) material.Shader = shader;
            }
        }
        foreach (var info in m_LightInfo ?? Array.Empty<LightInfo>())
        {
            if (info.light == null || info.light.IsDestroyed) continue;
            info.light.BakingOutput = new LightBakingOutput
            {
                IsBaked = true,
                LightmapBakeType = (LightmapBakeType)info.lightmapBaketype,
                MixedLightingMode = (MixedLightingMode)info.mixedLightingMode,
                ProbeOcclusionLightIndex = 0,
                OcclusionMaskChannel = 0,
            };
        }
        LightmapSettings.Lightmaps = combined;
    }
}
