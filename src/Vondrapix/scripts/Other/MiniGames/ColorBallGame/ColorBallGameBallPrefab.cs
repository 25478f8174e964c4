using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.MiniGames.ColorBallGame;

/// <summary>A ball template: its colour index, known without building, and the builder of a new ball (built inactive).</summary>
public sealed class ColorBallGameBallPrefab
{
    private readonly Func<GameObject> _build;

    public ColorBallGameBallPrefab(int colorIndex, Func<GameObject> build)
    {
        ColorIndex = colorIndex;
        _build = build;
    }

    public int ColorIndex { get; }

    /// <summary>A new ball under <paramref name="parent"/> at local position zero; null when the builder made no ball.</summary>
    public ColorBallGameBallBehaviour Create(Transform parent)
    {
        var go = _build?.Invoke();
        if (go == null) return null;
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        // bodies join the physics world of the root they are enabled under, so enable only once parented
        go.SetActive(true);
        var ball = go.GetComponent<ColorBallGameBallBehaviour>();
        if (ball == null) EngineObject.Destroy(go);
        return ball;
    }
}
