/*
 * Runs one colour-ball board from loading to celebration. LoadLevel fills the board and the cannon
 * slots, then a camera pan unlocks input; Update aims and calls Fire, and the flying ball's events
 * lead to Landed or OnFireballEnded, which refresh the board, then either finish it or move the
 * slots on. Board events feed the score, and enough destroyed or fallen balls in one shot earn a
 * special through GiveSpecial. The flags _levelLoaded and _shooting gate nearly everything, so
 * each path that ends a shot or a pan has to restore them.
 */
using System.Collections;
using System.Numerics;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Time;
using Vondrapix.Engine.Tweening;
using Vondrapix.Engine.Ui;
using Vondrapix.Services.Sound;
using Input = Vondrapix.Engine.Input.Input;

namespace Vondrapix.Other.MiniGames.ColorBallGame;

/// <summary>
/// The colour-balls controller: loads a board (the unfinished one, or the next built-in level), keeps
/// the three cannon slots (current, next, and a pool for the ball a special displaced), aims the cannon
/// at the pointer with a dotted bounce preview, fires along that very path, scores, hands out bombs and
/// fireballs, pans the camera along the board and celebrates a cleared board. There is no losing.
/// Lifecycle: Start subscribes and loads; Update aims and fires; OnDestroy saves an unfinished board.
/// </summary>
public class BallsColorBreakerGame : Behaviour
{
    public const int LevelCount = 5;
    public const string CurrentLevelPrefsKey = "color_balls_last_level";
    public const string SavedLevelPath = "ColorBallLevel";
    public const string SavedLevelName = "level.json";
    public const string LevelResourceFormat = "Prefabs/Games/BallsColorBreakerGame/Levels/Level_{0}";
    /// <summary>
    /// The aiming preview stops after 9 bounces; a real shot is traced with the far larger limit
    /// below, so it can go on past the end of the dotted line.
    /// </summary>
    public const int PreviewBounces = 9;
    public const int FlightBounces = 400;

    public ColorBallGameLevel Level;
    public Vector2 CanonMainDirection = new(-1, 0);
    /// <summary>
    /// In degrees, measured to either side of the rest direction.
    /// </summary>
    public float MaxAngle = 45;
    public Transform CanonRotatorTransform;
    public Transform BallSpawnAnchorTransform;
    public Transform BallSwitchSpawnAnchorTransform;
    public Transform CanonRootTransform;
    public Transform EndWallTransform;
    public Transform UpWall, DownWall;
    /// <summary>The kill zone; kept a little below the bottom wall.</summary>
    public Transform DestroyZoneTransform;
    public DotsLineCreatorBehaviour DotsLineRender;
    public float ShowLevelSpeed = 5;
    public float ForwardLevelSpeed = 3;
    public float BackLevelSpeed = 0.5f;
    public ColorBallGameBallPrefab BombBallPrefab;
    public ColorBallGameBallPrefab FireBallPrefab;
    public float BallSpeed = 5;
    public Func<GameObject> ScoreVFX;
    public Button BombButton, FireballButton;
    public TextMesh ScoreText;
    public int BaseScoreAtDestroy = 100, AddScoreAtDestroy = 20;
    public int BaseScoreAtFall = 100, AddScoreAtFall = 20;
    public int CountToActivateBomb = 7;
    public int CountToActivateFireball = 7;
    public float BeforeChestTime = 3;
    public Action OnFinishLevelVFX;

    /// <summary>
    /// The current ball hangs on the spawn anchor and the next on the switch anchor, while the
    /// pooled one is inactive. Balls keep their event subscriptions while they move between slots.
    /// </summary>
    private ColorBallGameBallBehaviour _current, _next, _pool;
    /// <summary>
    /// _shooting lasts from Fire until the ball has landed or the fireball has ended. _levelLoaded
    /// stays false until the opening pan is over. _tapSwitch marks a press already spent on the UI
    /// or on a swap, so its release does not fire. _finished stops OnDestroy from saving a cleared
    /// board.
    /// </summary>
    private bool _shooting, _levelLoaded, _tapSwitch, _finished;
    private int _ignoreLayer, _defaultLayer;
    /// <summary>
    /// These four belong to a single shot and are reset in Fire: the points for the next destroyed
    /// and next fallen ball, and how many of each there have been.
    /// </summary>
    private int _lastDestroyScore, _lastFallScore, _destroyedCount, _fallCount;
    /// <summary>
    /// The score carries over from level to level, as LoadLevel does not reset it; _ballsAtLoad is
    /// the whole against which progress is measured.
    /// </summary>
    private int _score, _ballsAtLoad;
    private Routine _cameraRoutine;
    private EventListener _nextLevelListener;
    private float _layoutAspect;
    private readonly ColorBallShotPath _preview = new();
    /// <summary>
    /// Parallel lists: entry i of both describes the same ball, and a path's HitBall is an index
    /// into them. TracePath refills both, so an index holds only until the next trace.
    /// </summary>
    private readonly List<Vector2> _centres = new();
    private readonly List<ColorBallGameBallBehaviour> _centreBalls = new();

