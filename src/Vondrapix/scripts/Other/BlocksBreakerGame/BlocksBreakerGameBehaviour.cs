/*
 * Runs one session of a block breaker, from setup to leaving. Start binds the buttons, prepares
 * the sounds, has InitGame compute the field, then makes the paddle and the first ball, in that
 * order, because each step uses the one before; the Countdown routine then clears isPauseGame.
 * Update rebuilds the field when the window size changes, refreshes the interface and swaps in the
 * next level once the current piece has no children left. Score, heartsCountLife, UiLevel and
 * isPauseGame are the shared state: pieces and lost balls change them, and the next Update reacts
 * with a bonus offer or the end of the run. Two pauses exist side by side: isPauseGame is a flag
 * for the game's rules, while the pause button sets the world's time scale to 0.
 */
using System.Collections;
using System.Numerics;
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Time;
using Vondrapix.Engine.Tweening;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Services.Sound;
using Vondrapix.View.UI.UIStartScreen;

namespace Vondrapix.Other.BlocksBreakerGame;

/// <summary>
/// The block breaker: works out the field from its interface rectangle, builds the walls and the
/// loss zone, places the paddle and the level pieces, counts down, pauses, offers bonuses, runs the
/// stars booster, counts levels, stores the level number and leaves. Driven by its own frame update,
/// routines and buttons; it listens to no event. Its object is the root of the game's world.
/// Lifecycle: Start (set up, countdown) → Update each frame (interface, level flow) → OnDestroy
/// (time scale and level number are put right however the world goes).
/// </summary>
public class BlocksBreakerGameBehaviour : Behaviour
{
    /// <summary>
    /// The player's level is stored under this text, so changing it makes levels saved earlier
    /// unreachable.
    /// </summary>
    public const string UiLevelKey = "BlocksBreakerGameBehaviour_UiLevel";
    public const string SelfPath = "Prefabs/Games/BlocksBreakerGame";

    /// <summary>
    /// Runs from 0 to 5, one unit for each level of the run; BBG_RunEnd reads it to decide when the
    /// chest may open.
    /// </summary>
    public Slider ProgressSlider;
    public float LevelProgress;
    public Button Pause, UnPause;
    public GameObject PauseUI;
    public float RightFieldOffset = 0.2f;
    public RectTransform RightUIFieldOffset;
    public float DownFieldOffset = 0.2f;
    public RectTransform DownUIFieldOffset;
    public Button Close;
    public UiText LifeText;
    public UiText CountdownText;
    public List<GameObject> LifeHearts = new();
    public Image Start_button, Sticky_button, Triple_button;
    public GameObject buttonBonusUi;
    public Button Triple_buttonBonus;
    public int Triple_buttonBonusCount = 50;
    public Button Stars_buttonBonus;
    public int Stars_buttonBonusCount = 60;
    public Button CheatAutopilot, CheatLevel;
    public GameObject ChestUI;
    public Button NextButton;
    /// <summary>
    /// The run ends when this falls below 0, not at 0: starting from 3, the fourth loss of a last
    /// ball ends it.
    /// </summary>
    public int heartsCountLife = 9999;
    /// <summary>
    /// Measured against both bonus counts and set back to 0 by ResumeAfterBonus, whichever bonus
    /// was clicked.
    /// </summary>
    public int Score;
    /// <summary>
    /// Index into Levels, kept apart from UiLevel. Both rise by one when a level empties, but this
    /// one wraps to 0 at the end of the list and is not stored.
    /// </summary>
    public int Level;
    public float BusterStartsTime = 5f;
    public Canvas canvas;
    public Camera gameCamera;
    public PolygonCollider2D BoxPhysicalPlayingField;
    public PolygonCollider2D BoxTriggerHurt;
    public RectTransform PlayingField;
    public float BoxHurtSize = 1.3f;
    public float BreakerPointSize = 0.9f;
    public float ExternalSidePlayingField = 3f;
    public List<string> Balls = new();
    public string Breaker;
    public List<string> Bonus = new();
    public float BreakerSize = 0.2f;
    public float ProbabilityBonus = 0.5f;
    public Vector3 BreakerPoint;
    public List<string> Levels = new();
    public GameObject LevelsPoint, LevelsPointUp;
    public float MoveTimeLevels = 0.7f;
    public float LevelsPointUpSize = 1.5f;
    public string BusterUiButtonTripleVFX, BusterUiButtonStarsVFX;
    public float TimeToDestroyBusterUiButtonVFX = 0.8f;
    public string BallUpVFX;
    public float TimeToDestroyBallUpVFX = 0.8f;
    public string ScoreVFX;
    public float TimeToDestroyScoreVFX = 0.8f;
    public string BreakeVFX;
    public float TimeToDestroyBreakeVFX = 0.8f;

