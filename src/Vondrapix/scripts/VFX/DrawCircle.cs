using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Effects;
using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>Every frame draws a closed circle in its object's x-z plane through the line renderer beside it, starting on the z axis.</summary>
public class DrawCircle : Behaviour
{
    public const int PointCount = 361;

    public float CircleRadius = 1f;
    public float CircleWidth = 0.1f;
    public Material LineMaterial;

    private readonly Vector3[] _points = new Vector3[PointCount];
    private LineRenderer _line;

    protected override void Update()
    {
        _line ??= GetComponent<LineRenderer>();
        if (_line == null) return;
        _line.UseWorldSpace = false;
        _line.StartWidth = CircleWidth;
        _line.EndWidth = CircleWidth;
        _line.Material = LineMaterial;
        for (var i = 0; i < PointCount; i++)
        {
            var a = i * MathF.PI / 180f;
            _points[i] = new Vector3(CircleRadius * MathF.Sin(a), 0, CircleRadius * MathF.Cos(a));
        }
        _line.SetPositions(_points);
    }
}