    public ColorBallGameBallBehaviour CurrentBall => _current;
    public ColorBallGameBallBehaviour NextBall => _next;
    public ColorBallGameBallBehaviour PoolBall => _pool;
    public bool IsShooting => _shooting;
    public bool IsLevelLoaded => _levelLoaded;
    public bool IsFinished => _finished;
    public int Score => _score;
    public ColorBallShotPath Preview => _preview;

    private Camera GameCamera => Level?.GameCamera;

    protected override void Start()
    {
        MainContextView.DispatchStrangeEvent(EventGlobal.E_FirebaseLogEvent, "MiniGameColorBallsEnter");
        _ignoreLayer = LayerMask.Define("Ignore");
        _defaultLayer = LayerMask.NameToLayer("Default");
        if (BombButton != null) BombButton.OnClick.AddListener(OnBombButton);
        if (FireballButton != null) FireballButton.OnClick.AddListener(OnFireballButton);
        if (Level == null)
        {
            Log.Error("Colour balls: the controller has no board");
            return;
        }
        // The board is initialised and its events are subscribed before any level is loaded, since
        // loading already changes the board.
        Level.Init();
        Level.OnUpdateRightPosition += OnResetRightPos;
        Level.OnGameBallsToDestroySelected += OnBallToDestroy;
        Level.OnGameBallFall += OnBallFall;
        // Kept in a field because OnDestroy has to remove this same delegate.
        _nextLevelListener = _ => LoadNextBuiltInLevel();
        MainContextView.AddListenerStrangeEvent(EventGlobal.E_ColorBallsNextLevel, _nextLevelListener);
        ShowScore();
        // The returned value only tells whether a saved board exists; LoadLevel parses the text
        // itself, this time with the cannon.
        var saved = ColorBallResumeFile.Read(out var text);
        if (saved != null) LoadLevel(text, true);
        else LoadNextBuiltInLevel();
    }

    /// <summary>The stored next level, brought back into 0..4 when it is outside.</summary>
    public static int StoredLevelNumber()
    {
        var n = Prefs.GetInt(CurrentLevelPrefsKey, 0);
        if (n is >= 0 and < LevelCount) return n;
        // The remainder keeps the sign of n in C#, hence the added LevelCount: -1 gives 4, and 7
        // gives 2.
        var wrapped = ((n % LevelCount) + LevelCount) % LevelCount;
        Log.Warning($"Colour balls: stored level {n} is outside 0..{LevelCount - 1}; level {wrapped} is played");
        return wrapped;
    }

    public void LoadNextBuiltInLevel()
    {
        var n = StoredLevelNumber();
        var text = GameResources.Registry.LoadText(string.Format(System.Globalization.CultureInfo.InvariantCulture, LevelResourceFormat, n));
        if (text == null && n != 0)
        {
            Log.Warning($"Colour balls: level {n} is missing; level 0 is played");
            text = GameResources.Registry.LoadText(string.Format(System.Globalization.CultureInfo.InvariantCulture, LevelResourceFormat, 0));
        }
        if (text == null) Log.Error("Colour balls: no built-in level could be loaded");
        // With no text at all, "{}" still goes through the whole load, so the old board and cannon
        // are cleared.
        LoadLevel(text ?? "{}", false);
    }

