/*
 * Drives one climbing round as a small state machine over isGameStarted, isDead and _isWin. Start
 * loads the builders, measures the screen and calls InitGame, which lays the start platform and
 * the first rows; a press or Space then starts the run. While it runs, Update asks the builders
 * for rows up to a margin above the screen and removes the lowest platforms, with platformList and
 * spawnPosition.Y carrying the strip's state between them. Token, win, death and restart news
 * travels through JumperEvents, and a restart goes through InitGame again.
 */
using System.Numerics;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Time;
using Vondrapix.ControllerCommands.ResoursePrefab;
using Vondrapix.Models;
using Vondrapix.Other.Seazons;
using Vondrapix.Services.Sound;
using Vondrapix.View.UI.UIRatePopUp;

namespace Vondrapix.Other.JumpGame;

/// <summary>
/// The Jumper's round controller on the world's root: measures the screen, prepares the builders,
/// places the start platform and the player, spawns rows above the camera and culls them below it,
/// and decides death, victory and restart.
/// Lifecycle: Start runs the start sequence on the world's first frame (after SetupGame); Update spawns,
/// culls, tests for death and waits for the start; OnDestroy reports the climb and unsubscribes.
/// </summary>
public class JumpGame : Behaviour
{
    [Serializable]
    public struct WinAnimationEntry
    {
        public Season3Works Mode;
        public GameObject AnimationObj;
    }

    public const int NeededTokensAmount = 10;

    /// <summary>The least row gap a builder accepts; the spacing wave never goes below it.</summary>
    public const float MinRowGap = 0.5f;

    /// <summary>Spawn steps in one pass at most, so a wrong spacing can never build without end in one frame.</summary>
    public const int MaxStepsPerPass = 8;

    public static float LeftAnchor = -3f;
    public static float RightAnchor = 3f;
    /// <summary>
    /// Sums the scores of successive rounds; being static it outlives this object, until
    /// ResetStatics clears it.
    /// </summary>
    public static float upDistance;

    public List<WinAnimationEntry> winAnimations = new();
    public JumpPlayerBehaviour player;
    public Camera cam;
    public string startPlatformPrefab;
    public Transform platformContainer;
    public SpriteRenderer backgroundImage;
    public float roofAddValue = 5f;
    public string levelBuildersResourcesPath = "Prefabs/Jumper/LevelBuilders";
    public float minLineDistance = 0.5f;
    public float minmaxDelta = 0.5f;
    public float xScale = 0.3f;
    /// <summary>
    /// floor and roof are offsets from the camera's height, not world heights; add CamY to get the
    /// screen's edges.
    /// </summary>
    public float floor;
    public float roof = 10f;

    public List<BaseLevelBuilder> levelBuilders = new();
    public List<CustomLevelBuilder> preparedLevels = new();
    public List<BasePlatformBehaviour> platformList = new();
    public JumpPlatformBehaviour firstPlatform;
    public bool isGameStarted, isDead, _isWin;
    /// <summary>
    /// Phase of the row spacing wave; it only grows during a run and returns to 0 on restart.
    /// </summary>
    public float sinIndex;
    /// <summary>
    /// Its y is the height from which the next builder step starts; x only serves the start
    /// platform.
    /// </summary>
    public Vector3 spawnPosition;
    /// <summary>
    /// Index of the next builder in levelBuilders; it stops at the list's count, which means that
    /// each has had its turn.
    /// </summary>
    public int lastUsedBuilder;
    public JumperGameConfig _currentGameConfig;
    public Season3Works _gameMode;
    public int _collectedTokensAmount;

    private PlainListener _onRestart;
    private EventListener _onToken;
    private readonly List<StandartPlatform> _skins = new();
    /// <summary>
    /// Must be set whenever platforms are added or removed, otherwise new skins would miss the
    /// configured sprite.
    /// </summary>
    private bool _skinsStale = true;
    private bool _quitting;


    public static void ResetStatics()
    {
        LeftAnchor = -3f;
        RightAnchor = 3f;
        upDistance = 0;
        PlatformTemplates.Reset();
        JumperSessionDataSaver.IsJumperHintShown = false;
        Input.DeviceOrientation = DeviceOrientation.Portrait;
    }

