using System.Numerics;

namespace Vondrapix.Engine.Rendering.Lighting;

/// <summary>
/// A scene's light probes: points in space, each with the light arriving there as spherical
/// harmonics. A renderer that uses probes takes a blend of them by inverse squared distance.
/// </summary>
public sealed class LightProbes
{
    private Vector3[] _positions = Array.Empty<Vector3>();
    private SphericalHarmonicsL2[] _baked = Array.Empty<SphericalHarmonicsL2>();

    public LightProbes()
    {
    }

    public LightProbes(Vector3[] positions, SphericalHarmonicsL2[] baked = null)
    {
        _positions = positions == null ? Array.Empty<Vector3>() : (Vector3[])positions.Clone();
        _baked = new SphericalHarmonicsL2[_positions.Length];
        if (baked != null) Array.Copy(baked, _baked, Math.Min(baked.Length, _baked.Length));
    }

    public int Count => _positions.Length;

    /// <summary>The probe positions (a copy).</summary>
    public Vector3[] Positions => (Vector3[])_positions.Clone();

    /// <summary>The probes' coefficients (a copy); setting keeps the count, extra sets are ignored and missing ones cleared.</summary>
    public SphericalHarmonicsL2[] BakedProbes
    {
        get => (SphericalHarmonicsL2[])_baked.Clone();
        set
        {
            var next = new SphericalHarmonicsL2[_positions.Length];
            if (value != null) Array.Copy(value, next, Math.Min(value.Length, next.Length));
            _baked = next;
            Version++;
        }
    }

    /// <summary>Bumped whenever the coefficients change.</summary>
    public int Version { get; private set; }

    /// <summary>The blended probe light at a point; false when there are no probes.</summary>
    public bool TryInterpolate(Vector3 point, out SphericalHarmonicsL2 sh)
    {
        sh = default;
        if (_positions.Length == 0) return false;
        var total = 0f;
        for (var i = 0; i < _positions.Length; i++)
        {
            var d2 = Vector3.DistanceSquared(point, _positions[i]);
            if (d2 < 1e-8f)
            {
                sh = _baked[i];
                return true;
            }
            var w = 1f / d2;
            sh += _baked[i] * w;
            total += w;
        }
        sh *= 1f / total;
        return true;
    }
}
