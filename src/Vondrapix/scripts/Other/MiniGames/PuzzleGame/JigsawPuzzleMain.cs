using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tweening;

namespace Vondrapix.Other.MiniGames.PuzzleGame;

/// <summary>
/// The board the game uses: lights up the held piece, lifts it off the board with a shadow under
/// it, keeps placed pieces lit, and on completion fades the whole picture in over the board (1 s)
/// before raising <see cref="OnAnimationFinished"/>.
/// </summary>
public class JigsawPuzzleMain : JigsawPuzzle
{
    /// <summary>The piece material's highlight strength: 1 while held and once placed.</summary>
    public const string HighlightProperty = "_Color";

    /// <summary>How far a held piece rises toward the viewer, in board depths.</summary>
    public const float Lift = 0.6f;

    public event Action OnAnimationFinished;

    private bool _solved;
    private int _moves;
    private float _time;
    private float _rememberedHighlight;
    private GameObject _shadow;

    public bool solved => _solved;
    public int moves => _moves;
    public float time => _time;

    public override void PuzzleStart() => _solved = false;

    public override void ActivatePiece(Transform piece)
    {
        var material = PictureMaterial(piece);
        if (material != null)
        {
            _rememberedHighlight = material.GetFloat(HighlightProperty);
            SetHighlight(material, 1f);
        }
        piece.Position += Transform.Forward * (Transform.LocalScale.Z * Lift);
        ShowShadow(piece);
    }

    public override void DeactivatePiece(Transform piece)
    {
        var material = PictureMaterial(piece);
        if (material != null) SetHighlight(material, _rememberedHighlight);
        piece.Position -= Transform.Forward * (Transform.LocalScale.Z * Lift);
        HideShadow();
    }

    public override void PiecePlaced(Transform piece, bool isSound)
    {
        base.PiecePlaced(piece, isSound);
        var material = PictureMaterial(piece);
        if (material != null) SetHighlight(material, 1f);
    }

    public override void PuzzleSolved(int moves, float time)
    {
        base.PuzzleSolved(moves, time);
        _moves = moves;
        _time = time;
        _solved = true;
        var final = FinalImageRenderer;
        if (final == null)
        {
            OnAnimationFinished?.Invoke();
            return;
        }
        final.GameObject.SetActive(true);
        Tweens.To(() => final.Color.A, a => final.Color = final.Color.WithAlpha(a), 1f, 1f)
            .SetEase(Ease.Linear)
            .OnComplete(() => OnAnimationFinished?.Invoke());
    }

    public override Transform ScatterPiece(Transform piece) => null;

    /// <summary>The highlight also shows in the material's tint: a loose piece is a little dimmer than a lit one.</summary>
    public static void SetHighlight(Material material, float value)
    {
        material.SetFloat(HighlightProperty, value);
        var b = 0.84f + 0.16f * Math.Clamp(value, 0f, 1f);
        material.Color = new Color(b, b, b, material.Color.A);
    }

    private static Material PictureMaterial(Transform piece)
    {
        var renderer = piece?.GameObject.GetComponent<MeshRenderer>();
        return renderer == null || renderer.MaterialCount == 0 ? null : renderer.Material;
    }

    // a dark copy of the piece's shape under it, offset down and to the right
    private void ShowShadow(Transform piece)
    {
        var mesh = piece.GameObject.GetComponent<MeshFilter>()?.Mesh;
        if (mesh == null) return;
        if (_shadow == null || _shadow.IsDestroyed)
        {
            _shadow = new GameObject("pieceShadow");
            _shadow.AddComponent<MeshFilter>();
            var renderer = _shadow.AddComponent<MeshRenderer>();
            var ink = new Material(Material.Ink.WithAlpha(0.28f), "pieceShadow") { Rim = 0f };
            renderer.SharedMaterials = new[] { ink, ink };
        }
        _shadow.GetComponent<MeshFilter>().Mesh = mesh;
        _shadow.Transform.SetParent(piece);
        _shadow.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        _shadow.Transform.LocalScale = System.Numerics.Vector3.One;
        _shadow.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        var s = Transform.LocalScale;
        var offset = (s.X / System.Math.Max(1f, size.X)) * 0.07f;
        _shadow.Transform.Position = piece.Position - Transform.Right * offset - Transform.Up * offset - Transform.Forward * (s.Z * Lift);
        _shadow.SetActive(true);
    }

    private void HideShadow()
    {
        if (_shadow == null || _shadow.IsDestroyed) return;
        _shadow.SetActive(false);
        _shadow.Transform.SetParent(Transform);
    }
}
