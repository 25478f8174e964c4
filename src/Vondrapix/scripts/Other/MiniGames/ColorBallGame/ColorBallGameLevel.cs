/*
 * Holds the colour-ball grid and applies the rules of play to it. Columns are laid with ChangeLine
 * or grow as balls land through AddBallToTable and AddToEndWall, which both choose a cell in
 * AddToClosestPoint. A landing can lead to CheckDestroy, then DestroyObjectsInList, which removes
 * the group and drops whatever has lost its chain of links to column 0. The grid gives cell
 * positions, while the links stored in the balls decide what hangs, so both must be kept up to
 * date. Changes to the board's right end feed the camera range and the background tiles.
 */
using System.Numerics;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Services.Sound;

namespace Vondrapix.Other.MiniGames.ColorBallGame;

/// <summary>
/// The board: a sideways honeycomb of balls hanging from the left wall and growing to the right.
/// Even columns hold <see cref="InLineBallsCount"/> cells, odd ones one fewer and half a row lower.
/// It places landed balls, finds same-colour groups, drops what no longer hangs from column 0, and
/// keeps the camera range and the background tiles in step with the board's right end.
/// Lifecycle: Awake registers the templates and makes the first background tile, then sizes the camera.
/// </summary>
public class ColorBallGameLevel : Behaviour
{
    /// <summary>
    /// Half the square root of 3. With the half-row shift of odd columns it puts touching balls
    /// exactly 1 apart: from (0,0) to (1,0) the offset is 0.866 across and 0.5 down, a length of 1.
    /// </summary>
    public const float ColumnStep = 0.8660254f;

    public ColorBallGameBallPrefab UnbreakableBall;
    public List<ColorBallGameBallPrefab> Balls = new();
    public Transform BallsContainer;
    public Camera GameCamera;
    public Action<BallCell> OnBallMouseDown;
    public int MinDestroyCount = 3;
    /// <summary>
    /// World distance the camera range leaves to the right of the last column that holds a ball.
    /// </summary>
    public float MinDeltaPosition = 5;
    public Transform MainBgImageTransform;
    public SpriteRenderer ImagePrefab;
    public Sprite FirstSprite, LoopSprite;

    public event Action<Vector3> OnUpdateRightPosition;
    public event Action<List<ColorBallGameBallBehaviour>, bool> OnGameBallsToDestroySelected;
    public event Action<ColorBallGameBallBehaviour, bool> OnGameBallFall;

    public readonly List<SpriteRenderer> BackgroundTiles = new();
    public Vector3 MinCamPosition = new(0, 0, -10);
    public Vector3 MaxCamPosition = new(0, 0, -10);
    public List<int> BallsUsedInLevel = new();
    /// <summary>
    /// World X of the view's right edge, read while the camera stands at X = 0, which makes it half
    /// the view's width.
    /// </summary>
    public float CameraHalfWidht;

    /// <summary>Top of the kill zone: falling balls below it are removed (set by the controller).</summary>
    public float FallKillHeight = float.NegativeInfinity;

    /// <summary>
    /// Columns may be shorter than their capacity; cells past a column's end count as empty. The
    /// _view list holds the same column objects, so a column added, replaced or removed here must
    /// be changed there too.
    /// </summary>
    private readonly List<List<ColorBallGameBallBehaviour>> _grid = new();
    private readonly List<IReadOnlyList<ColorBallGameBallBehaviour>> _view = new();
    private readonly Dictionary<int, ColorBallGameBallPrefab> _templates = new();
    private int _inLineBallsCount = 10;
    private bool _started;

    /// <summary>Height of even columns; setting it resizes the camera.</summary>
    public int InLineBallsCount
    {
        get => _inLineBallsCount;
        set
        {
            // At least 1, where odd columns have no cells at all. Existing columns are not
            // rebuilt, so a caller that changes the height must lay them again with ChangeLine.
            _inLineBallsCount = Math.Max(1, value);
            ResetCameraSize();
        }
    }

    /// <summary>The grid, column by column; empty cells are null.</summary>
    public IReadOnlyList<IReadOnlyList<ColorBallGameBallBehaviour>> Level => _view;

    public Vector3 RightPos => MaxCamPosition + new Vector3(CameraHalfWidht, 0, 0);
    public Vector3 LeftPos => MinCamPosition - new Vector3(CameraHalfWidht, 0, 0);