    /// <summary>
    /// Belongs before Start, because SetupPlayer announces _gameMode and InitGame already uses the
    /// config's sprites.
    /// </summary>
    public void SetupGame(Season3Works type, JumperGameConfig cfg)
    {
        _gameMode = type;
        ApplyConfig(cfg);
    }

    /// <summary>
    /// A null config is accepted, and one without a background keeps the present image. Platform
    /// and token sprites are not applied here but by the next spawn pass.
    /// </summary>
    public void ApplyConfig(JumperGameConfig cfg)
    {
        _currentGameConfig = cfg;
        if (cfg?.BackgroundSprite != null && backgroundImage != null) backgroundImage.Sprite = cfg.BackgroundSprite;
    }

    /// <summary>
    /// The order matters: the player's setup needs the measured anchors, and InitGame needs the
    /// builders, the anchors and the player.
    /// </summary>
    protected override void Start()
    {
        ConfigureFrameRate();
        SFXManager.PlayBGM("game_music_loop_1");
        LoadAndPrepareLevelBuilders();
        CalculateWorldAnchors();
        SetupPlayer();
        SubscribeEvents();
        InitGame();
    }

    private static void ConfigureFrameRate()
    {
        GameTime.TargetFrameRate = 60;
        GameTime.FixedDeltaTime = 0.016f;
    }

    private void LoadAndPrepareLevelBuilders()
    {
        // The closing slash keeps out sibling folders whose names merely begin with the same text.
        var prefix = levelBuildersResourcesPath.TrimEnd('/') + "/";
        foreach (var path in GameResources.Registry.TemplatePaths.Where(p => p.StartsWith(prefix, StringComparison.Ordinal)).OrderBy(p => p, StringComparer.Ordinal).ToList())
        {
            var go = GameResources.Instantiate(path, platformContainer);
            var builder = go?.GetComponent<BaseLevelBuilder>();
            if (builder == null)
            {
                // A template without a builder on it is of no use here, so its instance is removed
                // at once.
                if (go != null) EngineObject.DestroyImmediate(go);
                continue;
            }
            levelBuilders.Add(builder);
        }
        // The sort is stable, so builders with equal levels keep the ordinal order of their paths.
        levelBuilders = levelBuilders.OrderBy(b => b.level).ToList();
        preparedLevels.AddRange(levelBuilders.OfType<CustomLevelBuilder>());
    }

    /// <summary>The screen's edges in the world from the camera: the side anchors and the floor and roof as offsets from its height.</summary>
    public void CalculateWorldAnchors()
    {
        if (cam == null) return;
        FitCamera();
        var camY = cam.Transform.Position.Y;
        // Distance from the camera to the plane z = 0, where the platforms stand: a camera at z =
        // -10 gives 10.
        var depth = -cam.Transform.Position.Z;
        var low = cam.ViewportToWorldPoint(new Vector3(0, 0, depth));
        var high = cam.ViewportToWorldPoint(new Vector3(1, 1, depth));
        LeftAnchor = low.X;
        floor = low.Y - camY;
        RightAnchor = high.X;
        roof = high.Y - camY;
    }

    /// <summary>The field is six units wide in a portrait view; a wider window shows more sky, never less field.</summary>
    private void FitCamera()
    {
        if (!cam.Orthographic) return;
        var aspect = cam.Aspect;
        if (aspect <= 0) return;
        // The size is half the view's height. At aspect 0.5 it becomes 3 / 0.5 = 6, giving a half
        // width of 3; at 9:16 both terms are 16/3, and above that the 16/3 minimum holds.
        cam.OrthographicSize = MathF.Max(16f / 3f, 3f / aspect);
        if (aspect > 1f) cam.OrthographicSize = 16f / 3f;
    }

    private void SetupPlayer()
    {
        if (player == null) return;
        player.Init(RightAnchor - LeftAnchor);
        JumperEvents.Send(EventGlobal.E_Jumper_GameSet, _gameMode);
    }

    private void SubscribeEvents()
    {
        // The delegates are kept in fields because unsubscribing has to pass the same instances.
        _onRestart ??= OnRestartGame;
        _onToken ??= e => OnTokenCollected(e.data);
        JumperEvents.Listen(EventGlobal.E_GameRestart, _onRestart);
        JumperEvents.Listen(EventGlobal.E_Jumper_OnTokenCollected, _onToken);
    }

