/*
 * Runs one jigsaw board from cutting the picture to the solved event. Update is the driver: it
 * sets up, rebuilds when the settings change, starts play, then passes each frame to the pointer
 * code, whose releases end in a placement or a return to the tray. A piece's parent tells its
 * state: piecesContainer holds those still to place, puzzleContainer those placed, and pieceCache
 * those parked for a later rebuild. Piece names key both the reuse lookup and the home cells, so a
 * name must stay unique among the pieces in use. Cells count from 1 in the grids, leaving row and
 * column 0 empty.
 */
using System.Numerics;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Physics3D;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Services.Sound;

namespace Vondrapix.Other.MiniGames.PuzzleGame;

/// <summary>
/// A jigsaw board: cuts <see cref="image"/> into <see cref="size"/> cells of library pieces, deals loose
/// pieces onto the tray anchors and lets one finger drag them into place.
/// Lifecycle: the first Update finds the library and builds the overlays and pieces (mode 0); the next
/// starts play (mode 1: tray filled, pointer handled every frame); placing the last piece solves it
/// (mode 2). Callers set image, size, topLeftPiece and the saved state before that first Update.
/// </summary>
public class JigsawPuzzle : Behaviour
{
    public const string PiecesContainerName = "piecesContainer";
    public const string PuzzleContainerName = "puzzleContainer";
    public const string PieceCacheName = "pieceCache";

    /// <summary>Local depth of a piece lying on the tray, in front of the placed ones.</summary>
    public const float TrayDepth = 0.7f;

    // ---- settings -------------------------------------------------------------------------------
    public SpriteRenderer FinalImageRenderer;
    public List<Transform> PuzzlePieceAnchor = new();
    public Texture2D image;
    public Vector2 size = new(5, 5);
    public string topLeftPiece = "11";
    public bool showImage = true;
    public bool showLines = true;
    public int placePrecision = 12;
    /// <summary>
    /// When false, no tray is dealt: unplaced pieces keep the cell positions given at build time
    /// but still count as loose until they are dragged and released.
    /// </summary>
    public bool scatterPieces = true;
    /// <summary>
    /// Fraction of a cell left as a gap between neighbours; at 0.01 a piece is drawn at 99 percent
    /// of its cell, with half the gap on each side.
    /// </summary>
    public float spacing = 0.01f;
    public bool rotatePieces;
    public string PiecePlacedVFX;
    public float PiecePlacedVFXTime = 3f;
    public string PieceShowVFX;
    public float PieceShowVFXTime = 3f;
    public UiEvent OnPuzzleSolved = new();

    // ---- run-time state -------------------------------------------------------------------------
    protected JigsawMain main;
    protected bool checkedOnce;
    protected int puzzleMode;
    protected GameObject sampleImageObject, linesHorizontalObject, linesVerticalObject, puzzlePlane;
    protected Transform piecesContainer, puzzleContainer, pieceCache;
    protected int puzzleMoves;
    protected long puzzleTicks;
    protected bool restarting;
    /// <summary>
    /// True once a press has hit the plane or a piece, even if it has not picked up a piece yet.
    /// </summary>
    protected bool dragging;
    /// <summary>
    /// Finger id that owns the current press, or -1 when none does; other fingers are ignored until
    /// Release resets it.
    /// </summary>
    protected int dragTouch = -1;
    protected Transform activePiece;
    /// <summary>
    /// Last point under the pointer on the drag plane; a dragged piece moves by the difference from
    /// it, so it keeps its offset from the finger.
    /// </summary>
    protected Vector3 activePoint;
    /// <summary>
    /// The size and top-left piece that the present board was built from; Update compares them with
    /// the settings to notice a change.
    /// </summary>
    protected Vector2 checkSize;
    protected string checkTopLeftPiece;

    /// <summary>
    /// Pieces made so far by name, including those parked in pieceCache; entries stay, so a rebuild
    /// can reuse them.
    /// </summary>
    protected readonly Dictionary<string, Transform> piecesLookup = new();
    /// <summary>
    /// Home cell by piece name, only for pieces of the present board; BuildPieces drops the entry
    /// when it parks a piece.
    /// </summary>
    protected readonly Dictionary<string, Vector2> piecePositions = new();
    /// <summary>
    /// Piece by home cell, indexed [x, y] from 1. It does not change when a piece is placed, so it
    /// also turns saved cells back into pieces.
    /// </summary>
    protected Transform[,] neighborGrid = new Transform[1, 1];
    private bool[,] _connected;
    protected readonly List<Transform> pieces = new();
    /// <summary>
    /// Unplaced pieces waiting, inactive, for a free tray. A piece leaves this list at the moment
    /// it is put on an anchor.
    /// </summary>
    private readonly List<Transform> _leftAddPieces = new();
    private readonly Dictionary<Transform, Transform> _attachedToAnchor = new();
    /// <summary>
    /// Tray pieces still to be placed from the current deal; reaching zero in PiecePlaced triggers
    /// the next deal.
    /// </summary>
    private int _leftShowedPieces;
    /// <summary>
    /// Releases since the last placement, whether near the right cell or not; Place sets it back to
    /// zero.
    /// </summary>
    private int _incorrectMoves;
    /// <summary>
    /// Saved tray waiting to be restored; FillTray uses it once and then clears it.
    /// </summary>
    private List<PuzzleCell> _savedAnchors;

