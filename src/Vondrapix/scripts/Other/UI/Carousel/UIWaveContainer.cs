using System.Numerics;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tweening;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Other.UI.Carousel;

/// <summary>
/// One parallax wave strip: seven copies of a wave tile side by side; the strip follows the finger
/// scaled by <see cref="ParalaxValue"/> and, as it settles, moves one tile from one end to the other
/// so the tiles keep covering the screen.
/// </summary>
public class UIWaveContainer : Behaviour
{
    public const int TileCount = 7;

    public float ParalaxValue = 10f;
    public RectTransform CurrentRectTransform;
    public RectTransform WaveRectTransform;

    public float _currentEndPosition;
    public List<RectTransform> _waves = new();

    private float _width;

    protected override void Start()
    {
        base.Start();
        BuildTiles();
    }

    /// <summary>Lay the tile and six copies of it from -3 to +3 tile widths (runs once).</summary>
    public void BuildTiles()
    {
        if (_waves.Count > 0) return;
        if (!WaveRectTransform.IsAlive())
        {
            Engine.Logging.Log.Warning($"{GameObject.Name}: no wave tile to repeat");
            return;
        }
        _width = WaveRectTransform.Rect.Width;
        WaveRectTransform.AnchoredPosition = new Vector2(-3 * _width, 0);
        _waves.Add(WaveRectTransform);
        var parent = WaveRectTransform.Parent;
        for (var i = -2; i <= 3; i++)
        {
            var rect = CopyTile(WaveRectTransform, parent);
            rect.AnchoredPosition = new Vector2(i * _width, 0);
            _waves.Add(rect);
        }
    }

    private static RectTransform CopyTile(RectTransform tile, Transform parent)
    {
        var copy = new GameObject(tile.GameObject.Name, ui: true);
        copy.Transform.SetParent(parent);
        var rect = copy.RectTransform;
        rect.AnchorMin = tile.AnchorMin;
        rect.AnchorMax = tile.AnchorMax;
        rect.Pivot = tile.Pivot;
        rect.SizeDelta = tile.SizeDelta;
        rect.LocalScale = tile.LocalScale;
        if (tile.GameObject.GetComponent<Image>() is { } image)
        {
            var copyImage = copy.AddComponent<Image>();
            copyImage.Sprite = image.Sprite;
            copyImage.Color = image.Color;
            copyImage.Type = image.Type;
            copyImage.RaycastTarget = image.RaycastTarget;
        }
        return rect;
    }

    /// <summary>Follow the finger: the strip moves by the pointer's travel times the parallax factor.</summary>
    public void AddLeftPosition(float addLeftPosition)
    {
        if (!CurrentRectTransform.IsAlive()) return;
        var p = CurrentRectTransform.AnchoredPosition;
        CurrentRectTransform.AnchoredPosition = new Vector2(p.X + addLeftPosition * ParalaxValue, p.Y);
    }

    /// <summary>Settle the strip at its resting x moved by <paramref name="endLeftPosition"/> times the parallax factor.</summary>
    public void SetEndLeftPosition(float endLeftPosition, float time)
    {
        _currentEndPosition += ParalaxValue * endLeftPosition;
        CheckAndReplaceWaves();
        if (!CurrentRectTransform.IsAlive()) return;
        Tweens.KillTweensOf(CurrentRectTransform);
        var y = CurrentRectTransform.AnchoredPosition.Y;
        CurrentRectTransform.TweenAnchoredPosition(new Vector2(_currentEndPosition, y), time).OnComplete(CheckAndReplaceWaves);
    }

    /// <summary>When the middle tile has drifted more than a tile width off the centre, move the far end tile to the near end (one per call).</summary>
    public void CheckAndReplaceWaves()
    {
        if (_waves.Count < TileCount) return;
        var w = _width > 0 ? _width : _waves[0].Rect.Width;
        var s = _currentEndPosition + _waves[3].AnchoredPosition.X;
        if (MathF.Abs(s) <= w) return;
        if (s >= 0)
        {
            var last = _waves[^1];
            var first = _waves[0];
            _waves.RemoveAt(_waves.Count - 1);
            last.AnchoredPosition = new Vector2(first.AnchoredPosition.X - w, first.AnchoredPosition.Y);
            _waves.Insert(0, last);
        }
        else
        {
            var first = _waves[0];
            var last = _waves[^1];
            _waves.RemoveAt(0);
            first.AnchoredPosition = new Vector2(last.AnchoredPosition.X + w, last.AnchoredPosition.Y);
            _waves.Add(first);
        }
    }
}