    private void UnsubscribeEvents()
    {
        if (_onRestart != null) JumperEvents.Stop(EventGlobal.E_GameRestart, _onRestart);
        if (_onToken != null) JumperEvents.Stop(EventGlobal.E_Jumper_OnTokenCollected, _onToken);
    }

    private float CamY => cam != null ? cam.Transform.Position.Y : 0f;

    /// <summary>
    /// Used for the first round and for restarts. The camera must already stand where the round
    /// begins, since the start platform is placed one unit above the screen's present lower edge.
    /// </summary>
    public void InitGame()
    {
        ClearPlatforms();
        var x = RandomSource.Range(LeftAnchor, RightAnchor);
        var y = floor + CamY + 1f;
        spawnPosition = new Vector3(x, y, 0);
        var start = string.IsNullOrEmpty(startPlatformPrefab) ? null : GameResources.Instantiate(startPlatformPrefab, platformContainer);
        if (start != null)
        {
            start.Transform.Position = spawnPosition;
            // The start platform never offers a token, whatever its own draw said.
            start.GetComponentInChildren<CollectableToken>(true)?.Disable();
        }
        firstPlatform = start?.GetComponentInChildren<JumpPlatformBehaviour>(true);
        spawnPosition.Y += minLineDistance;
        if (firstPlatform != null)
        {
            // Held inactive until StartRunFromFirstPlatform, so the player waits on it.
            firstPlatform.isActive = false;
            if (player != null)
            {
                player.SetPosition(firstPlatform.Transform.Position + new Vector3(0, firstPlatform.height, 0));
                // Clears the speed left over from a previous run.
                if (player.rb != null) player.rb.Velocity = Vector2.Zero;
            }
            platformList.Add(firstPlatform);
        }
        SpawnUntilRoof(roof + roofAddValue);
    }

    /// <summary>Every platform goes, and with them the hand-made chunks' roots and their wind zones.</summary>
    private void ClearPlatforms()
    {
        _skinsStale = true;
        foreach (var p in platformList)
            if (p.IsAlive()) GameObject.Destroy(p.GameObject);
        platformList.Clear();
        // Hand-made chunks are instantiated under their builder, so their roots are found there
        // rather than in platformList.
        foreach (var builder in levelBuilders)
        {
            if (!builder.IsAlive()) continue;
            foreach (var chunk in builder.GetComponentsInChildren<ChunkRoot>(true)) GameObject.Destroy(chunk.GameObject);
        }
    }

    protected override void Update()
    {
        // Spawning comes before the start test, so a run started in this frame gets its first
        // running pass in the next one.
        UpdatePlatformsLoop();
        if (isGameStarted && !isDead && !_isWin) CheckOutOfBoundsAndDie();
        if (!isGameStarted) TryStartGameOnInput();
    }

    /// <summary>Screens over the field that hold the round: while one is open a press or Space does not start it.</summary>
    public static readonly string[] Overlays =
    {
        UIScreenResourcePath.UIJumperHint, UIScreenResourcePath.UIJumperPause, UIScreenResourcePath.UIJumperGameOver,
        UIScreenResourcePath.UIJumperWin, UIScreenResourcePath.UIJumperRotateHint,
    };

    private void TryStartGameOnInput()
    {
        // A press on the interface does not count as a start; Space skips this test, but an open
        // overlay blocks both.
        var press = Input.GetMouseButtonDown(0) && !(World.Current?.Ui.IsPointerOverUi ?? false);
        if (!press && !Input.GetKeyDown(KeyCode.Space)) return;
        if (UIScreenResourcePath.IsContainsInScene(Overlays)) return;
        StartRunFromFirstPlatform();
    }

    public void StartRunFromFirstPlatform()
    {
        isGameStarted = true;
        if (firstPlatform != null) firstPlatform.isActive = true;
        player?.StartGame();
    }