    public AudioClip BGM_standart, BGM_boost, SFX_HitTheWall, SFX_HitTheBlocks, SFX_HitTheBreaker, SFX_HitTheStars, SFX_InitBall,
        SFX_Losingl, SFX_NextLevel, SFX_Destruction, SFX_StartBonusLevel, SFX_ShowBonusLevel, SFX_EndBonusLevel, SFX_Countdown;
    public float BGM_standartVolume = 1, BGM_boostVolume = 1, SFX_HitTheWallVolume = 1, SFX_HitTheBlocksVolume = 1, SFX_HitTheBreakerVolume = 1,
        SFX_HitTheStarsVolume = 1, SFX_InitBallVolume = 1, SFX_LosinglVolume = 1, SFX_NextLevelVolume = 1, SFX_DestructionVolume = 1,
        SFX_StartBonusLevelVolume = 1, SFX_ShowBonusLevelVolume = 1, SFX_EndBonusLevelVolume = 1, SFX_CountdownVolume = 1;

    /// <summary>
    /// True from the start until the countdown ends, and set again by a bonus offer, the chest and
    /// the end of the run. It leaves the time scale alone, so routines and Update carry on.
    /// </summary>
    public bool isPauseGame = true;
    public BBG_Level LevelBehaviour;
    public float timeScalePause = 1f;
    public GameObject breaker;
    public BBG_Breaker breakerBehaviour;
    /// <summary>
    /// Also serves as the identity of the latest boost for BusterStartsEnd. The start value lies
    /// far in the past, so GetBusterStartsTime is negative before the first boost: at time 0 with 5
    /// seconds it gives (-600 + 5) / 5 = -119.
    /// </summary>
    public float BusterStartsStartTime = -600f;
    public int UiLevel = 1;
    /// <summary>
    /// Copies of the corners in Field, refreshed by InitGame. Both paddle widths are computed from
    /// UpLeft and UpRight, so they are only right after InitGame has run.
    /// </summary>
    public Vector3 UpLeft, UpRight, DownLeft, DownRight, Center;
    /// <summary>
    /// One source per clip. Two sound fields holding the same clip share a source, and the volume
    /// and loop setting of the last SetupSounds call apply to both.
    /// </summary>
    public readonly Dictionary<AudioClip, AudioSource> Audios = new();

    /// <summary>Radius of a ball, for keeping waiting balls inside the walls.</summary>
    public float BallRadius = 0.7f;

    /// <summary>Width the level pieces were laid out for; a narrower field shrinks them to fit.</summary>
    public float LevelsDesignWidth = 56f;

    /// <summary>Field offsets used while the window is upright: the interface then lies in a taller strip at the bottom.</summary>
    public float PortraitRightFieldOffset;
    public float PortraitDownFieldOffset = 0.3f;

    /// <summary>Lays out the interface for the window's shape; optional.</summary>
    public BBG_Interface Interface;

    /// <summary>Draws the walls; optional.</summary>
    public BBG_Frame Frame;

    /// <summary>The random numbers the game draws (0 … 1); tests may set their own.</summary>
    public Func<float> RandomValue = () => (float)Random.Shared.NextDouble();

    /// <summary>
    /// Null until the first InitGame and replaced by a new object at each later one, so read it
    /// afresh instead of keeping a reference.
    /// </summary>
    public BreakerField Field { get; private set; }
    /// <summary>
    /// This is the paddle's own list, not a copy: changes to it are changes to the game. Without a
    /// paddle each read gives a new empty list, and whatever is added to that is lost. Loops whose
    /// body may add or remove balls need ToArray.
    /// </summary>
    public List<BBG_Ball> BallsInPlay => breakerBehaviour?.balls ?? new List<BBG_Ball>();
    public bool IsPausedByButton => _paused;

    private bool _paused;
    /// <summary>
    /// Keeps UpdateInterface from starting EndRoutine again on each frame of its two-second wait.
    /// </summary>
    private bool _ending;
    /// <summary>
    /// Set by StoreUiLevel; the quit and destroy handlers store the level only while it is false.
    /// </summary>
    private bool _levelStored;
    /// <summary>
    /// Window size the field was last built for; InitGame records it and Update compares against
    /// it.
    /// </summary>
    private (int w, int h) _fieldWindow;

    public float TimeScale => World.Current?.Time.TimeScale ?? 1f;

    private static void SetTimeScale(float value)
    {
        if (World.Current != null) World.Current.Time.TimeScale = value;
    }

