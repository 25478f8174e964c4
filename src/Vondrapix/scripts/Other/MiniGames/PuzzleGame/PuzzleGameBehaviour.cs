using System.Numerics;
using Vondrapix.ControllerCommands.EventTracking;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Tweening;
using Vondrapix.Other.Seazons;
using Vondrapix.Services.Sound;

namespace Vondrapix.Other.MiniGames.PuzzleGame;

/// <summary>
/// Runs one jigsaw game in the puzzle world: picks the picture of the character being played, sets
/// the grid from the difficulty, restores a half-done board or deals a new one, and saves the board
/// when the world goes before it is done.
/// Lifecycle: Start (before the board's first frame) sets the board up; the last placed piece does the
/// completion bookkeeping at once; the end of the picture's fade-in tells the puzzle screen; OnDestroy
/// saves an unfinished board.
/// </summary>
public class PuzzleGameBehaviour : Behaviour
{
    public enum PuzzleDifficult
    {
        Easy = 0,
        Normal = 1,
        Hard = 2,
    }

    public const string SaveKeyPrefix = "puzzle_level_";
    public const string FinishedKeyPrefix = "puzzle_level_finished_";
    public const string MapLevelKeyPrefix = "map_level_";

    /// <summary>The difficulty of the next jigsaw; Normal until a picker sets it.</summary>
    public static PuzzleDifficult Dificult = PuzzleDifficult.Normal;

    public static void ResetStatics() => Dificult = PuzzleDifficult.Normal;

    public PuzzleCell Size = new(5, 5);

    /// <summary>One picture per character, each named after its work; only the one played is drawn.</summary>
    public List<Sprite> images = new();

    public GameObject puzzle;
    public JigsawPuzzleMain jigsawPuzzle;
    public Camera GameCamera;
    public Transform RightContainerTransform;

    private int _currentIndex;
    private bool _isFinish;
    private bool _finishAnnounced;

    public bool IsFinish => _isFinish;

    /// <summary>The suffix of the save key for a difficulty: none, "_easy" or "_hard".</summary>
    public static string Suffix(PuzzleDifficult difficulty) => difficulty switch
    {
        PuzzleDifficult.Easy => "_easy",
        PuzzleDifficult.Hard => "_hard",
        _ => "",
    };

    public static string SaveKey(Season3Works work, PuzzleDifficult difficulty) => SaveKeyPrefix + work + Suffix(difficulty);

    public static string FinishedKey(Season3Works work) => FinishedKeyPrefix + work;

    /// <summary>A map level whose jigsaw is done counts as state 1, unless it is further on already.</summary>
    public static void MarkMapLevelDone(Season3Works work)
    {
        if (work == Season3Works.None) return;
        var key = MapLevelKeyPrefix + ((int)work - 1);
        if (Prefs.GetInt(key, 0) > 0) return;
        Prefs.SetInt(key, 1);
        Prefs.Save();
    }

    private string CurrentSaveKey => SaveKey(StarCollector.CurrentWork, Dificult);

    protected override void Start()
    {
        LogEvent("MiniGamePuzzleEnter");
        SFXManager.PlayBGM("menu_music_loop");
        LogEvent((StarCollector.IsInnerGame ? "EnterMapPuzzle_" : "EnterPuzzle_") + (int)StarCollector.CurrentWork);
        if (jigsawPuzzle != null)
        {
            jigsawPuzzle.OnAnimationFinished += OnPuzzleSolved;
            jigsawPuzzle.OnPuzzleSolved.AddListener(OnPuzzleCompleted);
        }
        PlaceTray();
        if (StarCollector.CurrentWork == Season3Works.None)
            StarCollector.CurrentWork = (Season3Works)RandomSource.Range(1, 11);
        switch (Dificult)
        {
            case PuzzleDifficult.Easy:
                Size = new PuzzleCell(3, 4);
                break;
            case PuzzleDifficult.Hard:
                Size = new PuzzleCell(6, 6);
                break;
        }
        var saved = Prefs.GetString(CurrentSaveKey, "");
        if (string.IsNullOrWhiteSpace(saved)) Deal();
        else Restore(saved);
    }

    /// <summary>The tray sits at the right edge of the camera's view.</summary>
    public void PlaceTray()
    {
        if (RightContainerTransform == null || GameCamera == null) return;
        var edge = GameCamera.ViewportToWorldPoint(new Vector3(1, 0.5f, 0));
        var p = RightContainerTransform.Position;
        RightContainerTransform.Position = new Vector3(edge.X, p.Y, p.Z);
    }