    // a press that began over the UI belongs to the UI until it ends
    private bool _pressOnUi;
    private Collider _planeCollider;

    // ---- properties -----------------------------------------------------------------------------
    public int pieceCount => (int)size.X * (int)size.Y;
    public int piecesPlaced => puzzleContainer == null ? 0 : puzzleContainer.ChildCount;
    public int piecesScattered => piecesContainer == null ? 0 : piecesContainer.ChildCount;
    public int puzzleProgress => pieceCount == 0 ? 0 : 100 * (piecesPlaced / pieceCount);
    public int PuzzleMode => puzzleMode;
    public int IncorrectMoves => _incorrectMoves;
    public Transform ActivePiece => activePiece;
    public IReadOnlyList<Transform> Pieces => pieces;
    /// <summary>
    /// One entry per anchor in anchor order, null where the anchor is empty.
    /// </summary>
    public IReadOnlyList<Transform> TrayPieces => PuzzlePieceAnchor.Select(a => _attachedToAnchor.FirstOrDefault(p => p.Value == a).Key).ToList();

    /// <summary>Placed cells: one row per x from 0 to size.x, each with y from 0 to size.y (index 0 always false).</summary>
    public bool[][] Connected
    {
        // Builds a fresh array on each read, so changing the result does not change the board.
        // Cells outside the stored grid, or read before any grid exists, come out false.
        get
        {
            var columns = (int)size.X;
            var rows = (int)size.Y;
            var result = new bool[columns + 1][];
            for (var x = 0; x <= columns; x++)
            {
                result[x] = new bool[rows + 1];
                for (var y = 0; y <= rows; y++)
                    result[x][y] = _connected != null && x < _connected.GetLength(0) && y < _connected.GetLength(1) && _connected[x, y];
            }
            return result;
        }
        set
        {
            if (value == null || value.Length == 0 || value[0] == null) return;
            var grid = new bool[value.Length, value[0].Length];
            // Copying stops at the current size, so size has to be set before this. With size 5 by
            // 5, a saved 7 by 7 grid loses columns and rows 6 and 7. The second dimension comes
            // from the first row; shorter or null rows leave their cells false.
            for (var x = 0; x <= (int)size.X && x < value.Length; x++)
            for (var y = 0; y <= (int)size.Y && y < grid.GetLength(1) && value[x] != null && y < value[x].Length; y++)
                grid[x, y] = value[x][y];
            _connected = grid;
        }
    }

    /// <summary>The cell of the piece on each tray anchor, in anchor order, or (-1, -1) for an empty one.</summary>
    public List<PuzzleCell> SavedAnchors
    {
        get
        {
            var result = new List<PuzzleCell>(PuzzlePieceAnchor.Count);
            foreach (var anchor in PuzzlePieceAnchor)
            {
                // With no match, FirstOrDefault gives a default pair whose Key is null, which
                // becomes the empty cell below.
                var piece = _attachedToAnchor.FirstOrDefault(p => p.Value == anchor).Key;
                result.Add(piece != null && piecePositions.TryGetValue(piece.GameObject.Name, out var cell)
                    ? new PuzzleCell((int)cell.X, (int)cell.Y)
                    : PuzzleCell.None);
            }
            return result;
        }
        // Keeps its own copy, because PiecePlaced blanks entries in it. A list without a set cell
        // is stored as null, which means a random deal.
        set => _savedAnchors = value != null && value.Any(c => c.IsSet) ? new List<PuzzleCell>(value) : null;
    }

    /// <summary>
    /// Answers false for cells outside the grid and before a grid exists, so callers need no range
    /// check.
    /// </summary>
    public bool IsConnected(int x, int y) =>
        _connected != null && x >= 0 && y >= 0 && x < _connected.GetLength(0) && y < _connected.GetLength(1) && _connected[x, y];

    /// <summary>
    /// Only raises a flag; the next Update that finds the library ready does the rebuild.
    /// </summary>
    public void Restart() => restarting = true;

    // ---- virtual steps --------------------------------------------------------------------------
    public virtual void PuzzleStart() { }

    public virtual void ActivatePiece(Transform piece) => SFXManager.PlaySFX("puzzle_take");

    public virtual void DeactivatePiece(Transform piece) { }