    public void LoadLevel(string json, bool isLoadCanonBalls)
    {
        _levelLoaded = false;
        _finished = false;
        // a level may arrive mid-shot: nothing of the old shot may survive
        _shooting = false;
        _tapSwitch = false;
        // This also ends a finish wait or a delayed camera shrink left from the previous board,
        // which would otherwise act on the new one.
        StopAllCoroutines();
        _cameraRoutine = null;
        foreach (var b in new[] { _current, _next, _pool })
            if (b.IsAlive())
            {
                Unsubscribe(b);
                b.StopFlight();
                Destroy(b.GameObject);
            }
        _current = _next = _pool = null;
        DotsLineRender?.SetPoints(null);

        Level.ClearFromIndex(0);
        var info = BallColorGameLevelLoader.LoadFromJSON(json, isLoadCanonBalls) ?? new BallColorGameLevelInfo();
        Level.InLineBallsCount = info.InRowBallsCount;
        // A copy, so later changes to the board's colours do not reach the record, whose list is
        // still used below to draw random colours.
        Level.BallsUsedInLevel = new List<int>(info.BallsUsedOnLevel);
        for (var x = 0; x < info.Level.Count; x++)
        {
            var values = info.Level[x].ToList();
            for (var y = 0; y < values.Count; y++)
                if (values[y] == -1) values[y] = RandomColour(info.BallsUsedOnLevel);
            Level.ChangeLine(x, values);
        }
        Level.RecalculateNeirberhoods();
        Level.ResetBalls();
        PlaceProps();

        var canon = isLoadCanonBalls ? info.InCanonBalls : null;
        // Balls are made only in the next slot and then moved on, so the order is pool, current,
        // next. For [2, 5, 1], ball 1 is made and pooled, 2 is made and switched to current, and 5
        // stays as next. With fewer than two entries the cannon is drawn at random.
        if (canon is { Count: >= 2 })
        {
            if (canon.Count > 2)
            {
                CreateNextBall(canon[2]);
                ToPool();
            }
            CreateNextBall(canon[0]);
            SwitchBalls();
            CreateNextBall(canon[1]);
        }
        else
        {
            CreateRandomNextBall();
            SwitchBalls();
            CreateRandomNextBall();
        }

        // Counted once the board is complete; a resumed board measures its progress from the balls
        // it still holds.
        _ballsAtLoad = Level.GetBallsInMapCount();
        MainContextView.DispatchStrangeEvent(EventGlobal.E_ColorBallsUpdateProgress, 0);
        StopCamera();
        // Input stays locked until the pan's callback sets _levelLoaded; Update, Fire and
        // GiveSpecial all check it.
        _cameraRoutine = StartCoroutine(CameraMove(Level.MinCamPosition, Level.MaxCamPosition, ShowLevelSpeed, false, () => _levelLoaded = true));
    }

    /// <summary>Cannon at the right edge of the range's end, the walls at the view's top, bottom and the board's left edge.</summary>
    private void PlaceProps()
    {
        var cam = GameCamera;
        if (cam == null) return;
        // Remembered so that Update can notice a window of another shape and lay everything out
        // again.
        _layoutAspect = cam.Aspect;
        var hw = Level.CameraHalfWidht;
        if (CanonRootTransform != null) CanonRootTransform.Position = new Vector3(Level.MaxCamPosition.X + hw, Level.MaxCamPosition.Y, 0);
        var top = cam.ViewportToWorldPoint(new Vector3(0.5f, 1, 10));
        var bottom = cam.ViewportToWorldPoint(new Vector3(0.5f, 0, 10));
        if (UpWall != null) UpWall.Position = new Vector3(top.X, top.Y - 1, 0);
        if (DownWall != null) DownWall.Position = new Vector3(bottom.X, bottom.Y, 0);
        if (DestroyZoneTransform != null) DestroyZoneTransform.Position = new Vector3(bottom.X, bottom.Y - 3, 0);
        // Balls are given up 2 units below the view's bottom edge, one unit above the destroy
        // zone.
        Level.FallKillHeight = bottom.Y - 2;
        if (EndWallTransform != null) EndWallTransform.Position = new Vector3(Level.MinCamPosition.X - hw + 1, Level.MinCamPosition.Y, 0);
    }

    private static int RandomColour(IReadOnlyList<int> colours)
    {
        if (colours == null || colours.Count == 0)
        {
            Log.Error("FAIL");
            return 0;
        }
        return colours[Engine.Platform.RandomSource.Shared.Next(colours.Count)];
    }

    // ---- cannon slots ---------------------------------------------------------------------------

    /// <summary>The next ball from a colour index (a restored cannon): board template, else bomb or fireball, else random.</summary>
    private void CreateNextBall(int colorIndex)
    {
        // An occupied slot is left alone, so callers must empty it with SwitchBalls or ToPool
        // before asking for a new ball.
        if (_next != null) return;
        ColorBallGameBallPrefab template = null;
        // The board's own templates are asked first, so they win if a special shares their colour
        // index.
        if (Level.HasPrefab(colorIndex)) template = Level.GetBallPrefab(colorIndex);
        else if (BombBallPrefab != null && colorIndex == BombBallPrefab.ColorIndex) template = BombBallPrefab;
        else if (FireBallPrefab != null && colorIndex == FireBallPrefab.ColorIndex) template = FireBallPrefab;
        else Log.Error("Prefab is NULL");
        if (template == null)
        {
            CreateRandomNextBall();
            return;
        }
        _next = template.Create(BallSwitchSpawnAnchorTransform);
        PrepareNext();
    }

