using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Time;

namespace Vondrapix.Other.JumpGame;

/// <summary>The look of a platform giving way: its picture drops and fades (the platform object stays for culling).</summary>
public class PlatformFallAway : Behaviour
{
    public Transform picture;
    public float fallSpeed = 4f;

    private bool _falling;
    private float _time;

    public bool IsFalling => _falling;

    public void Fall() => _falling = true;

    protected override void Update()
    {
        if (!_falling || picture == null) return;
        var dt = GameTime.DeltaTime;
        _time += dt;
        picture.LocalPosition += new Vector3(0, -fallSpeed * dt, 0);
        var alpha = MathF.Max(0f, 1f - _time / 0.6f);
        foreach (var r in picture.GameObject.GetComponentsInChildren<SpriteRenderer>())
            r.Color = r.Color.WithAlpha(alpha);
    }
}