    protected override void Start()
    {
        Send(EventGlobal.E_FirebaseLogEvent, "MiniGameArcanoidEnter");
        Bind(Pause, OnPause);
        Bind(UnPause, OnUnPause);
        PauseUI?.SetActive(false);
        SFXManager.Instance.StopBGM();
        // the menu's character display would stay over the field
        MainContextView.DispatchStrangeEvent(EventGlobal.E_HideAllDinosRenderTextures);

        // With nothing stored, the field's own value is the default and passes through the same
        // range check.
        UiLevel = LoadUiLevel(Prefs.GetInt(UiLevelKey, UiLevel));

        Triple_buttonBonus?.GameObject.SetActive(false);
        Stars_buttonBonus?.GameObject.SetActive(false);
        foreach (var meter in new[] { Start_button, Sticky_button, Triple_button })
            if (meter != null) meter.FillAmount = 0;

        // The standard music starts at once; the boost music and the effects only get a stopped
        // source with their volume, ready for PlaySound.
        SetupSounds(BGM_standart, BGM_standartVolume, true, true);
        SetupSounds(BGM_boost, BGM_boostVolume, true, false);
        foreach (var (clip, volume) in Effects()) SetupSounds(clip, volume, false, false);

        Bind(Triple_buttonBonus, OnTripleBonus);
        Bind(Stars_buttonBonus, OnStarsBonus);
        Bind(CheatAutopilot, () => { if (breakerBehaviour != null) breakerBehaviour.CheatAutopilot = !breakerBehaviour.CheatAutopilot; });
        // Makes the pieces flee with a short delay; the emptied level is then noticed by
        // UpdateLevels, so the cheat takes the same way to the next level as normal play.
        Bind(CheatLevel, () => CurrentLevel()?.Coward(0.1f));
        Bind(Close, OnClose);
        Bind(NextButton, OnNext);

        if (ProgressSlider != null) ProgressSlider.Value = 0;
        // Has to come before the paddle: it sets BreakerPoint, where the paddle goes, and the
        // corners that NormalBreakerWidth is measured from.
        InitGame();
        breaker = string.IsNullOrEmpty(Breaker) ? null : GameResources.Instantiate(Breaker, WallTransform);
        if (breaker != null)
        {
            breaker.Transform.LocalPosition = BreakerPoint;
            breakerBehaviour = breaker.GetComponent<BBG_Breaker>();
            if (breakerBehaviour != null)
            {
                breakerBehaviour.bbgb = this;
                breakerBehaviour.Initialized();
                breakerBehaviour.SetWidth(NormalBreakerWidth);
            }
        }
        // Comes after the paddle because InitBall enters the ball in the paddle's list; a ball
        // made earlier would be in no list and its loss would cost no life.
        InitBall(null);
        StartCoroutine(Countdown());
    }

    /// <summary>A stored level number of 6 or more starts again at 1 (as does one below 1).</summary>
    public static int LoadUiLevel(int stored) => stored >= 6 || stored < 1 ? 1 : stored;

    /// <summary>
    /// Pairs each effect clip with its volume for Start. Clips left null are skipped by
    /// SetupSounds; a clip missing from here would get volume 1 when first played.
    /// </summary>
    private IEnumerable<(AudioClip, float)> Effects()
    {
        yield return (SFX_HitTheWall, SFX_HitTheWallVolume);
        yield return (SFX_HitTheBlocks, SFX_HitTheBlocksVolume);
        yield return (SFX_HitTheBreaker, SFX_HitTheBreakerVolume);
        yield return (SFX_HitTheStars, SFX_HitTheStarsVolume);
        yield return (SFX_InitBall, SFX_InitBallVolume);
        yield return (SFX_Losingl, SFX_LosinglVolume);
        yield return (SFX_NextLevel, SFX_NextLevelVolume);
        yield return (SFX_Destruction, SFX_DestructionVolume);
        yield return (SFX_StartBonusLevel, SFX_StartBonusLevelVolume);
        yield return (SFX_ShowBonusLevel, SFX_ShowBonusLevelVolume);
        yield return (SFX_EndBonusLevel, SFX_EndBonusLevelVolume);
        yield return (SFX_Countdown, SFX_CountdownVolume);
    }