    protected override void Awake() => Init();

    /// <summary>Register the templates and make the first tile (once; Awake runs it).</summary>
    public void Init()
    {
        // Both Awake and the level editor's Start call this; a second run would add another first
        // tile.
        if (_started) return;
        _started = true;
        _templates.Clear();
        foreach (var t in Balls.Append(UnbreakableBall))
        {
            if (t == null) continue;
            // The first template with an index wins; later ones are logged and ignored.
            // UnbreakableBall comes last, so it loses to an entry of Balls with the same index.
            if (!_templates.TryAdd(t.ColorIndex, t)) Log.Error($"Colour balls: two ball templates share the colour index {t.ColorIndex}");
        }
        if (ImagePrefab != null)
        {
            ImagePrefab.GameObject.SetActive(false);
            var first = NewTile(FirstSprite, Vector3.Zero);
            BackgroundTiles.Add(first);
        }
        // Runs after the first tile exists, because the background scale is worked out from that
        // tile's sprite.
        ResetCameraSize();
    }

    // ---- geometry -------------------------------------------------------------------------------

    public int Capacity(int column) => column % 2 == 0 ? InLineBallsCount : InLineBallsCount - 1;

    /// <summary>The cell centre in the container's space.</summary>
    public static Vector3 GetBallPosition(BallCell index) =>
        new(index.X * ColumnStep, index.X % 2 == 0 ? -index.Y : -(index.Y + 0.5f), 0);

    /// <summary>The six neighbours in their fixed order, those with a valid index only.</summary>
    public List<BallCell> GetAllClosestPoints(BallCell touchIndex)
    {
        var (x, y) = (touchIndex.X, touchIndex.Y);
        // Odd columns sit half a row lower, so their side neighbours are rows y and y + 1, while
        // even columns touch y - 1 and y. Cell (2,3) touches rows 2 and 3 of columns 1 and 3; cell
        // (1,2) touches rows 2 and 3 of columns 0 and 2.
        var c = x % 2 != 0 ? y + 1 : y;
        var all = new[]
        {
            new BallCell(x, y - 1), new BallCell(x, y + 1),
            new BallCell(x - 1, c - 1), new BallCell(x - 1, c),
            new BallCell(x + 1, c - 1), new BallCell(x + 1, c),
        };
        var list = new List<BallCell>(6);
        foreach (var n in all)
            if (IsIndexCorrect(n)) list.Add(n);
        return list;
    }

    public List<BallCell> GetClosestPoints(BallCell touchIndex, bool isFindFree) =>
        GetAllClosestPoints(touchIndex).Where(n => IsIndexFree(n) == isFindFree).ToList();

    /// <summary>
    /// X has no upper limit, so cells in a column that does not exist yet are valid. That lets a
    /// ball land to the right of the last column and extend the board.
    /// </summary>
    public bool IsIndexCorrect(BallCell index) => index.X >= 0 && index.Y >= 0 && index.Y < Capacity(index.X);

    public bool IsIndexFree(BallCell index)
    {
        if (index.X < 0 || index.Y < 0)
        {
            Log.Error("WTF");
            return true;
        }
        // Cells beyond the current grid count as free, since BallAt gives null for them.
        return BallAt(index) == null;
    }

    /// <summary>The ball in a cell, or null (also for cells past the grid).</summary>
    public ColorBallGameBallBehaviour BallAt(BallCell index)
    {
        if (index.X < 0 || index.Y < 0 || index.X >= _grid.Count) return null;
        var column = _grid[index.X];
        return index.Y < column.Count ? column[index.Y] : null;
    }

    public BallCell GetBallIndex(ColorBallGameBallBehaviour ball)
    {
        if (ball == null) return BallCell.None;
        // Balls do not store their cell, so the whole grid is searched. A ball that has already
        // left the grid gives BallCell.None.
        for (var x = 0; x < _grid.Count; x++)
            for (var y = 0; y < _grid[x].Count; y++)
                if (_grid[x][y] == ball) return new BallCell(x, y);
        return BallCell.None;
    }

    public int GetBallsInMapCount()
    {
        var n = 0;
        foreach (var column in _grid)
            foreach (var b in column)
                if (b != null) n++;
        return n;
    }

    /// <summary>
    /// Counts balls of every colour, including unbreakable ones, and scans the grid on each read.
    /// </summary>
    public bool IsLevelFinished => GetBallsInMapCount() == 0;