    /// <summary>
    /// Bookkeeping after a piece has reached its cell, called both for restored pieces during a
    /// build (isSound false) and for pieces placed in play. The piece must already be under
    /// puzzleContainer, because the count sent with the event is that container's child count.
    /// Overrides should call this base method, or the placed grid and the tray deals stop
    /// advancing.
    /// </summary>
    public virtual void PiecePlaced(Transform piece, bool isSound)
    {
        _leftShowedPieces--;
        MainContextView.DispatchStrangeEvent(EventGlobal.E_PuzzleUpdateColectedCount, new PuzzleCell(piecesPlaced, pieceCount));
        for (var x = 1; x < neighborGrid.GetLength(0); x++)
        for (var y = 1; y < neighborGrid.GetLength(1); y++)
        {
            if (neighborGrid[x, y] != piece) continue;
            if (_connected != null && x < _connected.GetLength(0) && y < _connected.GetLength(1)) _connected[x, y] = true;
            // A saved tray may list a piece that the saved grid already has in place; blanking
            // that entry keeps it from being put back on an anchor.
            if (_savedAnchors != null)
                for (var k = 0; k < _savedAnchors.Count; k++)
                    if (_savedAnchors[k].X == x && _savedAnchors[k].Y == y) _savedAnchors[k] = PuzzleCell.None;
        }
        _attachedToAnchor.Remove(piece);
        // The next group is dealt only when the whole tray has been used: with three anchors, the
        // third placement brings up to three new pieces. On the first build the counter starts at
        // 0, so restored pieces take it to -1 and below and no deal starts before FillTray sets
        // it.
        if (_leftShowedPieces == 0)
        {
            SFXManager.PlaySFX("puzzle_success");
            _attachedToAnchor.Clear();
            DealRandomTray(showEffect: true);
        }
        else if (isSound)
        {
            SFXManager.PlaySFX("puzzle_put");
        }
    }

    public virtual void PuzzleSolved(int moves, float time) => OnPuzzleSolved?.Invoke();

    public virtual void SnappedOutside(Transform piece, List<Transform> chain) { }

    public virtual Transform ScatterPiece(Transform piece) => null;

    // ---- frame ----------------------------------------------------------------------------------
    protected override void Update()
    {
        if (main == null)
        {
            SetUp();
            return;
        }
        // Size and top-left piece are watched by value, so assigning either is enough to get a new
        // board. A changed image alone is not noticed; it takes effect at the next build.
        if (size != checkSize || topLeftPiece != checkTopLeftPiece || restarting)
        {
            Rebuild();
            return;
        }
        sampleImageObject?.SetActive(showImage);
        linesHorizontalObject?.SetActive(showLines);
        linesVerticalObject?.SetActive(showLines);
        if (puzzleMode == 0)
        {
            if (pieceCount != 0) StartPlay();
            return;
        }
        if (puzzleMode != 1) return;
        // Whole seconds since play began, from a millisecond clock: 2500 ms is sent as 2.
        MainContextView.DispatchStrangeEvent(EventGlobal.E_PuzzleUpdateTime, (int)((Environment.TickCount64 - puzzleTicks) / 1000));
        HandlePointer();
    }

    private void SetUp()
    {
        // After a failed search the flag stops further attempts, so the error is logged once and
        // not every frame.
        if (checkedOnce) return;
        var host = GameObject.Find(JigsawMain.ObjectName);
        if (host == null)
        {
            Log.Error("Jigsaw: the piece library object \"JigsawMain\" was not added to the scene.");
            checkedOnce = true;
            return;
        }
        var library = host.GetComponent<JigsawMain>();
        if (library == null || !library.isValid)
        {
            Log.Error("Jigsaw: the piece library \"JigsawMain\" is not valid: its base pieces could not be found.");
            checkedOnce = true;
            return;
        }
        main = library;
        // The fallback has to come before BuildPieces, which records the name it built from and
        // reads its two digits as row and column.
        if (main.GetBase(topLeftPiece) == null) topLeftPiece = "11";
        BuildOverlays();
        BuildPieces(rebuild: false);
        BuildPlane();
    }

    private void Rebuild()
    {
        // Drops the piece in hand through its hook, so a subclass sees the end of each pick-up;
        // otherwise the drag would carry on with a piece parked for reuse.
        if (activePiece != null)
        {
            DeactivatePiece(activePiece);
            activePiece = null;
        }
        dragging = false;
        BuildOverlays();
        BuildPieces(rebuild: true);
        // Mode 0 makes the next Update call StartPlay again, which deals the tray and restarts the
        // clock and move count.
        puzzleMode = 0;
        restarting = false;
    }

    private void StartPlay()
    {
        // The tray is filled first because it switches off the pieces that are not shown, and
        // TurnPieces skips inactive ones.
        if (scatterPieces) FillTray();
        if (rotatePieces) TurnPieces();
        puzzleMoves = 0;
        puzzleTicks = Environment.TickCount64;
        restarting = false;
        PuzzleStart();
        puzzleMode = 1;
        // a restored board with every piece in place is already solved
        if (pieceCount > 0 && puzzleProgress == 100)
        {
            PuzzleSolved(0, 0);
            puzzleMode = 2;
        }
    }

