using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// Draws its object's <see cref="MeshFilter"/> mesh for every enabled camera whose culling mask holds
/// the object's layer: sub-mesh i with material i (materials beyond the sub-meshes draw the last
/// sub-mesh again). <see cref="SharedMaterial"/> is the material as given, possibly shared with other
/// renderers; <see cref="Material"/> is this renderer's own copy, made on first read, so changes to it
/// stay on this renderer. Lifecycle: OnEnable puts it on its world's list of drawn renderers,
/// OnDisable and OnDestroy take it off.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private static readonly EnabledRegistry<MeshRenderer> Live = new();
    private static readonly Material[] NoMaterials = Array.Empty<Material>();

    private Material[] _materials = NoMaterials;
    // the slots holding this renderer's own copies (never copied again)
    private bool[] _owned = Array.Empty<bool>();

    /// <summary>The first material as given; setting it keeps any further slots.</summary>
    public Material SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set => SetSlot(0, value, false);
    }

    /// <summary>This renderer's own first material: a copy of the shared one made on first read. Setting it makes that material this renderer's own.</summary>
    public Material Material
    {
        get => Instance(0);
        set => SetSlot(0, value, true);
    }

    /// <summary>All materials as given (a copy of the array).</summary>
    public Material[] SharedMaterials
    {
        get => (Material[])_materials.Clone();
        set
        {
            _materials = value == null ? NoMaterials : (Material[])value.Clone();
            _owned = new bool[_materials.Length];
        }
    }

    /// <summary>All materials, each made this renderer's own copy first.</summary>
    public Material[] Materials
    {
        get
        {
            for (var i = 0; i < _materials.Length; i++) Instance(i);
            return (Material[])_materials.Clone();
        }
        set
        {
            _materials = value == null ? NoMaterials : (Material[])value.Clone();
            _owned = new bool[_materials.Length];
            Array.Fill(_owned, true);
        }
    }

    public int MaterialCount => _materials.Length;

    /// <summary>The material of a slot for drawing, without copying.</summary>
    internal Material SharedAt(int slot) => slot >= 0 && slot < _materials.Length ? _materials[slot] : null;

    /// <summary>Drawn after renderers of a lower value at the same depth (ties of overlapping parts).</summary>
    public int SortingOrder { get; set; }

    /// <summary>Index into <see cref="LightmapSettings.Lightmaps"/>, or -1 (no lightmap).</summary>
    public int LightmapIndex { get; set; } = -1;

    /// <summary>Where this renderer lies in its lightmap: scale in xy, offset in zw.</summary>
    public Vector4 LightmapScaleOffset { get; set; } = new(1, 1, 0, 0);

    /// <summary>Ambient from the scene's light probes at this renderer (else the ambient settings alone).</summary>
    public bool UseLightProbes { get; set; } = true;

    private Material Instance(int slot)
    {
        if (slot >= _materials.Length) return null;
        var m = _materials[slot];
        if (m == null || _owned[slot]) return m;
        var copy = new Material(m) { Name = m.Name + " (Instance)" };
        _materials[slot] = copy;
        _owned[slot] = true;
        return copy;
    }

    private void SetSlot(int slot, Material material, bool owned)
    {
        if (slot >= _materials.Length)
        {
            if (material == null) return;
            Array.Resize(ref _materials, slot + 1);
            Array.Resize(ref _owned, slot + 1);
        }
        _materials[slot] = material;
        _owned[slot] = owned;
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    protected override void OnDestroy() => Live.Remove(this);

    /// <summary>The renderers of a world that are enabled now.</summary>
    public static IReadOnlyList<MeshRenderer> ActiveIn(World world) =>
        Live.In(world);
}