    public ColorBallGameBallPrefab GetBallPrefab(int colorIndex)
    {
        if (_templates.TryGetValue(colorIndex, out var t)) return t;
        Log.Error("Prefab is NULL");
        return null;
    }

    public bool HasPrefab(int colorIndex) => _templates.ContainsKey(colorIndex);

    // ---- building -------------------------------------------------------------------------------

    public void ChangeLine(int index, IReadOnlyList<int> line)
    {
        // An index equal to the column count appends a column; a larger one would leave a gap and
        // is refused.
        if (index < 0 || index > _grid.Count)
        {
            Log.Error("IncorrectIndex");
            return;
        }
        var column = new List<ColorBallGameBallBehaviour>();
        // Stops at the shorter of capacity and line. With a height of 10, a line of 10 colours for
        // column 1 yields 9 cells. A colour without a template becomes an empty cell.
        for (var y = 0; y < Capacity(index) && y < line.Count; y++) column.Add(CreateBall(new BallCell(index, y), line[y]));
        if (index == _grid.Count) AddColumn(column);
        else
        {
            foreach (var b in _grid[index])
                if (b != null) Destroy(b.GameObject);
            _grid[index] = column;
            _view[index] = column;
        }
        RecalculateMinMaxCamPositions();
    }

    public void ClearFromIndex(int x)
    {
        x = Math.Max(0, x);
        // Removes from the right end, so the remaining columns keep their indexes. An x at or past
        // the end removes nothing. The camera range is not recalculated here; LoadLevel gets that
        // from the InLineBallsCount setter it calls next.
        while (_grid.Count > x)
        {
            foreach (var b in _grid[^1])
                if (b != null) Destroy(b.GameObject);
            _grid.RemoveAt(_grid.Count - 1);
            _view.RemoveAt(_view.Count - 1);
        }
    }

    public ColorBallGameBallBehaviour CreateBall(BallCell index, int colorIndex)
    {
        // Returns null without logging, unlike GetBallPrefab, because a colour with no template is
        // how an empty cell is made. The ball is neither stored in the grid nor linked here; the
        // caller stores it.
        if (!_templates.TryGetValue(colorIndex, out var template)) return null;
        var ball = template.Create(BallsContainer);
        if (ball == null) return null;
        ball.Transform.LocalPosition = GetBallPosition(index);
        ball.IsFingCollisions = false;
        ball.Pin();
        // Each ball carries its own cell, and the level's handler is looked up at click time, so
        // one assigned after the ball was made is still called.
        ball.OnBallMouseDown = () => OnBallMouseDown?.Invoke(index);
        return ball;
    }

    public void ChangeBallElement(BallCell index, int colorIndex)
    {
        // X may equal the column count, which opens a new column, but may not go beyond it.
        if (index.X < 0 || index.X > _grid.Count || !IsIndexCorrect(index)) return;
        if (index.X == _grid.Count) AddColumn(new List<ColorBallGameBallBehaviour>());
        var column = _grid[index.X];
        var old = BallAt(index);
        if (old != null)
        {
            if (old.ColorIndex == colorIndex) return;
            Destroy(old.GameObject);
            column[index.Y] = null;
        }
        while (column.Count <= index.Y) column.Add(null);
        // The column was padded with nulls up to this row first. A colour without a template
        // leaves the cell empty. The new ball is not linked to its neighbours.
        column[index.Y] = CreateBall(index, colorIndex);
    }

    /// <summary>
    /// Balls made by ChangeLine or ChangeBallElement start without links, so this must run before
    /// the first hanging check, or balls outside column 0 would be taken as loose. Running it again
    /// is harmless, as AddNeighbours skips links that exist.
    /// </summary>
    public void RecalculateNeirberhoods()
    {
        for (var x = 0; x < _grid.Count; x++)
            for (var y = 0; y < _grid[x].Count; y++)
            {
                var ball = _grid[x][y];
                if (ball != null) ball.AddNeighbours(OccupiedNeighbours(new BallCell(x, y)));
            }
    }

    public void ResetBalls()
    {
        // Refills the list in the order colours first appear, column by column. A colour counts
        // only if it lies in 1 to 24 and has a template in Balls; one found only in
        // UnbreakableBall is left out.
        BallsUsedInLevel.Clear();
        foreach (var column in _grid)
            foreach (var b in column)
            {
                if (b == null) continue;
                var c = b.ColorIndex;
                if (c is >= 1 and <= 24 && !BallsUsedInLevel.Contains(c) && Balls.Any(t => t != null && t.ColorIndex == c)) BallsUsedInLevel.Add(c);
            }
    }