    private void SetBoard()
    {
        var name = StarCollector.CurrentWork.ToString();
        _currentIndex = 0;
        for (var i = 0; i < images.Count; i++)
            if (images[i] != null && images[i].Name == name) _currentIndex = i;
        if (jigsawPuzzle == null) return;
        jigsawPuzzle.size = new Vector2(Size.X, Size.Y);
        if (puzzle != null)
        {
            var s = puzzle.Transform.LocalScale;
            puzzle.Transform.LocalScale = new Vector3(10, 8, s.Z);
        }
        jigsawPuzzle.image = _currentIndex < images.Count ? images[_currentIndex]?.Texture : null;
        if (jigsawPuzzle.image == null) Log.Warning($"Jigsaw: no picture for {name}; the pieces stay blank");
    }

    private void Deal()
    {
        SetBoard();
        if (jigsawPuzzle == null) return;
        string id;
        do
        {
            var row = (int)(RandomSource.Value * 5) + 1;
            var column = (int)(RandomSource.Value * 5) + 1;
            id = $"{row}{column}";
        } while (id == jigsawPuzzle.topLeftPiece);
        jigsawPuzzle.topLeftPiece = id;
    }

    private void Restore(string text)
    {
        if (!LevelCompleteData.TryParse(text, Size.X, Size.Y, out var data, out var problem))
        {
            Log.Warning($"Jigsaw: the saved board \"{CurrentSaveKey}\" was dropped ({problem}); dealing a new one");
            Prefs.DeleteKey(CurrentSaveKey);
            Prefs.Save();
            Deal();
            return;
        }
        SetBoard();
        if (jigsawPuzzle == null) return;
        jigsawPuzzle.topLeftPiece = data.TopLeft;
        jigsawPuzzle.Connected = data.ConnectedGrid();
        jigsawPuzzle.SavedAnchors = data.CurrentRightPart;
    }

    protected override void OnDestroy()
    {
        if (jigsawPuzzle != null) jigsawPuzzle.OnAnimationFinished -= OnPuzzleSolved;
        // a board whose last piece is down is done, even while its picture is still fading in
        if (!_isFinish && jigsawPuzzle != null && jigsawPuzzle.pieceCount > 0 && jigsawPuzzle.puzzleProgress == 100) OnPuzzleCompleted();
        if (!_isFinish) Save();
    }

    public void Save()
    {
        if (jigsawPuzzle == null || _isFinish) return;
        var data = LevelCompleteData.From(jigsawPuzzle.topLeftPiece, jigsawPuzzle.Connected, jigsawPuzzle.SavedAnchors);
        Prefs.SetString(CurrentSaveKey, data.ToJson());
        Prefs.Save();
    }

    /// <summary>The last piece is down: the save goes and the character's jigsaw counts as finished.</summary>
    public void OnPuzzleCompleted()
    {
        if (_isFinish) return;
        _isFinish = true;
        LogEvent((StarCollector.IsInnerGame ? "FinishMapPuzzle_" : "FinishPuzzle_") + (int)StarCollector.CurrentWork);
        Prefs.DeleteKey(CurrentSaveKey);
        Prefs.SetInt(FinishedKey(StarCollector.CurrentWork), 1);
        // the map learns it now too: a child may leave while the picture is still fading in
        if (StarCollector.IsInnerGame) MarkMapLevelDone(StarCollector.CurrentWork);
        Prefs.Save();
        LogEvent("MiniGamePuzzleFinished");
    }

    /// <summary>The picture has faded in: the puzzle screen shows its win panel and the tray slides away.</summary>
    public void OnPuzzleSolved()
    {
        OnPuzzleCompleted();
        if (_finishAnnounced) return;
        _finishAnnounced = true;
        MainContextView.DispatchStrangeEvent(EventGlobal.E_PuzzleFinished);
        if (RightContainerTransform != null)
            RightContainerTransform.TweenLocalPosition(RightContainerTransform.LocalPosition + new Vector3(10, 0, 0), 1f);
    }

    private static void LogEvent(string name) =>
        MainContextView.DispatchStrangeEvent(EventGlobal.E_FirebaseLogEvent, new LogEventCommand.EventInfo(name));
}