    private void UpdatePlatformsLoop()
    {
        if (!isGameStarted || isDead || _isWin || cam == null) return;
        SpawnUntilRoof(roof + roofAddValue + CamY);
        var bottom = floor + CamY;
        // Only the front of the list is examined, and the loop ends at the first platform that
        // must stay. Dead entries are simply removed, so they cannot block those behind them.
        while (platformList.Count > 0)
        {
            var p = platformList[0];
            if (p.IsAlive())
            {
                var pos = p.Transform.Position;
                if (!(pos.Y < bottom - 0.1f)) break;
                // The probe shares the platform's x, so the base test depends on height alone.
                // With bottom at 10 the probe is at 10.1: a platform at 9.7 is 0.4 away and stays,
                // one at 9.5 is 0.6 away and goes. Kinds that override IsCanPlace can hold on
                // longer or shorter.
                if (!p.IsCanPlace(new Vector2(pos.X, bottom + 0.1f), 1f, BasePlatformBehaviour.PlatformType.BasePlatform)) break;
                GameObject.Destroy(p.GameObject);
            }
            platformList.RemoveAt(0);
            _skinsStale = true;
        }
    }

    /// <summary>
    /// Takes a world height. If the step limit stops the pass short of it, the next frame of the
    /// run carries on from spawnPosition.Y.
    /// </summary>
    public void SpawnUntilRoof(float targetY)
    {
        for (var steps = 0; targetY > spawnPosition.Y && steps < MaxStepsPerPass; steps++)
            if (!SpawnOneStep()) break;
        // Sprites go out after the building, so that platforms and tokens made in this pass
        // receive them too.
        ChangeSpriteOnAllPlatforms();
        JumperEvents.Send(EventGlobal.E_Jumper_OnPlatformsSet, _currentGameConfig?.CollectableTokenSprite);
    }

    private void ChangeSpriteOnAllPlatforms()
    {
        var sprite = _currentGameConfig?.PlatformSprite;
        if (sprite == null || platformContainer == null) return;
        // the skins are gathered again only when platforms came or went; a skin already wearing the sprite returns at once
        if (_skinsStale)
        {
            _skins.Clear();
            _skins.AddRange(platformContainer.GameObject.GetComponentsInChildren<StandartPlatform>(true));
            _skinsStale = false;
        }
        foreach (var skin in _skins)
            if (skin.IsAlive()) skin.ChangeSprite(sprite);
    }

    /// <summary>One builder step; false when there is no builder to run.</summary>
    public bool SpawnOneStep()
    {
        var builder = PickCurrentLevelBuilder();
        if (builder == null) return false;
        // The phase advances by 0.01 to 0.5 per step and is scaled by 0.3 by default, so the wave
        // moves slowly over many rows.
        sinIndex += RandomSource.Range(0.01f, 0.5f);
        var c = MathF.Cos(sinIndex * xScale);
        // With c at 1 and minmaxDelta 0.5, low falls between 0.9375 and 1 and high between 1 and
        // 1.0625. At a phase of 10 the cosine of 3 is about -0.99, and both limits end up at 0.5.
        var low = c - RandomSource.Range(0f, minmaxDelta * 0.125f);
        var high = c + RandomSource.Range(0f, minmaxDelta * 0.125f);
        // past a quarter wave the cosine turns negative: keep the rows climbing
        low = MathF.Max(low, MinRowGap);
        // Keeps the range from being inverted after low was raised.
        high = MathF.Max(high, low);
        var before = spawnPosition.Y;
        _skinsStale = true;
        spawnPosition.Y = builder.BuildLevel(platformList, LeftAnchor, RightAnchor, spawnPosition.Y, low, high);
        // A builder may return its start height unchanged, as CustomLevelBuilder does without a
        // template, but it can never pull the spawn height down.
        if (spawnPosition.Y < before) spawnPosition.Y = before;
        // Advances even if nothing was built, so an empty builder does not hold up the sequence.
        if (lastUsedBuilder < levelBuilders.Count) lastUsedBuilder++;
        return true;
    }

    /// <summary>
    /// Each builder gets one step in level order. With three builders, steps one to three use
    /// indexes 0, 1 and 2; from the fourth on, a draw above 0.9 picks a random hand-made chunk, if
    /// there are some, and otherwise the last builder repeats.
    /// </summary>
    public BaseLevelBuilder PickCurrentLevelBuilder()
    {
        if (levelBuilders.Count == 0) return null;
        if (lastUsedBuilder < levelBuilders.Count) return levelBuilders[lastUsedBuilder];
        if (preparedLevels.Count > 0 && RandomSource.Value > 0.9f) return preparedLevels[RandomSource.Range(0, preparedLevels.Count)];
        return levelBuilders[^1];
    }