    private void AddColumn(List<ColorBallGameBallBehaviour> column)
    {
        _grid.Add(column);
        _view.Add(column);
    }

    private IEnumerable<ColorBallGameBallBehaviour> OccupiedNeighbours(BallCell cell)
    {
        foreach (var n in GetAllClosestPoints(cell))
        {
            var b = BallAt(n);
            if (b != null) yield return b;
        }
    }

    // ---- play -----------------------------------------------------------------------------------

    public bool AddBallToTable(ColorBallGameBallBehaviour ball, ColorBallGameBallBehaviour touchedBall, bool isCheckDestroy)
    {
        // Reparented first, because AddToClosestPoint compares the ball's local position with cell
        // centres in the container's space.
        ball.Transform.SetParent(BallsContainer, true);
        var t = GetBallIndex(touchedBall);
        if (!IsIndexCorrect(t)) return false;
        var candidates = GetClosestPoints(t, true);
        // False means the ball was not placed: the touched ball has left the grid or has no free
        // cell around it. The ball stays a child of the container, so the caller must deal with
        // it.
        if (candidates.Count == 0) return false;
        AddToClosestPoint(ball, candidates, isCheckDestroy);
        // Called after placement because the bomb's override looks up its own cell in the grid.
        ball.BallAddedToTable(this);
        return true;
    }

    /// <summary>Put a ball that reached the left wall into the nearest free cell of column 0; false when the column is full.</summary>
    public bool AddToEndWall(ColorBallGameBallBehaviour ball, bool isCheckDestroy)
    {
        ball.Transform.SetParent(BallsContainer, true);
        var candidates = new List<BallCell>();
        // Column 0 is even, so its capacity is the full count. Cells missing from a short or
        // absent column are offered as free.
        for (var y = 0; y < InLineBallsCount; y++)
            if (IsIndexFree(new BallCell(0, y))) candidates.Add(new BallCell(0, y));
        if (candidates.Count == 0) return false;
        AddToClosestPoint(ball, candidates, isCheckDestroy);
        ball.BallAddedToTable(this);
        return true;
    }

    public BallCell AddToClosestPoint(ColorBallGameBallBehaviour ball, IReadOnlyList<BallCell> points, bool isCheckDestroy)
    {
        if (points == null || points.Count == 0) return BallCell.None;
        var local = ball.Transform.LocalPosition;
        var best = points[0];
        var bestDistance = float.MaxValue;
        foreach (var p in points)
        {
            var d = Vector3.Distance(local, GetBallPosition(p));
            // The strict comparison keeps the earlier candidate on a tie. A ball at (0.9, -0.6) is
            // about 0.11 from cell (1,0) and 0.99 from cell (0,1), so it takes (1,0).
            if (d < bestDistance)
            {
                bestDistance = d;
                best = p;
            }
        }
        while (_grid.Count <= best.X) AddColumn(new List<ColorBallGameBallBehaviour>());
        var column = _grid[best.X];
        while (column.Count <= best.Y) column.Add(null);
        column[best.Y] = ball;
        // From here on the ball is a still part of the board: it no longer reports arrivals, its
        // body is frozen, and it snaps to the cell centre.
        ball.IsFingCollisions = false;
        ball.Pin();
        ball.Transform.LocalPosition = GetBallPosition(best);
        var cell = best;
        ball.OnBallMouseDown = () => OnBallMouseDown?.Invoke(cell);
        // Links must be in place before CheckDestroy, since the search for loose balls follows
        // them and not the grid.
        ball.AddNeighbours(OccupiedNeighbours(best));
        if (isCheckDestroy) CheckDestroy(best, true);
        return best;
    }