    private void CreateRandomNextBall()
    {
        if (_next != null) return;
        // A displaced ball comes back before any new one is drawn. It skips PrepareNext because it
        // is still subscribed and still on the ignore layer; subscribing again would handle each
        // of its landings twice.
        if (_pool != null)
        {
            _next = _pool;
            _pool = null;
            _next.GameObject.SetActive(true);
            _next.Transform.SetParent(BallSwitchSpawnAnchorTransform, false);
            _next.Transform.LocalPosition = Vector3.Zero;
            return;
        }
        if (Level.BallsUsedInLevel.Count == 0)
        {
            Log.Error("FAIL");
            return;
        }
        var colour = Level.BallsUsedInLevel[Engine.Platform.RandomSource.Shared.Next(Level.BallsUsedInLevel.Count)];
        var template = Level.GetBallPrefab(colour);
        if (template == null) return;
        _next = template.Create(BallSwitchSpawnAnchorTransform);
        PrepareNext();
    }

    private void PrepareNext()
    {
        if (_next == null) return;
        _next.Transform.LocalPosition = Vector3.Zero;
        Subscribe(_next);
        // Cannon balls stay on the ignore layer until Fire moves them to the default one.
        _next.GameObject.Layer = _ignoreLayer;
    }

    private void Subscribe(ColorBallGameBallBehaviour ball)
    {
        // A fireball does not settle on the board, so it gets handlers for touching balls and for
        // its end in place of the two landing handlers.
        if (ball is ColorBallGameFireballBehaviour fire)
        {
            fire.OnFireballBallsTouches += OnFireballBallsTouches;
            fire.OnFireballEnded += OnFireballEnded;
            return;
        }
        ball.OnBallTouchObject += OnBallTouchObject;
        ball.OnBallTouchEndWall += OnBallTouchEndWall;
    }

    private void Unsubscribe(ColorBallGameBallBehaviour ball)
    {
        if (ball == null) return;
        if (ball is ColorBallGameFireballBehaviour fire)
        {
            fire.OnFireballBallsTouches -= OnFireballBallsTouches;
            fire.OnFireballEnded -= OnFireballEnded;
        }
        // Removing a handler that was not attached does nothing, so this also serves for
        // fireballs.
        ball.OnBallTouchObject -= OnBallTouchObject;
        ball.OnBallTouchEndWall -= OnBallTouchEndWall;
    }

