using System.Numerics;

namespace Vondrapix.Other.MiniGames.ColorBallGame;

/// <summary>
/// The fireball: flies straight through the board, reporting every ball it touches, and ends at the
/// first wall it meets (its path does not bounce).
/// </summary>
public class ColorBallGameFireballBehaviour : ColorBallGameBallBehaviour
{
    private readonly List<ColorBallGameBallBehaviour> _touched = new();

    public event Action<ColorBallGameBallBehaviour> OnFireballBallsTouches;
    public event Action OnFireballEnded;

    protected override void OnFlightStep(Vector2 from, Vector2 to)
    {
        var level = FlightLevel;
        if (level == null) return;
        _touched.Clear();
        var reach = ColorBallShotPath.Radius + ColorBallShotPath.BallRadius;
        foreach (var column in level.Level)
            foreach (var ball in column)
                if (ball != null && DistanceToSegment(new Vector2(ball.Transform.Position.X, ball.Transform.Position.Y), from, to) <= reach)
                    _touched.Add(ball);
        // reported after the scan: each report changes the grid
        foreach (var ball in _touched) OnFireballBallsTouches?.Invoke(ball);
        _touched.Clear();
    }

    protected override void OnArrived(ShotEnd end, ColorBallGameBallBehaviour target)
    {
        if (!IsFingCollisions) return;
        IsFingCollisions = false;
        OnFireballEnded?.Invoke();
        DestroyBall(1);
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        var t = len < 1e-12f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }
}