    /// <summary>The same-colour group around a cell (breadth first, the cell first).</summary>
    public List<BallCell> FindGroup(BallCell start)
    {
        var group = new List<BallCell>();
        var ball = BallAt(start);
        if (ball == null) return group;
        var colour = ball.ColorIndex;
        group.Add(start);
        // Holds cells of other colours too, so each occupied cell is examined once. An empty start
        // cell has already returned an empty group.
        var visited = new HashSet<BallCell> { start };
        var queue = new Queue<BallCell>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var cell = queue.Dequeue();
            foreach (var n in GetAllClosestPoints(cell))
            {
                var other = BallAt(n);
                if (other == null || !visited.Add(n)) continue;
                if (other.ColorIndex != colour) continue;
                group.Add(n);
                queue.Enqueue(n);
            }
        }
        return group;
    }

    public void CheckDestroy(BallCell checkElementIndex, bool isCallDestroy)
    {
        var group = FindGroup(checkElementIndex);
        // With the default of 3, a pair only sticks and a group of three goes. The camera range is
        // refreshed here because the other branch leaves it to DestroyObjectsInList.
        if (group.Count < MinDestroyCount)
        {
            SFXManager.PlaySFX("color_ball_connect");
            RecalculateMinMaxCamPositions();
            return;
        }
        SFXManager.PlaySFX("color_ball_connect_destroy");
        DestroyObjectsInList(group, isCallDestroy);
    }

    public void DestroyObjectsInList(IReadOnlyList<BallCell> resList, bool isCallDestroy)
    {
        var collected = new List<ColorBallGameBallBehaviour>();
        foreach (var cell in resList)
        {
            var b = BallAt(cell);
            if (b == null) continue;
            collected.Add(b);
            // Emptied while collecting, so a cell listed twice is counted once, and the grid is
            // already up to date when the event below is raised.
            _grid[cell.X][cell.Y] = null;
        }
        // Every ball receives the full count, so the balls can choose their effect by the size of
        // the group. DestroyBall also cuts their links, which has to happen before the search for
        // loose balls.
        foreach (var b in collected) b.DestroyBall(collected.Count);
        OnGameBallsToDestroySelected?.Invoke(collected, isCallDestroy);
        foreach (var cell in FindNotConnectedBubbles())
        {
            var b = BallAt(cell);
            if (b == null) continue;
            _grid[cell.X][cell.Y] = null;
            b.KillHeight = FallKillHeight;
            // The event fires when the ball reaches the kill zone, not now; the cell is free at
            // once. The isCallDestroy flag is only passed on to listeners. KillHeight is set first
            // so that the fall has its lower limit.
            b.FallBall(() => OnGameBallFall?.Invoke(b, isCallDestroy));
        }
        RecalculateMinMaxCamPositions();
    }

    public List<BallCell> FindNotConnectedBubbles()
    {
        // All flags are cleared before marking, because setting a ball that is already marked
        // returns early and would not spread to its neighbours.
        foreach (var column in _grid)
            foreach (var b in column)
                if (b != null) b.IsConnectedToRoot = false;
        if (_grid.Count > 0)
            foreach (var b in _grid[0])
                if (b != null) b.IsConnectedToRoot = true;
        var result = new List<BallCell>();
        for (var x = 0; x < _grid.Count; x++)
            for (var y = 0; y < _grid[x].Count; y++)
                if (_grid[x][y] is { IsConnectedToRoot: false }) result.Add(new BallCell(x, y));
        return result;
    }

    public List<BallCell> GetBallsIndexesInRadius(ColorBallGameBallBehaviour ball, int radius)
    {
        var result = new List<BallCell>();
        var c = GetBallIndex(ball);
        if (!IsIndexCorrect(c)) return result;
        result.Add(c);
        // With no radius the result is just the ball's own cell.
        if (radius <= 0) return result;
        var visited = new HashSet<BallCell> { c };
        var ring = GetAllClosestPoints(c);
        for (var step = 0; step < Math.Max(radius, 1); step++)
        {
            var next = new List<BallCell>();
            foreach (var cell in ring)
            {
                if (!visited.Add(cell)) continue;
                // The ring grows through empty cells as well, so gaps do not shield balls behind
                // them; only occupied cells enter the result. Radius 2 covers at most 1 + 6 + 12 =
                // 19 cells.
                next.AddRange(GetAllClosestPoints(cell));
                if (BallAt(cell) != null) result.Add(cell);
            }
            ring = next;
        }
        return result;
    }

    // ---- view -----------------------------------------------------------------------------------

    public void ResetCameraSize()
    {
        if (GameCamera == null) return;
        var cam = GameCamera.Transform;
        // The camera is centred first because CameraHalfWidht below is the world X of the view's
        // right edge, which equals half the width only from X = 0. Any scrolling is lost. Ten rows
        // give a size of 5.5 in a wide window and 11 at an aspect of 0.5.
        cam.Position = new Vector3(0, 0, cam.Position.Z);
        // the board's height fills the view; a portrait window is widened to at least a square view,
        // so the board still shows beside the cannon (it then hangs from the top with air below)
        GameCamera.OrthographicSize = (InLineBallsCount + 1) / 2f / MathF.Min(1f, MathF.Max(0.05f, GameCamera.Aspect));
        var topLeft = GameCamera.ViewportToWorldPoint(new Vector3(0, 1, 10));
        // Puts the centre of cell (0,0) 1.5 units in from the top left corner. This precedes the
        // range calculation, which reads the balls' world positions.
        if (BallsContainer != null) BallsContainer.Position = new Vector3(topLeft.X + 1.5f, topLeft.Y - 1.5f, 0);
        CameraHalfWidht = GameCamera.ViewportToWorldPoint(new Vector3(1, 0, 10)).X;
        if (MainBgImageTransform != null)
        {
            MainBgImageTransform.Position = new Vector3(topLeft.X, 0, 20);
            var first = BackgroundTiles.Count > 0 ? BackgroundTiles[0] : null;
            if (ImagePrefab != null && first?.Sprite != null)
            {
                // Stretches the background to the view's height: a size of 5.5 with a sprite 5
                // units high gives 11 / 5 = 2.2.
                var scale = 2 * GameCamera.OrthographicSize / MathF.Max(0.001f, first.Sprite.Bounds.Y);
                MainBgImageTransform.LocalScale = new Vector3(scale, scale, 1);
            }
        }
        RecalculateMinMaxCamPositions();
    }

    public void RecalculateMinMaxCamPositions()
    {
        MinCamPosition = new Vector3(0, 0, -10);
        MaxCamPosition = new Vector3(0, 0, -10);
        var x = 0f;
        for (var i = _grid.Count - 1; i >= 0; i--)
        {
            // Columns emptied during play stay in the grid, so the search runs from the right to
            // the last one that still holds a ball.
            var b = _grid[i].FirstOrDefault(v => v != null);
            if (b == null) continue;
            x = b.Transform.Position.X;
            break;
        }
        // With the last ball at X = 12, a margin of 5 and a half width of 8, the camera may go to
        // 9. An empty board gives 5 - 8 = -3, so the range stays at 0 and the view does not
        // scroll.
        var end = x + MinDeltaPosition - CameraHalfWidht;
        if (end > 0) MaxCamPosition.X = end;
        OnUpdateRightPosition?.Invoke(MaxCamPosition + new Vector3(CameraHalfWidht, 0, 0));
        CreateLoopSprite();
    }

    /// <summary>Add background tiles to the right until they reach past the view at the camera range's end.</summary>
    public void CreateLoopSprite()
    {
        if (ImagePrefab == null || BackgroundTiles.Count == 0) return;
        // the view at the range end reaches half a view past MaxCamPosition; tiles are centred on their position
        for (var guard = 0; guard < 200; guard++)
        {
            // Each pass adds at most one tile, and the guard ends the loop even if tiles have no
            // width. Tiles are not removed when the range shrinks.
            var last = BackgroundTiles[^1];
            if (last.Sprite == null) return;
            var right = last.Transform.Position.X + last.Bounds.Size.X / 2;
            if (right >= MaxCamPosition.X + CameraHalfWidht) return;
            // The step is in the parent's local space, hence the sprite's own width, while the
            // reach test above uses world bounds.
            var width = last.Sprite.Bounds.X;
            BackgroundTiles.Add(NewTile(LoopSprite ?? FirstSprite, last.Transform.LocalPosition + new Vector3(width, 0, 0)));
        }
    }

    private SpriteRenderer NewTile(Sprite sprite, Vector3 local)
    {
        // A fresh object, not a clone of the deactivated ImagePrefab, so only the properties
        // copied below carry over; another setting made on the prefab has to be added here to show
        // on the tiles.
        var go = new GameObject(ImagePrefab.GameObject.Name);
        go.Transform.SetParent(ImagePrefab.Transform.Parent, false);
        go.Transform.LocalPosition = local;
        go.Layer = ImagePrefab.GameObject.Layer;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = ImagePrefab.SortingLayerName;
        r.SortingOrder = ImagePrefab.SortingOrder;
        r.Color = ImagePrefab.Color;
        return r;
    }
}