    // ---- geometry -------------------------------------------------------------------------------
    private Vector3 BoardScale => Transform.LocalScale;
    private float CellWidth => BoardScale.X / Math.Max(1f, size.X);
    private float CellHeight => BoardScale.Y / Math.Max(1f, size.Y);

    /// <summary>World position of a cell's top-left corner (x, y from 1).</summary>
    public Vector3 CellPosition(int x, int y)
    {
        // The picture's left side lies towards the board's +Right, hence the minus before dX. On a
        // board 5 wide with 5 columns and spacing 0.01, column 1 gives dX = -2.5 + 0.005 = -2.495,
        // which is 2.495 along +Right. The extra 0.001 keeps pieces just off the board's front
        // face.
        var t = Transform;
        var s = BoardScale;
        var cellW = CellWidth;
        var cellH = CellHeight;
        var dY = s.Y * 0.5f - (y - 1) * cellH - cellH * spacing * 0.5f;
        var dX = (x - 1) * cellW - s.X * 0.5f + cellW * spacing * 0.5f;
        return t.Position + t.Forward * (s.Z * 0.5f + 0.001f) + t.Up * dY - t.Right * dX;
    }

    /// <summary>The centre of a cell-sized piece whose top-left corner lies at a point.</summary>
    public Vector3 CentreOf(Vector3 corner) => corner - Transform.Right * (CellWidth * 0.5f) - Transform.Up * (CellHeight * 0.5f);

    /// <summary>The cell a piece belongs to, or (-1, -1).</summary>
    public PuzzleCell CellOf(Transform piece) =>
        piece != null && piecePositions.TryGetValue(piece.GameObject.Name, out var c) ? new PuzzleCell((int)c.X, (int)c.Y) : PuzzleCell.None;

    /// <summary>Close enough to its cell to snap: under placePrecision percent of a cell's diagonal.</summary>
    public bool IsInPlace(Transform piece)
    {
        if (piece == null || !piecePositions.TryGetValue(piece.GameObject.Name, out var cell)) return false;
        var target = CellPosition((int)cell.X, (int)cell.Y);
        // A cell of 1 by 1 has a diagonal of about 1.414, so a precision of 12 accepts distances
        // under about 0.17. The distance includes depth, not just the offset across the board.
        var diagonal = new Vector3(CellWidth, CellHeight, 0).Length();
        return diagonal > 0 && Vector3.Distance(piece.Position, target) / diagonal * 100f < placePrecision;
    }

    /// <summary>
    /// Replaces one board-sized picture layer. As a child of the board, a local scale of 1 by 1
    /// stretches the unit quad over the whole board. Depth is the distance off the front face and
    /// orders the layers: sample at 0.0005, cut lines at 0.001. It starts hidden; Update shows it
    /// according to the settings.
    /// </summary>
    private GameObject Overlay(string name, GameObject previous, Vector3 localScale, float depth)
    {
        if (previous != null) Destroy(previous);
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().Mesh = JigsawOverlayMesh.Quad;
        go.AddComponent<MeshRenderer>();
        go.Transform.SetParent(Transform);
        go.Transform.LocalRotation = Quaternion.Identity;
        go.Transform.LocalScale = localScale;
        var t = Transform;
        go.Transform.Position = t.Position + t.Forward * (BoardScale.Z * 0.5f + depth);
        go.SetActive(false);
        return go;
    }

    private void BuildOverlays()
    {
        sampleImageObject = Overlay("sampleImage", sampleImageObject, new Vector3(1, 1, 0.0001f), 0.0005f);
        var sample = new Material(main.sampleImage) { MainTexture = image };
        sample.MainTextureOffset = Vector2.Zero;
        sampleImageObject.GetComponent<MeshRenderer>().Material = sample;

        if (topLeftPiece is not { Length: 2 })
        {
            if (linesHorizontalObject != null) Destroy(linesHorizontalObject);
            if (linesVerticalObject != null) Destroy(linesVerticalObject);
            linesHorizontalObject = linesVerticalObject = null;
        }
        else
        {
            // the cut lines of this board's own pieces, over the whole board
            linesHorizontalObject = Overlay("lines-horizontal", linesHorizontalObject, new Vector3(1, 1, 0.0001f), 0.001f);
            linesHorizontalObject.GetComponent<MeshRenderer>().Material = LinesMaterial(main.linesHorizontal, true);
            linesVerticalObject = Overlay("lines-vertical", linesVerticalObject, new Vector3(1, 1, 0.0001f), 0.001f);
            linesVerticalObject.GetComponent<MeshRenderer>().Material = LinesMaterial(main.linesVertical, false);
        }

        if (FinalImageRenderer != null && image != null)
        {
            var sprite = Sprite.Create(image, new Rect(0, 0, image.Width, image.Height), new Vector2(0.5f, 0.5f));
            FinalImageRenderer.Sprite = sprite;
            // the picture covers the board exactly
            var bounds = sprite.Bounds;
            var ft = FinalImageRenderer.Transform;
            ft.LocalScale = new Vector3(BoardScale.X / Math.Max(1e-4f, bounds.X), BoardScale.Y / Math.Max(1e-4f, bounds.Y), 1);
        }
    }

