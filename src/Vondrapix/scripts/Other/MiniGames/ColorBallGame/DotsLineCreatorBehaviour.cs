using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.MiniGames.ColorBallGame;

/// <summary>
/// The aiming preview: dots every <see cref="MinDistance"/> along a polyline, each segment ending with
/// a dot on its end point. Dots are never destroyed; they move between the ones in use and a pool.
/// </summary>
public class DotsLineCreatorBehaviour : Behaviour
{
    public Func<GameObject> DotPrefab;
    public float MinDistance = 0.5f;

    private readonly List<Transform> _inUse = new();
    private readonly List<Transform> _pool = new();

    public int DotsInUse => _inUse.Count;
    public int DotsMade => _inUse.Count + _pool.Count;
    public IReadOnlyList<Transform> Dots => _inUse;

    public void SetPoints(IReadOnlyList<Vector2> points)
    {
        foreach (var d in _inUse) _pool.Add(d);
        _inUse.Clear();
        foreach (var d in _pool) d.GameObject.SetActive(false);
        if (points == null) return;
        for (var i = 1; i < points.Count; i++)
        {
            var p = points[i - 1];
            var q = points[i];
            var n = (int)(Vector2.Distance(p, q) / MinDistance);
            for (var k = 1; k <= n; k++)
            {
                var at = p + (q - p) * Math.Clamp(k / (float)n, 0, 1);
                GetPoint().Position = new Vector3(at, 0);
            }
        }
    }

    /// <summary>A shown dot: the first pooled one, or a new one.</summary>
    public Transform GetPoint()
    {
        Transform dot;
        if (_pool.Count > 0)
        {
            dot = _pool[0];
            _pool.RemoveAt(0);
        }
        else
        {
            var go = DotPrefab?.Invoke() ?? new GameObject("Dot");
            go.Transform.SetParent(Transform, false);
            dot = go.Transform;
        }
        dot.GameObject.SetActive(true);
        _inUse.Add(dot);
        return dot;
    }
}