    /// <summary>
    /// Serves both the player's swap and the advance after a shot. In the second case the current
    /// slot is already null, so the next ball moves up and leaves an empty slot for
    /// CreateRandomNextBall to fill.
    /// </summary>
    public void SwitchBalls()
    {
        (_current, _next) = (_next, _current);
        if (_next != null)
        {
            _next.Transform.SetParent(BallSwitchSpawnAnchorTransform, false);
            _next.Transform.LocalPosition = Vector3.Zero;
        }
        if (_current != null)
        {
            _current.Transform.SetParent(BallSpawnAnchorTransform, false);
            _current.Transform.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>
    /// Overwrites the pool, so it must be empty: LoadLevel has just cleared the slots, and
    /// GiveSpecial returns early when it is taken.
    /// </summary>
    private void ToPool()
    {
        _pool = _next;
        _next = null;
        _pool?.GameObject.SetActive(false);
    }

    // ---- aiming and firing ----------------------------------------------------------------------

    protected override void Update()
    {
        if (Level == null || GameCamera == null) return;
        // Put off during a shot, because the flight follows a path traced against the walls where
        // they stood at firing.
        if (!_shooting && MathF.Abs(GameCamera.Aspect - _layoutAspect) > 1e-4f) Relayout();
        if (_shooting || _current == null || !_levelLoaded) return;

        if (Input.GetMouseButtonDown(0))
        {
            _tapSwitch = false;
            var ui = UiSystem.Current;
            // A press over the UI, or with no UI system present, is ignored for aiming and firing
            // until the next press.
            if (ui == null || ui.IsPointerOverUi) _tapSwitch = true;
            else if (_next != null && PointerWorld(out var p) &&
                     Vector2.Distance(p, Flat(_next.Transform.Position)) <= 0.5f * MathF.Max(0.01f, _next.Transform.LossyScale.X))
            {
                _tapSwitch = true;
                SwitchBalls();
            }
        }

        // While no button is held the cannon keeps its last turn, so the preview stays visible and
        // a release fires along the direction last aimed.
        var r = CanonRotatorTransform?.Rotation ?? Quaternion.Identity;
        if (!_tapSwitch && Input.GetMouseButton(0) && PointerWorld(out var point) && CanonRootTransform != null)
        {
            r = AimRotation(point - Flat(CanonRootTransform.Position), CanonMainDirection, MaxAngle);
            if (CanonRotatorTransform != null) CanonRotatorTransform.Rotation = r;
        }

        var direction = Flat(Vector3.Transform(new Vector3(CanonMainDirection, 0), r));
        TracePath(_preview, _current, direction, PreviewBounces);
        DotsLineRender?.SetPoints(_preview.Points);

        if (Input.GetMouseButtonUp(0) && !_tapSwitch) Fire(direction);
    }

    /// <summary>The cannon's turn towards a pointer offset: it follows up to <paramref name="maxAngle"/> either side of the rest direction.</summary>
    public static Quaternion AimRotation(Vector2 d, Vector2 restDirection, float maxAngle)
    {
        // A pointer practically on the cannon gives no usable direction, so the cannon returns to
        // rest.
        if (d.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var a = Angle(d, restDirection);
        // the rotation that turns (-1, 0) into d, about the view axis
        var turn = MathF.Atan2(-d.Y, -d.X);
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);
        // Beyond the limit the turn is blended back towards rest. With a limit of 45, a pointer
        // straight up is 90 degrees off, the weight is 0.5 and the result is 45 degrees; other
        // angles meet the limit only roughly, since components are blended and not angles.
        if (a > maxAngle) q = Quaternion.Normalize(Quaternion.Lerp(Quaternion.Identity, q, maxAngle / a));
        return q;
    }

    /// <summary>Unsigned angle in degrees between two vectors.</summary>
    public static float Angle(Vector2 a, Vector2 b)
    {
        var den = a.Length() * b.Length();
        if (den < 1e-12f) return 0;
        // Rounding can push the cosine slightly past 1 or -1, where Acos would return NaN; the
        // clamp prevents that.
        return MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / den, -1, 1)) * 180f / MathF.PI;
    }

    /// <summary>
    /// Used for both the preview and the real shot, so the two agree on walls and balls. The
    /// centres are collected afresh on each call because the board changes between shots.
    /// </summary>
    private void TracePath(ColorBallShotPath path, ColorBallGameBallBehaviour ball, Vector2 direction, int bounces)
    {
        _centres.Clear();
        _centreBalls.Clear();
        foreach (var column in Level.Level)
            foreach (var b in column)
                if (b != null)
                {
                    _centres.Add(Flat(b.Transform.Position));
                    _centreBalls.Add(b);
                }
        // A missing wall becomes an infinite bound, leaving that side open.
        path.Top = UpWall != null ? UpWall.Position.Y : float.PositiveInfinity;
        path.Bottom = DownWall != null ? DownWall.Position.Y : float.NegativeInfinity;
        path.Left = EndWallTransform != null ? EndWallTransform.Position.X : float.NegativeInfinity;
        path.Trace(Flat(ball.Transform.Position), direction, _centres, bounces, ball is ColorBallGameFireballBehaviour);
    }

    /// <summary>Shoot the current ball along a direction (what a release of the pointer does); ignored while it cannot shoot.</summary>
    public void Fire(Vector2 direction)
    {
        if (_shooting || _current == null || !_levelLoaded || direction.LengthSquared() < 1e-12f) return;
        var ball = _current;
        // Each shot starts its score ladder and its counts anew, so balls destroyed by earlier
        // shots do not help to earn a special.
        _lastDestroyScore = BaseScoreAtDestroy;
        _lastFallScore = BaseScoreAtFall;
        _destroyedCount = 0;
        _fallCount = 0;
        // The flight gets a path object of its own, leaving the preview's to Update.
        var path = new ColorBallShotPath();
        TracePath(path, ball, direction, FlightBounces);
        // The index is turned into a ball at once, while _centreBalls still matches this trace;
        // any other end of the path leaves the target null.
        var target = path.End == ShotEnd.Ball && path.HitBall >= 0 ? _centreBalls[path.HitBall] : null;
        // Keeps the world position, so the flight begins where the path was traced from.
        ball.Transform.SetParent(Level.Transform, true);
        ball.GameObject.Layer = _defaultLayer;
        ball.IsFingCollisions = true;
        _shooting = true;
        DotsLineRender?.SetPoints(null);
        SFXManager.PlaySFX("color_ball_shoot");
        ball.Fly(path, BallSpeed, target, Level);
    }