    /// <summary>
    /// Gives a button exactly one action, preceded by the click sound. Earlier listeners are
    /// dropped, so binding again replaces the action instead of running both, and a button that is
    /// not set is ignored.
    /// </summary>
    private static void Bind(Button button, Action action)
    {
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            SFXManager.PlaySFX("menu_button_3");
            action();
        });
    }

    // ---- field -----------------------------------------------------------------------------

    public Transform WallTransform => BoxPhysicalPlayingField?.Transform;

    /// <summary>The camera, the field, the walls and the loss zone, for the window as it is now.</summary>
    public void InitGame()
    {
        if (gameCamera != null)
        {
            gameCamera.Orthographic = true;
            gameCamera.OrthographicSize = 20;
        }
        // A square window counts as landscape, since only a width strictly below the height is
        // portrait.
        var portrait = Engine.Platform.Screen.Width < Engine.Platform.Screen.Height;
        var r = portrait ? PortraitRightFieldOffset : RightFieldOffset;
        var d = portrait ? PortraitDownFieldOffset : DownFieldOffset;
        Interface?.Arrange(portrait);

        // Read after Interface.Arrange, because the corners come from where PlayingField is on the
        // screen and the arrangement can move it.
        var corners = FieldCorners();
        var f = BreakerField.From(corners[0], corners[1], corners[2], corners[3], r, d, BoxHurtSize, ExternalSidePlayingField, BreakerPointSize, LevelsPointUpSize);
        Field = f;
        (UpLeft, UpRight, DownLeft, DownRight, Center) = (f.UpLeft, f.UpRight, f.DownLeft, f.DownRight, f.Center);

        // Each strip takes half of its offset as a share of its parent: a right offset of 0.2
        // anchors from 0.9 to 1 across, a bottom offset of 0.2 from 0 to 0.1 upwards.
        if (RightUIFieldOffset != null) Strip(RightUIFieldOffset, new Vector2(1 - r / 2, 0), Vector2.One);
        if (DownUIFieldOffset != null) Strip(DownUIFieldOffset, Vector2.Zero, new Vector2(1, d / 2));

        var wall = WallTransform;
        if (wall != null && gameCamera != null)
        {
            // Center is relative to the camera, as FieldCorners subtracts the camera's position,
            // so that position is added back here. The depth is the same as in WallDepth; change
            // both together, or the pointer is read at another depth than the walls.
            var cam = gameCamera.Transform.Position;
            // the outlines are drawn around Center, so the wall object sits back by it and the
            // play area lands on the field rectangle less its interface strips
            wall.Position = new Vector3(cam.X - Center.X, cam.Y - Center.Y, cam.Z + PlaneDistance * 0.8f);
        }
        if (BoxPhysicalPlayingField != null)
        {
            BoxPhysicalPlayingField.Transform.LocalPosition = BoxPhysicalPlayingField.Transform.Parent == null ? Vector3.Zero : BoxPhysicalPlayingField.Transform.LocalPosition;
            BoxPhysicalPlayingField.Points = f.Wall;
        }
        if (BoxTriggerHurt != null)
        {
            BoxTriggerHurt.Transform.LocalPosition = Vector3.Zero;
            BoxTriggerHurt.Points = f.Hurt;
        }
        Frame?.Fit(f);
        BreakerPoint = f.BreakerPoint;
        if (LevelsPoint != null)
        {
            LevelsPoint.Transform.LocalPosition = f.LevelsPoint;
            // Pieces only ever shrink: an inner width of 42 against a design width of 56 gives
            // 0.75, a width of 70 stays at 1, and below 11.2 the scale stops at 0.2. The lower
            // bound of 1 on the design width prevents a division by zero.
            var fit = Math.Clamp((f.InnerRight - f.InnerLeft) / MathF.Max(1, LevelsDesignWidth), 0.2f, 1f);
            LevelsPoint.Transform.LocalScale = new Vector3(fit, fit, 1);
        }
        if (LevelsPointUp != null) LevelsPointUp.Transform.LocalPosition = f.LevelsPointUp;
        // Serves later runs after a window change, as Start makes the paddle only after its own
        // call. The paddle goes back to its start point, and its width is taken anew from the
        // changed corners, keeping the boost width if a boost is running.
        if (breaker != null)
        {
            breaker.Transform.LocalPosition = BreakerPoint;
            breakerBehaviour?.SetWidth(_boosting ? BoostBreakerWidth : NormalBreakerWidth);
        }
        _fieldWindow = (Engine.Platform.Screen.Width, Engine.Platform.Screen.Height);
        Log.Info($"BlocksBreaker field: UpLeft {UpLeft} UpRight {UpRight} DownLeft {DownLeft} DownRight {DownRight} top {f.TopLength:0.##} left {f.LeftLength:0.##}");
    }

    /// <summary>
    /// With position and size delta at zero, the strip fills exactly the area between its two
    /// anchors.
    /// </summary>
    private static void Strip(RectTransform strip, Vector2 min, Vector2 max)
    {
        strip.AnchorMin = min;
        strip.AnchorMax = max;
        strip.AnchoredPosition = Vector2.Zero;
        strip.SizeDelta = Vector2.Zero;
    }

    /// <summary>
    /// Midway between the clip planes: near 1 and far 101 give 51, which puts the walls at 0.8 of
    /// that, 40.8.
    /// </summary>
    private float PlaneDistance => gameCamera == null ? 0 : gameCamera.NearClipPlane + (gameCamera.FarClipPlane - gameCamera.NearClipPlane) / 2;

    /// <summary>Depth of the wall object in front of the camera, where the pointer is read.</summary>
    public float WallDepth() => PlaneDistance * 0.8f;

    /// <summary>
    /// The field rectangle's corners (bottom-left, top-left, top-right, bottom-right) in the world,
    /// relative to the camera and its depth: the interface is drawn over the window, so a corner is the world point
    /// the camera shows under it, on the canvas plane.
    /// </summary>
    public Vector3[] FieldCorners()
    {
        var result = new Vector3[4];
        // Without a rectangle, camera or world the result is four zero vectors, not null, so
        // InitGame can index it in any case.
        if (PlayingField == null || gameCamera == null || World.Current == null) return result;
        if (!World.Current.Ui.TryGetScreenRect(PlayingField.GameObject, out var rect)) return result;
        var cam = gameCamera.Transform.Position;
        Vector3 At(float x, float y)
        {
            var p = gameCamera.ScreenToWorldPoint(new Vector3(x, y, PlaneDistance));
            // depth 0: the wall object already stands at the canvas plane's depth
            return new Vector3(p.X - cam.X, p.Y - cam.Y, 0);
        }
        result[0] = At(rect.XMin, rect.YMin);
        result[1] = At(rect.XMin, rect.YMax);
        result[2] = At(rect.XMax, rect.YMax);
        result[3] = At(rect.XMax, rect.YMin);
        return result;
    }

    /// <summary>A world x kept inside the walls, <paramref name="margin"/> from each; the middle when there is no room.</summary>
    public float ClampToFieldX(float worldX, float margin)
    {
        // Before the field exists there is nothing to clamp to, and x comes back unchanged.
        if (Field == null || WallTransform == null) return worldX;
        // The field's x values are relative to the wall object, so its world position is added to
        // compare them with a world x.
        var offset = WallTransform.Position.X;
        var left = Field.InnerLeft + offset + margin;
        var right = Field.InnerRight + offset - margin;
        // Inner edges at -10 and 10 with a margin of 12 give left 2 and right -2. Math.Clamp
        // throws when its minimum exceeds its maximum, so this case must return first.
        if (left > right) return (Field.InnerLeft + Field.InnerRight) / 2 + offset;
        return Math.Clamp(worldX, left, right);
    }

    /// <summary>
    /// A share of the field's top edge: with a top edge of 40 and BreakerSize 0.2 the paddle is 8
    /// wide, while the boost below makes it 800.
    /// </summary>
    public float NormalBreakerWidth => Vector3.Distance(UpLeft, UpRight) * BreakerSize;
    public float BoostBreakerWidth => Vector3.Distance(UpLeft, UpRight) * 20;

    // ---- countdown and frame ---------------------------------------------------------------

    private IEnumerator Countdown()
    {
        PlaySound(SFX_Countdown);
        SetCountdown("3");
        yield return new WaitForSeconds(1);
        SetCountdown("2");
        yield return new WaitForSeconds(1);
        SetCountdown("1");
        yield return new WaitForSeconds(1);
        SetCountdown("");
        isPauseGame = false;
    }

    private void SetCountdown(string text)
    {
        if (CountdownText != null) CountdownText.Text = text;
    }

    protected override void Update()
    {
        // Rebuilds the field before anything else in the frame, so the interface and level steps
        // work with the new layout.
        if ((Engine.Platform.Screen.Width, Engine.Platform.Screen.Height) != _fieldWindow) InitGame();
        UpdateInterface();
        UpdateLevels();
    }

    private void UpdateInterface()
    {
        if (heartsCountLife < 0 && !_ending)
        {
            _ending = true;
            isPauseGame = true;
            StartCoroutine(EndRoutine());
        }

        if (ProgressSlider != null)
        {
            // A newly found piece is only adopted in this frame; its progress is computed from the
            // next one on. StartLevelCount is filled by the piece's own Start, and while it is 0
            // the progress counts as 0, which also avoids dividing by it.
            var level = CurrentLevel();
            if (LevelBehaviour == null || LevelBehaviour != level) LevelBehaviour = level;
            else if (LevelBehaviour.StartLevelCount > 0)
                LevelProgress = 1 - (float)LevelBehaviour.Transform.ChildCount / LevelBehaviour.StartLevelCount;
            else LevelProgress = 0;
            // Finished levels plus the cleared part of this one: on level 3 with 4 of 10 pieces
            // left, 0.6 + 2 = 2.6.
            var target = LevelProgress + (UiLevel - 1);
            // Closes a share of the gap equal to the frame time, so 2 % in a frame of 0.02
            // seconds; the clamp stops a frame longer than a second from overshooting. The bar
            // only creeps towards 5, which is why BBG_RunEnd waits for a value slightly below it.
            var value = ProgressSlider.Value + (target - ProgressSlider.Value) * Math.Clamp(GameTime.DeltaTime, 0, 1);
            ProgressSlider.Value = MathF.Min(value, 5);
        }

        // The offer opens as soon as the score reaches the lower of the two counts, and closes by
        // itself once ResumeAfterBonus has cleared the score.
        if (buttonBonusUi == null || (Score < Triple_buttonBonusCount && Score < Stars_buttonBonusCount))
        {
            buttonBonusUi?.SetActive(false);
            Triple_buttonBonus?.GameObject.SetActive(false);
            Stars_buttonBonus?.GameObject.SetActive(false);
        }
        else
        {
            buttonBonusUi.SetActive(true);
            // Set anew on each frame of the offer, so a countdown ending meanwhile cannot start
            // play for longer than a frame.
            isPauseGame = true;
            // The active button itself remembers the draw: a bonus is picked, and its sound
            // played, only while neither is shown, so once per offer rather than on each frame.
            var tripleShown = Triple_buttonBonus != null && Triple_buttonBonus.GameObject.ActiveSelf;
            var starsShown = Stars_buttonBonus != null && Stars_buttonBonus.GameObject.ActiveSelf;
            if (!tripleShown && !starsShown)
            {
                PlaySound(SFX_ShowBonusLevel);
                if (RandomValue() > 0.5f) Triple_buttonBonus?.GameObject.SetActive(true);
                else Stars_buttonBonus?.GameObject.SetActive(true);
            }
        }

        // Filled by the share of the needed score, so 25 of 50 gives 0.5; a count of 0 is treated
        // as 1 to avoid dividing by zero.
        if (Triple_button != null) Triple_button.FillAmount = Math.Clamp((float)Score / Math.Max(1, Triple_buttonBonusCount), 0, 1);
        if (Start_button != null) Start_button.FillAmount = Math.Clamp((float)Score / Math.Max(1, Stars_buttonBonusCount), 0, 1);
        if (Sticky_button != null) Sticky_button.FillAmount = Math.Clamp(breakerBehaviour?.GetBusterStickyTime() ?? 0, 0, 1);

        for (var i = 0; i < LifeHearts.Count; i++) LifeHearts[i]?.SetActive(i < heartsCountLife);
        // Shows the level number, despite the field's name; lives are shown by the hearts alone.
        if (LifeText != null) LifeText.Text = UiLevel.ToString();
    }

    private void UpdateLevels()
    {
        if (LevelsPoint == null) return;
        // True on the first frame, and again on later ones if no piece could be made, so creation
        // is then retried each frame. This level appears in place, without sliding in.
        if (LevelsPoint.Transform.ChildCount == 0)
        {
            CreateLevel(false);
            return;
        }
        var piece = LevelsPoint.Transform.Children[0].GameObject;
        if (piece.Transform.ChildCount > 0) return;
        // UiLevel is not capped here: passing 5 is what BBG_RunEnd waits for, and a stored 6 is
        // read back as 1 by LoadUiLevel.
        Level++;
        UiLevel++;
        // out of the way at once, so the next level is the first child from now on
        piece.Transform.SetParent(Transform);
        piece.SetActive(false);
        Destroy(piece);
        CreateLevel(true);
        PlaySound(SFX_NextLevel);
    }

    /// <summary>The current level piece (the first child of <see cref="LevelsPoint"/>), or null.</summary>
    public BBG_Level CurrentLevel() =>
        LevelsPoint != null && LevelsPoint.Transform.ChildCount > 0 ? LevelsPoint.Transform.Children[0].GameObject.GetComponent<BBG_Level>() : null;

    private void CreateLevel(bool slide)
    {
        // Forgets the finished piece, so UpdateInterface adopts the new one before measuring
        // progress again.
        LevelBehaviour = null;
        if (Levels.Count == 0) return;
        // After the last template the list starts over: with 5 templates, index 5 becomes 0.
        if (Level >= Levels.Count || Level < 0) Level = 0;
        var level = GameResources.Instantiate(Levels[Level], LevelsPoint.Transform);
        if (level == null) return;
        level.Transform.LocalPosition = Vector3.Zero;
        level.Transform.LocalScale = Vector3.One;
        level.Transform.LocalRotation = Quaternion.Identity;
        // The slide starts at the world position of LevelsPointUp and ends at local zero, the
        // place a level gets without a slide.
        if (!slide || LevelsPointUp == null) return;
        level.Transform.Position = LevelsPointUp.Transform.Position;
        level.Transform.TweenLocalPosition(Vector3.Zero, MoveTimeLevels);
    }

    // ---- balls and boosters ----------------------------------------------------------------

    /// <summary>Solver steps per fixed step so a body at <paramref name="speed"/> moves at most 1.5 units a step (the solver's limit is 2).</summary>
    public static int SubStepsFor(float speed, float fixedStep) => Math.Max(1, (int)MathF.Ceiling(MathF.Abs(speed) * fixedStep / 1.5f));

    /// <summary>A new ball (a random template), or a copy of <paramref name="ball"/>; either joins the paddle's list.</summary>
    public BBG_Ball InitBall(BBG_Ball ball)
    {
        // A copy reuses its source's template; otherwise one is drawn at random. With no template
        // at all the method returns null and no ball joins the game.
        var path = ball != null ? ball.TemplatePath : Balls.Count > 0 ? Balls[Random.Shared.Next(Balls.Count)] : null;
        if (string.IsNullOrEmpty(path)) return null;
        var go = GameResources.Instantiate(path, WallTransform);
        if (go == null) return null;
        var made = go.GetComponent<BBG_Ball>();
        if (made == null)
        {
            Log.Error($"Ball template '{path}' has no ball");
            Destroy(go);
            return null;
        }
        made.TemplatePath = path;
        made.bbgb = this;
        var physics = PhysicsWorld2D.For(GameObject);
        // Only ever raises the step count, so a slower ball cannot undo what a faster one needs.
        // Five times an initialSpeed of 25 at a fixed step of 0.02 seconds moves 2.5 units, and
        // 2.5 / 1.5 rounds up to 2 steps.
        if (physics != null) physics.SubSteps = Math.Max(physics.SubSteps, SubStepsFor(5 * made.initialSpeed, GameTime.FixedDeltaTime));
        if (ball != null && ball.IsAlive())
        {
            go.Transform.LocalPosition = ball.Transform.LocalPosition;
            made.InitBall = ball.InitBall;
            made.isBusterStarts = ball.isBusterStarts;
            made.initialSpeed = ball.initialSpeed;
            // copies fan out from the first ball's heading
            var v = ball.rigidbody2d?.Velocity ?? Vector2.Zero;
            // The side alternates with the number of balls already listed, in radians: with one
            // ball in play the copy turns by -0.45, with two by +0.45. The new ball must therefore
            // be added to the list only after this line.
            var turn = (BallsInPlay.Count % 2 == 0 ? 1 : -1) * 0.45f;
            made.rigidbody2d ??= go.GetComponent<Rigidbody2D>();
            if (made.rigidbody2d != null)
            {
                made.rigidbody2d.Position = new Vector2(ball.Transform.Position.X, ball.Transform.Position.Y);
                made.rigidbody2d.Velocity = Vector2.Transform(v, Matrix3x2.CreateRotation(turn));
            }
        }
        else go.Transform.LocalPosition = Vector3.Zero;
        breakerBehaviour?.balls.Add(made);
        return made;
    }

    /// <summary>A ball is lost: the last one comes back on the paddle at the cost of a life.</summary>
    public void DeleteBall(BBG_Ball ball)
    {
        if (ball == null) return;
        var list = BallsInPlay;
        // Only a ball still in the list can cost a life, so a second call for the same ball does
        // not count twice.
        var wasIn = list.Remove(ball);
        if (wasIn && list.Count == 0)
        {
            // The replacement is made even when this loss takes the lives below 0; the next
            // UpdateInterface then ends the run.
            InitBall(null);
            heartsCountLife--;
        }
        Destroy(ball.GameObject);
    }

    /// <summary>
    /// Lets InitGame choose the right paddle width when the window changes during a boost.
    /// </summary>
    private bool _boosting;

    /// <summary>The stars booster: fast balls that nothing can lose, a paddle as wide as the world that moves by itself.</summary>
    public void BusterStarts()
    {
        // Recorded before the routine starts, as the routine gets this value to tell whether a
        // later boost has replaced its own.
        BusterStartsStartTime = GameTime.Time;
        StopSound(BGM_standart);
        PlaySound(BGM_boost);
        PlaySound(SFX_StartBonusLevel);
        breakerBehaviour?.BusterStartsStart();
        if (breakerBehaviour != null)
        {
            breakerBehaviour.CheatAutopilot = true;
            breakerBehaviour.SetWidth(BoostBreakerWidth);
        }
        _boosting = true;
        StartCoroutine(BusterStartsEnd(BusterStartsStartTime));
    }

    private IEnumerator BusterStartsEnd(float startedAt)
    {
        // With boosts starting at 0 and 3 seconds, the first timer wakes at 5, sees that 0 is less
        // than 3 and leaves quietly; the second ends the boost at 8.
        yield return new WaitForSeconds(BusterStartsTime);
        // a later star has lengthened the boost: its own timer ends it
        if (startedAt < BusterStartsStartTime) yield break;
        _boosting = false;
        StopSound(BGM_boost);
        PlaySound(BGM_standart);
        PlaySound(SFX_EndBonusLevel);
        breakerBehaviour?.BusterStartsStop();
        breakerBehaviour?.SetWidth(NormalBreakerWidth);
        // Loops over a copy, so a callback that adds or removes a ball does not break the loop.
        foreach (var ball in BallsInPlay.ToArray()) BBG_Ball.Invoke(ball.EndBusterStarsVFX);
    }

    /// <summary>
    /// Share of the boost still left: 1 at its start, 0.6 after 2 of 5 seconds, 0 at its end and
    /// negative from then on.
    /// </summary>
    public float GetBusterStartsTime() => (BusterStartsStartTime + BusterStartsTime - GameTime.Time) / BusterStartsTime;

    private void OnTripleBonus()
    {
        if (Score >= Triple_buttonBonusCount) breakerBehaviour?.BusterTripleStart();
        // Has to follow the score check, because it sets Score to 0.
        ResumeAfterBonus();
        ShowEffect(BusterUiButtonTripleVFX, LevelsPoint?.Transform.Position ?? Vector3.Zero, Quaternion.Identity, Vector3.One,
            TimeToDestroyBusterUiButtonVFX, atOrigin: true);
    }

    private void OnStarsBonus()
    {
        // Checked at the click, since the offer can open below this count: with 50 and 60, a click
        // at 55 only clears the score and resumes play, without boost or effect.
        var enough = Score >= Stars_buttonBonusCount;
        if (enough) BusterStarts();
        ResumeAfterBonus();
        if (!enough) return;
        ShowEffect(BusterUiButtonStarsVFX, (LevelsPoint?.Transform.Position ?? Vector3.Zero), Quaternion.Identity, Vector3.One,
            TimeToDestroyBusterUiButtonVFX, atOrigin: true);
        foreach (var ball in BallsInPlay.ToArray()) BBG_Ball.Invoke(ball.StartBusterStarsVFX);
    }

    private void ResumeAfterBonus()
    {
        // The score must be cleared along with the flag; otherwise the next UpdateInterface would
        // find the offer still due and stop play again.
        Score = 0;
        isPauseGame = false;
        foreach (var ball in BallsInPlay) ball.InitBall = false;
    }

    // ---- effects and sounds ----------------------------------------------------------------

    /// <summary>A copy of an effect template in the game's world, gone after <paramref name="life"/> (scaled) seconds.</summary>
    public GameObject ShowEffect(string template, Vector3 position, Quaternion rotation, Vector3 scale, float life, bool atOrigin = false)
    {
        // Nothing is shown once the game's root is gone, because the effect would be its child;
        // callers must expect null.
        if (string.IsNullOrEmpty(template) || GameObject == null || GameObject.IsDestroyed) return null;
        var go = GameResources.Instantiate(template, Transform);
        if (go == null) return null;
        // At the origin only the depth of the given position is kept.
        go.Transform.Position = atOrigin ? new Vector3(0, 0, position.Z) : position;
        go.Transform.Rotation = rotation;
        go.Transform.LocalScale = scale;
        Destroy(go, life * TimeScale);
        return go;
    }

    /// <summary>A floating "+n" at a point.</summary>
    public void ShowScore(int points, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var go = ShowEffect(ScoreVFX, position, rotation, scale, TimeToDestroyScoreVFX);
        if (go == null) return;
        // the first text and any shadow copies under it
        foreach (var text in go.GetComponentsInChildren<TextMesh>()) text.Text = "+" + points;
    }

    public void SetupSounds(AudioClip clip, float volume, bool loop, bool playOnAwake)
    {
        if (clip == null) return;
        // An existing source is set up again rather than doubled; one that is no longer alive is
        // replaced.
        if (!Audios.TryGetValue(clip, out var source) || !source.IsAlive())
        {
            source = GameObject.AddComponent<AudioSource>();
            Audios[clip] = source;
        }
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnAwake = playOnAwake;
        source.Volume = volume;
        if (playOnAwake) source.Play();
        else source.Stop();
    }

    public void PlaySound(AudioClip clip)
    {
        if (clip == null) return;
        if (!Audios.ContainsKey(clip)) SetupSounds(clip, 1, false, false);
        var source = Audios[clip];
        // With one source per clip, a quick repeat cuts off the previous playing of the same sound
        // instead of overlapping it.
        source.Stop();
        source.Play();
    }

    public void StopSound(AudioClip clip)
    {
        if (clip == null) return;
        // An unknown clip gets a stopped source first, so the lookup below cannot fail on a
        // missing key.
        if (!Audios.ContainsKey(clip)) SetupSounds(clip, 1, false, false);
        Audios[clip].Stop();
    }

    // ---- pause, chest and leaving ----------------------------------------------------------

    private void OnPause()
    {
        // A second pause would save the time scale of 0 as the one to return to, and play would
        // stay frozen after unpausing.
        if (_paused) return;
        _paused = true;
        timeScalePause = TimeScale;
        PauseUI?.SetActive(true);
        Pause?.GameObject.SetActive(false);
        SetTimeScale(0);
    }

    private void OnUnPause()
    {
        RestoreTimeScale();
        PauseUI?.SetActive(false);
        Pause?.GameObject.SetActive(true);
    }

    /// <summary>
    /// Each way out of the game calls this, because the time scale belongs to the world and would
    /// stay at 0 after this object is gone. It acts only while paused, so repeated calls change
    /// nothing.
    /// </summary>
    private void RestoreTimeScale()
    {
        if (!_paused) return;
        _paused = false;
        SetTimeScale(timeScalePause);
    }

    /// <summary>The chest at the end of the run: play stops, the run starts again from level 1.</summary>
    public void onChestAtLevelTen()
    {
        isPauseGame = true;
        ChestUI?.SetActive(true);
        SFXManager.PlaySFX("chest_appear");
        // The next store, on leaving or quitting, therefore writes 1, and the progress bar eases
        // back towards the first level.
        UiLevel = 1;
    }

    /// <summary>
    /// Without an animation component the callback runs at once, so callers get it either way.
    /// </summary>
    public void Show(Action callback)
    {
        var anim = GetComponent<UI.UIBaseAnimationsBehaviour>();
        if (anim != null) anim.ShowAll(UI.UIBaseAnimationsBehaviour.BaseAnimationsShowHideSetings.None, callback);
        else callback?.Invoke();
    }

    public IEnumerator WaitAct(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action?.Invoke();
    }

    private void OnClose()
    {
        // The time scale and the level are settled before the next screen is requested; storing
        // here also keeps OnDestroy from writing the level again.
        RestoreTimeScale();
        StoreUiLevel();
        Open("Prefabs/UI/UISelectGame2");
        Open("Prefabs/UICamera");
        Destroy(GameObject);
    }

    private void OnNext()
    {
        RestoreTimeScale();
        var anim = GetComponent<UI.UIBaseAnimationsBehaviour>();
        // Leave is handed to the hide animation as its callback, or runs directly when there is no
        // such component.
        if (anim != null) anim.HideAll(UI.UIBaseAnimationsBehaviour.BaseAnimationsShowHideSetings.None, Leave);
        else Leave();

        void Leave()
        {
            Send(EventGlobal.E_FirebaseLogEvent, "MiniGameArcanoidFinished");
            Send(EventGlobal.E_DestroyResourcePrefabCommand, SelfPath);
            Open("Prefabs/UI/UISelectGame2");
            Open("Prefabs/UICamera");
            StoreUiLevel();
        }
    }

    private IEnumerator EndRoutine()
    {
        // Stored before the wait, so quitting during the two seconds does not lose the level.
        StoreUiLevel();
        yield return new WaitForSeconds(2);
        RestoreTimeScale();
        Open("Prefabs/UI/UIStartScreen", UIStartScreenView.MainMenuRoom.GamesRoom);
        Open("Prefabs/UICamera");
        Destroy(GameObject);
    }

    /// <summary>Store the level number shown, and save the store at once.</summary>
    public void StoreUiLevel()
    {
        // From here on quitting and destroying no longer write the level, so call this only when
        // the run is over; a level gained afterwards would need another explicit call.
        _levelStored = true;
        Prefs.SetInt(UiLevelKey, UiLevel);
        Prefs.Save();
    }

    protected override void OnApplicationQuit()
    {
        if (!_levelStored) StoreUiLevel();
    }

    protected override void OnDestroy()
    {
        // Covers an object removed without the buttons, for example by an outside command while
        // paused: time runs again and the level is still stored.
        RestoreTimeScale();
        if (!_levelStored) StoreUiLevel();
    }

    private static void Open(string path, object data = null) =>
        Send(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(path, data));

    private static void Send(object key, object data) => MainContextView.DispatchStrangeEvent(key, data);
}
