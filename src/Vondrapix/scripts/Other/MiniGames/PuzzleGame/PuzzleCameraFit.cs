using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.MiniGames.PuzzleGame;

/// <summary>
/// Keeps the board and the tray in view whatever the window's shape: the orthographic half-height
/// grows until <see cref="MinHalfWidth"/> fits across. Runs in Awake (before the game places its
/// tray at the view's right edge) and again whenever the window changes.
/// </summary>
public class PuzzleCameraFit : Behaviour
{
    public const float MinHalfHeight = 5.4f;
    public const float MinHalfWidth = 9.4f;

    private Camera _camera;
    private float _aspect;

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        Fit();
    }

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (_camera == null) return;
        var aspect = _camera.Aspect;
        if (aspect == _aspect) return;
        _aspect = aspect;
        _camera.OrthographicSize = MathF.Max(MinHalfHeight, MinHalfWidth / MathF.Max(0.1f, aspect));
    }
}