    private bool PointerWorld(out Vector2 point)
    {
        // The point is (0, 0) when there is no camera, so callers must check the returned value
        // first.
        point = default;
        var cam = GameCamera;
        if (cam == null) return false;
        var p = cam.ScreenToWorldPoint(new Vector3(Input.MousePosition, 10));
        point = new Vector2(p.X, p.Y);
        return true;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    // ---- landing --------------------------------------------------------------------------------

    private void OnBallTouchObject(ColorBallGameBallBehaviour otherBall)
    {
        if (!_shooting || _current == null)
        {
            Log.Error("Not on shot");
            return;
        }
        var ball = _current;
        ball.Pin();
        // A ball the board refuses is destroyed, but Landed still runs; otherwise _shooting would
        // stay set and the cannon would be stuck.
        if (!Level.AddBallToTable(ball, otherBall, true))
        {
            Log.Error("FAIL");
            ball.DestroyBall(1);
        }
        Landed(ball);
    }

    private void OnBallTouchEndWall()
    {
        var ball = _current;
        if (ball == null) return;
        // Unsubscribed before the board takes it, so the ball cannot report a second landing
        // meanwhile.
        Unsubscribe(ball);
        ball.Pin();
        if (!Level.AddToEndWall(ball, true))
        {
            Log.Error("FAIL");
            ball.DestroyBall(1);
        }
        Landed(ball);
    }

    private void Landed(ColorBallGameBallBehaviour ball)
    {
        // Must come first: the checks below read the colours left on the board, and the landing
        // has just changed them.
        Level.ResetBalls();
        Unsubscribe(ball);
        if (_current == ball) _current = null;
        _shooting = false;
        if (Level.IsLevelFinished)
        {
            Finish();
            return;
        }
        // Balls of a colour no longer in play are dropped, specials excepted. The pool goes first,
        // because CreateRandomNextBall below would otherwise bring a stale pooled ball into the
        // next slot.
        if (_pool != null && !IsSpecial(_pool.ColorIndex) && !Level.BallsUsedInLevel.Contains(_pool.ColorIndex))
        {
            Destroy(_pool.GameObject);
            _pool = null;
        }
        if (_next != null && !IsSpecial(_next.ColorIndex) && !Level.BallsUsedInLevel.Contains(_next.ColorIndex))
        {
            Unsubscribe(_next);
            Destroy(_next.GameObject);
            _next = null;
            CreateRandomNextBall();
        }
        // With next B and pool P, B becomes current and P becomes next; without a pooled ball the
        // next one is drawn at random.
        SwitchBalls();
        CreateRandomNextBall();
        SendProgress();
    }

    private bool IsSpecial(int colorIndex) =>
        (BombBallPrefab != null && colorIndex == BombBallPrefab.ColorIndex) || (FireBallPrefab != null && colorIndex == FireBallPrefab.ColorIndex);

    private void OnFireballBallsTouches(ColorBallGameBallBehaviour ball)
    {
        // Runs while the fireball is still flying, so the slots and _shooting stay as they are
        // until OnFireballEnded.
        Level.DestroyObjectsInList(Level.GetBallsIndexesInRadius(ball, 0), false);
        SendProgress();
    }

    private void OnFireballEnded()
    {
        if (_current != null) Unsubscribe(_current);
        Level.ResetBalls();
        _current = null;
        _shooting = false;
        if (Level.IsLevelFinished)
        {
            Finish();
            return;
        }
        SwitchBalls();
        CreateRandomNextBall();
        SendProgress();
    }

    private void SendProgress()
    {
        var now = Level.GetBallsInMapCount();
        // With 20 balls at load and 15 now the share is 0.25. Landed balls can raise the count
        // above the starting one, for example to 22, and the clamp then reports 0 instead of a
        // negative share.
        var share = _ballsAtLoad <= 0 ? 0f : Math.Clamp((_ballsAtLoad - now) / (float)_ballsAtLoad, 0f, 1f);
        MainContextView.DispatchStrangeEvent(EventGlobal.E_ColorBallsUpdateProgress, share);
    }

    // ---- scoring and specials -------------------------------------------------------------------

    private void OnBallToDestroy(List<ColorBallGameBallBehaviour> balls, bool isCalculateToDestroy)
    {
        foreach (var b in balls)
        {
            ShowScoreAt(b, _lastDestroyScore);
            _score += _lastDestroyScore;
            // Each further ball in a shot is worth more: with the default values three balls bring
            // 100 + 120 + 140 = 360.
            _lastDestroyScore += AddScoreAtDestroy;
        }
        if (isCalculateToDestroy)
        {
            // Balls arrive in batches, so this looks for the batch that crosses the threshold.
            // With a threshold of 7, going from 5 to 8 gives the bomb, and the next batch starts
            // at 8 and gives none.
            if (_destroyedCount < CountToActivateBomb && CountToActivateBomb <= _destroyedCount + balls.Count) OnBombButton();
            _destroyedCount += balls.Count;
        }
        ShowScore();
    }

    private void OnBallFall(ColorBallGameBallBehaviour ball, bool isCalculateToDestroy)
    {
        ShowScoreAt(ball, _lastFallScore);
        _score += _lastFallScore;
        _lastFallScore += AddScoreAtFall;
        if (isCalculateToDestroy)
        {
            _fallCount++;
            // Falling balls are counted one at a time, so a test for equality is enough to give
            // the fireball once per shot.
            if (_fallCount == CountToActivateFireball) OnFireballButton();
        }
        ShowScore();
    }

    private void ShowScoreAt(ColorBallGameBallBehaviour ball, int score)
    {
        var go = ScoreVFX?.Invoke();
        if (go == null) return;
        go.Transform.SetParent(Level.Transform, false);
        // The ball may already be gone by now, in which case the effect appears at the origin.
        go.Transform.Position = ball.IsAlive() ? new Vector3(ball.Transform.Position.X, ball.Transform.Position.Y, 0) : Vector3.Zero;
        go.GetComponent<TextVFX>()?.SetText(score);
    }

    private void ShowScore()
    {
        if (ScoreText != null) ScoreText.Text = _score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnBombButton() => GiveSpecial(BombBallPrefab);

    public void OnFireballButton() => GiveSpecial(FireBallPrefab);

    private void GiveSpecial(ColorBallGameBallPrefab template)
    {
        // There is room for only one displaced ball, so while the pool is taken a button press or
        // an earned special has no effect.
        if (!_levelLoaded || _pool != null || template == null) return;
        ColorBallGameBallBehaviour special;
        if (_shooting || _current == null)
        {
            // During a shot the waiting ball is pooled and the special takes its place; Landed
            // then moves the special up to current, and the pooled ball returns as next if its
            // colour is still in play.
            ToPool();
            special = template.Create(BallSwitchSpawnAnchorTransform);
            _next = special;
        }
        else
        {
            // With current A and next B, the swap leaves A as next and B is pooled, so the special
            // is shot first, then A, then B.
            SwitchBalls();
            _pool = _current;
            _pool?.GameObject.SetActive(false);
            special = template.Create(BallSpawnAnchorTransform);
            _current = special;
        }
        if (special == null) return;
        special.Transform.LocalPosition = Vector3.Zero;
        Subscribe(special);
        special.GameObject.Layer = _ignoreLayer;
    }

    // ---- finishing and the camera ---------------------------------------------------------------

    private void Finish()
    {
        _finished = true;
        // the bar shows the board as cleared before the chest comes
        SendProgress();
        DotsLineRender?.SetPoints(null);
        ColorBallResumeFile.Delete();
        // Stored before the finish wait begins, so leaving during the celebration still moves on
        // to the next level; after level 4 comes 0.
        var n = StoredLevelNumber() + 1;
        Prefs.SetInt(CurrentLevelPrefsKey, n >= LevelCount ? 0 : n);
        StartCoroutine(FinishRoutine());
    }

    private IEnumerator FinishRoutine()
    {
        OnFinishLevelVFX?.Invoke();
        yield return new WaitForSeconds(BeforeChestTime);
        MainContextView.DispatchStrangeEvent(EventGlobal.E_FirebaseLogEvent, "MiniGameColorBallsFinished");
        MainContextView.DispatchStrangeEvent(EventGlobal.E_ColorBallsFinished);
        if (CanonRootTransform != null)
        {
            var to = CanonRootTransform.LocalPosition;
            to.X = CanonRootTransform.Position.X + 10;
            CanonRootTransform.TweenLocalPosition(to, 1f);
        }
    }

    private void StopCamera()
    {
        if (_cameraRoutine != null) StopCoroutine(_cameraRoutine);
        _cameraRoutine = null;
    }

    private IEnumerator CameraMove(Vector3 startPos, Vector3 endPos, float speed, bool isMoveCanon, Action then)
    {
        var cam = GameCamera?.Transform;
        // Seconds for the whole way: 10 units at speed 5 take 2. A speed of zero or less skips the
        // animation, but the callback below still runs, so the level unlocks.
        var total = speed <= 0 ? 0 : Vector3.Distance(startPos, endPos) / speed;
        if (total > 0 && cam != null)
        {
            yield return WaitForEndOfFrame.Instance;
            var remaining = total;
            while (remaining > 0)
            {
                remaining -= GameTime.DeltaTime;
                // Measured back from the end: with 1.5 of 2 seconds left the factor is 0.75, a
                // quarter of the way. The clamp makes the last step land exactly on endPos.
                cam.Position = endPos + (startPos - endPos) * Math.Clamp(remaining / total, 0, 1);
                if (isMoveCanon && CanonRootTransform != null)
                    CanonRootTransform.Position = new Vector3(cam.Position.X + Level.CameraHalfWidht, cam.Position.Y, 0);
                if (remaining > 0) yield return null;
            }
        }
        else if (cam != null) cam.Position = endPos;
        // Cleared before the callback, so the callback already sees the pan as finished.
        _cameraRoutine = null;
        then?.Invoke();
    }

    private void OnResetRightPos(Vector3 _)
    {
        // Before the level is unlocked the opening pan is already heading for the range's end, so
        // changes of the range are ignored.
        if (!_levelLoaded || GameCamera == null) return;
        var cam = GameCamera.Transform.Position;
        var target = cam with { X = Level.MaxCamPosition.X };
        if (cam.X == target.X) return;
        // A shorter board waits a second before the camera follows; a longer one is followed at
        // once, at the slower BackLevelSpeed.
        if (cam.X > target.X) StartCoroutine(ShrinkLater());
        else
        {
            StopCamera();
            _cameraRoutine = StartCoroutine(CameraMove(cam, target, BackLevelSpeed, true, null));
        }
    }

    private IEnumerator ShrinkLater()
    {
        yield return new WaitForSeconds(1f);
        StopCamera();
        // The position and the range are read after the wait, so when several shrinks follow each
        // other the camera heads for the latest range.
        var cam = GameCamera.Transform.Position;
        _cameraRoutine = StartCoroutine(CameraMove(cam, cam with { X = Level.MaxCamPosition.X }, ForwardLevelSpeed, true, null));
    }

    /// <summary>The window changed shape: size the view again and put the props and the camera back in place.</summary>
    private void Relayout()
    {
        var wasLoaded = _levelLoaded;
        // the board's range event must not start a pan from the reset camera
        _levelLoaded = false;
        StopCamera();
        Level.ResetCameraSize();
        PlaceProps();
        StopCamera();
        if (wasLoaded)
        {
            // An unlocked level jumps straight to its end position, while one still in its opening
            // pan starts that pan again below.
            GameCamera.Transform.Position = Level.MaxCamPosition;
            _levelLoaded = true;
        }
        else _cameraRoutine = StartCoroutine(CameraMove(Level.MinCamPosition, Level.MaxCamPosition, ShowLevelSpeed, false, () => _levelLoaded = true));
    }

    // ---- leaving --------------------------------------------------------------------------------

    protected override void OnDestroy()
    {
        if (Level != null) Level.OnUpdateRightPosition -= OnResetRightPos;
        if (_nextLevelListener != null) MainContextView.RemoveListenerStrangeEvent(EventGlobal.E_ColorBallsNextLevel, _nextLevelListener);
        if (!_finished) SaveBoard();
    }

    /// <summary>Keep the unfinished board and the cannon for the next visit.</summary>
    public void SaveBoard()
    {
        if (Level == null) return;
        // A ball in flight still counts as current, so leaving in the middle of a shot puts it
        // back in the cannon on the next visit.
        if (Level.GetBallsInMapCount() == 0 || _current == null || _next == null)
        {
            // nothing playable to keep: an older board must not come back instead
            ColorBallResumeFile.Delete();
            return;
        }
        // LoadLevel reads this order back by index: current, next, then the pooled ball if there
        // is one.
        var canon = new List<int> { _current.ColorIndex, _next.ColorIndex };
        if (_pool != null) canon.Add(_pool.ColorIndex);
        ColorBallResumeFile.Write(BallColorGameLevelLoader.CreateJSON(Level, canon));
    }
}