    /// <summary>
    /// Needs a two-character topLeftPiece, which BuildOverlays checks first. The base formula must
    /// agree with the stepping in BuildPieces, or the lines would not follow the pieces' edges:
    /// from top row 4, y = 3 gives (3 + 2) % 5 + 1 = 1, the same as counting 4, 5, 1.
    /// </summary>
    private Material LinesMaterial(Material template, bool horizontal)
    {
        var columns = (int)size.X;
        var rows = (int)size.Y;
        var topRow = topLeftPiece[0] - '0';
        var topColumn = topLeftPiece[1] - '0';
        // the cycle of step 4: bases advance by one per cell and wrap from 5 to 1
        var texture = JigsawGuideLines.Draw(horizontal, Math.Max(1, columns), Math.Max(1, rows),
            (x, y) => ((topRow - 1 + y - 1) % 5 + 1, (topColumn - 1 + x - 1) % 5 + 1));
        return new Material(template) { MainTexture = texture };
    }

    /// <summary>
    /// The invisible surface that drags are measured on. It is ten times the board's width and
    /// height, so a piece can follow the finger well beyond the edge. It shares the pieces' layer,
    /// so one raycast finds both.
    /// </summary>
    private void BuildPlane()
    {
        if (puzzlePlane != null) Destroy(puzzlePlane);
        puzzlePlane = new GameObject("puzzlePlane") { Layer = PickLayer };
        puzzlePlane.Transform.SetParent(Transform);
        puzzlePlane.Transform.LocalRotation = Quaternion.Identity;
        puzzlePlane.Transform.LocalScale = new Vector3(10, 10, 0.0001f);
        puzzlePlane.Transform.Position = Transform.Position + Transform.Forward * (BoardScale.Z * 0.5f + 0.0004f);
        // only the collider: the plane is never drawn
        _planeCollider = puzzlePlane.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// The mask keeps the layer within 0 to 31, the range that a 32-bit culling mask can hold.
    /// </summary>
    private int PickLayer => main == null ? 31 : main.layerMask & 31;

    private Transform Container(string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(Transform);
        return go.Transform;
    }

    // ---- building the pieces --------------------------------------------------------------------
    private void BuildPieces(bool rebuild)
    {
        // Recorded before the early return, so a size too small to cut does not set off a rebuild
        // on every frame.
        checkSize = size;
        checkTopLeftPiece = topLeftPiece;
        if (topLeftPiece is not { Length: 2 } || size.X <= 1 || size.Y <= 1) return;
        // If an earlier build returned early there are no containers yet, so even a rebuild must
        // take the other branch.
        if (rebuild && piecesContainer != null)
        {
            foreach (var piece in pieces)
            {
                piecePositions.Remove(piece.GameObject.Name);
                // Being inactive is what marks a piece as free; TakePiece skips names whose piece
                // is still active.
                piece.GameObject.SetActive(false);
                piece.SetParent(pieceCache, true);
            }
            pieces.Clear();
        }
        else
        {
            piecesContainer = Container(PiecesContainerName);
            puzzleContainer = Container(PuzzleContainerName);
            pieceCache = Container(PieceCacheName);
        }
        var columns = (int)size.X;
        var rows = (int)size.Y;
        neighborGrid = new Transform[columns + 1, rows + 1];
        if (_connected == null) _connected = new bool[columns + 1, rows + 1];
        else if (_connected.GetLength(0) < columns + 1 || _connected.GetLength(1) < rows + 1)
        {
            // a saved grid smaller than the board: keep what fits
            var grown = new bool[columns + 1, rows + 1];
            for (var x = 0; x < Math.Min(_connected.GetLength(0), columns + 1); x++)
            for (var y = 0; y < Math.Min(_connected.GetLength(1), rows + 1); y++)
                grown[x, y] = _connected[x, y];
            _connected = grown;
        }

        var topRow = topLeftPiece[0] - '0';
        var topColumn = topLeftPiece[1] - '0';
        var baseRow = topRow;
        for (var y = 1; y <= rows; y++)
        {
            var baseColumn = topColumn;
            // Number that tells apart pieces with the same base and kind. It goes up when the
            // columns wrap past 5, and TakePiece raises it further if a name is in use.
            var n = 1;
            for (var x = 1; x <= columns; x++)
            {
                var kind = KindOf(x, y, columns, rows);
                var piece = TakePiece(baseRow, baseColumn, kind, ref n);
                if (piece != null)
                {
                    Prepare(piece, x, y);
                    neighborGrid[x, y] = piece;
                    // Cells marked as placed go straight to their container here, before the tray
                    // is dealt, so FillTray can leave them out.
                    if (_connected[x, y])
                    {
                        piece.Position = CellPosition(x, y);
                        piece.SetParent(puzzleContainer, true);
                        PiecePlaced(piece, false);
                    }
                }
                baseColumn++;
                if (baseColumn > 5)
                {
                    baseColumn = 1;
                    n++;
                }
                if (baseColumn == topColumn + columns) baseColumn = topColumn;
            }
            baseRow = baseRow >= 5 ? 1 : baseRow + 1;
        }
    }

    public static string KindOf(int x, int y, int columns, int rows)
    {
        // The first match wins: x = 1, y = 1 gives TL, a middle cell of the top row gives T, and a
        // cell touching no border gives C.
        var row = y == 1 ? "T" : y == rows ? "B" : "";
        var column = x == 1 ? "L" : x == columns ? "R" : "";
        var kind = row + column;
        return kind.Length == 0 ? "C" : kind;
    }

    /// <summary>The piece name for a base, kind and number: "11TL-1".</summary>
    public static string PieceName(int baseRow, int baseColumn, string kind, int n) => $"{baseRow}{baseColumn}{kind}-{n}";

    private Transform TakePiece(int baseRow, int baseColumn, string kind, ref int n)
    {
        var name = PieceName(baseRow, baseColumn, kind, n);
        // Base pieces repeat every five cells, so a large board asks for the same name again. With
        // top-left 11 and 12 rows, the left cells of rows 6 and 11 both want 11L-1; the first is
        // active by then, so the second becomes 11L-2.
        while (piecesLookup.TryGetValue(name, out var taken) && taken.GameObject.ActiveSelf)
            name = PieceName(baseRow, baseColumn, kind, ++n);
        // The name holds base and kind, so a parked piece already has the right mesh; Prepare
        // renews its scale, position and picture.
        if (piecesLookup.TryGetValue(name, out var parked))
        {
            pieces.Add(parked);
            parked.GameObject.SetActive(true);
            return parked;
        }
        var shape = main.GetPiece($"{baseRow}{baseColumn}", kind);
        if (shape == null)
        {
            Log.Error($"Jigsaw: the library has no piece {baseRow}{baseColumn}{kind}; the cell stays empty.");
            return null;
        }
        var piece = CopyPiece(shape, name);
        piecesLookup[name] = piece;
        pieces.Add(piece);
        return piece;
    }

    private Transform CopyPiece(Transform shape, string name)
    {
        var go = new GameObject(name) { Layer = PickLayer };
        // The copies share the library's mesh; only the object, collider and materials are their
        // own.
        go.AddComponent<MeshFilter>().Mesh = shape.GameObject.GetComponent<MeshFilter>()?.Mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = new[] { main.scatteredPieces, main.pieceBase };
        go.AddComponent<BoxCollider>();
        return go.Transform;
    }

    private void Prepare(Transform piece, int x, int y)
    {
        var s = BoardScale;
        var keep = 1f - spacing;
        // Cleared first so that the scale set next is a world scale, not one relative to the board
        // or an old container.
        piece.SetParent(null);
        // The mesh cell is 0.2 / 11.45 units wide, so this factor brings it to board width /
        // columns, less the gap. A board 5 wide with 5 columns and spacing 0.01 gives 11.45 * 0.99
        // * 5 = 56.7, and a piece 0.99 wide.
        piece.LocalScale = new Vector3(
            11.45f * keep * s.X / (0.2f * size.X),
            11.45f * keep * s.Y / (0.2f * size.Y),
            36.14547f * keep * s.Z * 25f / (size.X * size.Y));
        piece.Rotation = Transform.Rotation;
        piece.SetParent(piecesContainer, true);
        piece.Position = CellPosition(x, y);
        piecePositions[piece.GameObject.Name] = new Vector2(x, y);

        var renderer = piece.GameObject.GetComponent<MeshRenderer>();
        var picture = new Material(main.scatteredPieces) { MainTexture = image };
        // The mesh's uvs cover a fifth of the picture, so scale and offset move that window to the
        // piece's cell. With 4 rows the vertical scale is 1.25: row 1 has offset -0.25 and covers
        // v 1 down to 0.75, row 4 has offset -1 and covers 0.25 down to 0.
        var scale = new Vector2(1f / (0.2f * size.X), 1f / (0.2f * size.Y));
        picture.MainTextureScale = scale;
        picture.MainTextureOffset = new Vector2((x - 1) * 0.2f * scale.X, -0.2f * scale.Y * (y - 1 + 5 - size.Y));
        picture.DisableKeyword(ShaderKeywords.LightProbeSh);
        // This is the library's own material, not a copy, so turning the keyword off changes it
        // for its other users too.
        var side = main.pieceBase;
        if (side != null && side.IsKeywordEnabled(ShaderKeywords.LightProbeSh)) side.DisableKeyword(ShaderKeywords.LightProbeSh);
        renderer.Materials = new[] { picture, side };
    }

    // ---- the tray -------------------------------------------------------------------------------
    private void FillTray()
    {
        _leftAddPieces.Clear();
        _leftAddPieces.AddRange(pieces);
        _attachedToAnchor.Clear();
        _leftAddPieces.RemoveAll(p => piecePositions.TryGetValue(p.GameObject.Name, out var c) && IsConnected((int)c.X, (int)c.Y));
        foreach (var p in _leftAddPieces) p.GameObject.SetActive(false);
        if (_savedAnchors != null && !_savedAnchors.Any(c => c.IsSet)) _savedAnchors = null;
        if (_savedAnchors != null)
        {
            _leftShowedPieces = 0;
            for (var k = 0; k < PuzzlePieceAnchor.Count && k < _savedAnchors.Count; k++)
            {
                var cell = _savedAnchors[k];
                // Empty anchors are saved as -1 and drop out here, as do cells from a larger
                // board.
                if (cell.X < 0 || cell.X >= neighborGrid.GetLength(0) || cell.Y < 0 || cell.Y >= neighborGrid.GetLength(1)) continue;
                var piece = neighborGrid[cell.X, cell.Y];
                // Remove doubles as a check: it fails for a piece already placed or already put on
                // an earlier anchor, so a repeated saved cell is used once.
                if (piece == null || !_leftAddPieces.Remove(piece)) continue;
                _attachedToAnchor[piece] = PuzzlePieceAnchor[k];
                ShowOnAnchor(piece, PuzzlePieceAnchor[k]);
                _leftShowedPieces++;
            }
            _savedAnchors = null;
            // nothing usable in the saved tray: deal it afresh
            if (_leftShowedPieces == 0) DealRandomTray(showEffect: false);
        }
        else
        {
            DealRandomTray(showEffect: false);
        }
    }

    /// <summary>
    /// Fills the anchors in order with random pieces from the waiting list. With fewer pieces than
    /// anchors the rest stay empty, and the counter takes the number actually shown, possibly 0.
    /// </summary>
    private void DealRandomTray(bool showEffect)
    {
        var filled = 0;
        foreach (var anchor in PuzzlePieceAnchor)
        {
            if (_leftAddPieces.Count == 0) break;
            var index = RandomSource.Range(0, _leftAddPieces.Count);
            var piece = _leftAddPieces[index];
            _leftAddPieces.RemoveAt(index);
            ShowOnAnchor(piece, anchor);
            _attachedToAnchor[piece] = anchor;
            filled++;
            if (showEffect) Effect(PieceShowVFX, PieceShowVFXTime, piece);
        }
        _leftShowedPieces = filled;
    }

    private void ShowOnAnchor(Transform piece, Transform anchor)
    {
        piece.GameObject.SetActive(true);
        piece.Position = anchor.Position;
        // The anchor decides where the piece lies across the board, but its own depth is replaced
        // so that tray pieces share one depth.
        var local = piece.LocalPosition;
        piece.LocalPosition = new Vector3(local.X, local.Y, TrayDepth);
    }

    private void TurnPieces()
    {
        foreach (var piece in pieces)
        {
            if (!piece.GameObject.ActiveSelf) continue;
            // A piece's origin is its corner, so turning it about its centre must move the
            // position as well as the rotation.
            var pivot = CentreOf(piece.Position);
            var turn = Quaternion.CreateFromAxisAngle(Transform.Forward, RandomSource.Range(0f, 360f) * MathF.PI / 180f);
            piece.SetParent(null, true);
            piece.Position = pivot + Vector3.Transform(piece.Position - pivot, turn);
            piece.Rotation = turn * piece.Rotation;
        }
    }

    private void Effect(string template, float lifetime, Transform piece)
    {
        if (string.IsNullOrEmpty(template) || piece == null) return;
        var fx = GameResources.Registry.Instantiate(template, piece);
        if (fx == null) return;
        fx.Transform.LocalRotation = Quaternion.Identity;
        fx.Transform.LocalPosition = Vector3.Zero;
        // the piece is scaled to its cell: undo that so the effect keeps its world size, and centre it
        var lossy = piece.LossyScale;
        fx.Transform.LocalScale = new Vector3(1f / NonZero(lossy.X), 1f / NonZero(lossy.Y), 1f / NonZero(lossy.Z));
        fx.Transform.Position = CentreOf(piece.Position) + Transform.Forward * 0.2f;
        Destroy(fx, lifetime);
    }

    /// <summary>
    /// Keeps the divisions in Effect finite for a flattened piece; values this close to zero become
    /// +1e-6 whatever their sign.
    /// </summary>
    private static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1e-6f : v;

    // ---- pointer --------------------------------------------------------------------------------
    private void HandlePointer()
    {
        // a finger lifted this frame still shows as an ended touch
        var touching = Input.TouchCount > 0 && Input.GetTouch(0).Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        // Any listed touch takes precedence over the mouse, so an ended touch releases even if the
        // mouse button still reads as down. Without touches, the mouse button decides.
        if (!touching && (Input.TouchCount > 0 || !Input.GetMouseButton(0)))
        {
            Release();
            return;
        }
        Vector2 point;
        if (touching)
        {
            var first = Input.GetTouch(0);
            if (!dragging && activePiece == null && dragTouch < 0) dragTouch = first.FingerId;
            if (first.FingerId != dragTouch) return;
            point = first.Position;
        }
        else
        {
            point = Input.MousePosition;
        }
        // The UI is asked only while the press has hit nothing on the board, so a drag under way
        // is not cut off when it passes over a button.
        if (!dragging && activePiece == null)
        {
            if (_pressOnUi) return;
            if (GameObject.World.Ui.IsPointerOverUi)
            {
                _pressOnUi = true;
                return;
            }
        }
        var camera = ViewCamera();
        if (camera == null) return;
        var ray = camera.ScreenPointToRay(point);
        // Twice the distance from camera to board reaches past the board plane, also for rays that
        // run at an angle.
        var length = 2f * Vector3.Distance(camera.Transform.Position, Transform.Position);
        if (activePiece != null)
        {
            if (_planeCollider != null && _planeCollider.Raycast(ray, out var planeHit, length))
            {
                activePiece.Position += planeHit.Point - activePoint;
                activePoint = planeHit.Point;
            }
            return;
        }
        Transform candidate = null;
        var hits = Physics.RaycastAll(ray, length, 1 << PickLayer);
        foreach (var hit in hits)
        {
            // Sets the starting point for the next frame's movement; without it the first step
            // would jump by the distance from the previous drag's last point.
            if (hit.Collider == _planeCollider) activePoint = hit.Point;
            var t = hit.Collider.Transform;
            // Only loose pieces qualify, so a placed one cannot be picked up again. Where several
            // overlap, the one with the smallest world z wins.
            if (t.Parent == piecesContainer && (candidate == null || candidate.Position.Z > t.Position.Z)) candidate = t;
        }
        // A press on bare plane counts as a drag too, and the search repeats each frame, so
        // sliding onto a piece picks it up.
        if (hits.Length > 0) dragging = true;
        if (candidate != null)
        {
            activePiece = candidate;
            ActivatePiece(candidate);
        }
    }

    private void Release()
    {
        dragging = false;
        dragTouch = -1;
        _pressOnUi = false;
        if (activePiece == null) return;
        var piece = activePiece;
        activePiece = null;
        DeactivatePiece(piece);
        puzzleMoves++;
        _incorrectMoves++;
        // The fourth release in a row without a placement puts the piece in its cell wherever it
        // was let go: the count reads 1, 2, 3, then 4 > 3. Otherwise a tray piece goes back to its
        // anchor, and one without an anchor stays where it was dropped.
        if (IsInPlace(piece) || _incorrectMoves > 3) Place(piece);
        else if (_attachedToAnchor.TryGetValue(piece, out var anchor)) ShowOnAnchor(piece, anchor);
    }

    private void Place(Transform piece)
    {
        _incorrectMoves = 0;
        if (piecePositions.TryGetValue(piece.GameObject.Name, out var cell)) piece.Position = CellPosition((int)cell.X, (int)cell.Y);
        // The move must come before PiecePlaced and the progress check, since both count the
        // children of puzzleContainer.
        piece.SetParent(puzzleContainer, true);
        PiecePlaced(piece, true);
        Effect(PiecePlacedVFX, PiecePlacedVFXTime, piece);
        if (puzzleProgress == 100)
        {
            // Leaving mode 1 first means a handler of the solved event already sees the board as
            // finished; Update then stops sending time and reading the pointer.
            puzzleMode = 2;
            PuzzleSolved(puzzleMoves, (int)((Environment.TickCount64 - puzzleTicks) / 1000));
        }
    }

    /// <summary>The camera that shows the board: the deepest enabled one drawing to the screen and seeing the piece layer.</summary>
    private Camera ViewCamera()
    {
        Camera best = null;
        foreach (var c in GameObject.World.Cameras)
        {
            if (!c.IsActiveAndEnabled || c.TargetTexture != null || (c.CullingMask & (1 << PickLayer)) == 0) continue;
            // Cameras of equal depth keep the one found first.
            if (best == null || c.Depth > best.Depth) best = c;
        }
        return best;
    }
}