    public void OnTokenCollected(object payload)
    {
        // The payload is the running total, not an increment; anything but an int is ignored.
        if (payload is not int n) return;
        _collectedTokensAmount = n;
        // The _isWin test lets the win fire only once per run, even if more tokens are reported.
        if (_collectedTokensAmount < NeededTokensAmount || _isWin) return;
        OnAllTokensCollected();
        JumperEvents.Send(EventGlobal.E_JumperGamePause);
    }

    private void OnAllTokensCollected()
    {
        // Set before the events go out, so handlers already find the round won, and Update stops
        // spawning and testing for death.
        _isWin = true;
        JumperEvents.Send(EventGlobal.E_Jumper_Win, (_currentGameConfig?.TokenAvatar, _currentGameConfig?.CharacterWinLogo, _collectedTokensAmount, _gameMode));
        ShowWinCharacterAnimation(_gameMode);
        DisableAllPlatformColliders();
    }

    private void ShowWinCharacterAnimation(Season3Works work)
    {
        // All are hidden first, so one left from an earlier win cannot stay beside the new one;
        // only the first entry for the mode is shown.
        foreach (var e in winAnimations)
            e.AnimationObj?.SetActive(false);
        foreach (var e in winAnimations)
        {
            if (e.Mode != work || e.AnimationObj == null) continue;
            e.AnimationObj.SetActive(true);
            break;
        }
    }

    /// <summary>
    /// Nothing turns these colliders on again; a restart replaces the platforms instead.
    /// </summary>
    private void DisableAllPlatformColliders()
    {
        foreach (var p in platformList)
        {
            if (!p.IsAlive()) continue;
            foreach (var c in p.GetComponentsInChildren<Collider2D>()) c.Enabled = false;
        }
    }

    private void CheckOutOfBoundsAndDie()
    {
        if (player == null || cam == null) return;
        if (!IsBelowScreen(player.Transform.Position.Y, player.height, floor + CamY)) return;
        // Ends the checks in Update, so the death event is sent once per run. The token count is
        // reset only after it has gone into the payload.
        isDead = true;
        JumperEvents.Send(EventGlobal.E_Jumper_Die, (_currentGameConfig?.TokenAvatar, _collectedTokensAmount));
        _collectedTokensAmount = 0;
        DisableAllPlatformColliders();
    }

    /// <summary>Lost only when the whole player, its top included, is below the screen's lower edge.</summary>
    public static bool IsBelowScreen(float playerY, float playerHeight, float screenBottom) => playerY + playerHeight < screenBottom;

    public void OnRestartGame()
    {
        // The score has to be fetched before the camera drops back, because CameraUpFollow reports
        // the camera's height as the score.
        JumperEvents.Send(EventGlobal.E_GetScore, new GetScoreModel(s => upDistance += s.Score));
        isGameStarted = isDead = _isWin = false;
        _collectedTokensAmount = 0;
        // Tells listeners that the count is back to 0; this controller hears it too and merely
        // stores the 0.
        JumperEvents.Send(EventGlobal.E_Jumper_OnTokenCollected, 0);
        if (cam != null)
        {
            var p = cam.Transform.Position;
            // Must precede InitGame, which reads the camera's height to place the start platform.
            cam.Transform.Position = new Vector3(0, 0, p.Z);
        }
        sinIndex = 0;
        lastUsedBuilder = 0;
        InitGame();
    }

    // the app closing tears every object down: no popup or music then
    protected override void OnApplicationQuit() => _quitting = true;

    protected override void OnDestroy()
    {
        if (_quitting)
        {
            UnsubscribeEvents();
            return;
        }
        JumperEvents.Send(EventGlobal.E_GetScore, new GetScoreModel(s =>
        {
            upDistance += s.Score;
            // Asks for a rating once the summed score passes 200: rounds of 150 and 60 make 210
            // and qualify. The popup must not have been shown yet, and the stored reviewed value
            // must be 0.
            if (!UIRatePopUpView.IsRateShowed && upDistance > 200 && Prefs.GetInt(UIRatePopUpView.ReviewedKey, 0) == 0)
            {
                UIRatePopUpView.IsRateShowed = true;
                JumperEvents.Send(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(UIScreenResourcePath.UIRatePopUp));
            }
        }));
        UnsubscribeEvents();
        SFXManager.PlayBGM("menu_music_loop");
    }
}
