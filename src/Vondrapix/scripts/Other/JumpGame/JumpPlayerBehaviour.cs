/*
 * Holds the player's state for a round and changes it on events from JumperEvents. Platforms send
 * E_Jump to make it bounce, while oil, tornado, spring and wind store a left time or a power that
 * Jump and SteeredSpeed read later. Init must supply the screen width before wrapping begins, and
 * until StartGame sets isStarted, Update keeps zeroing the body's velocity. Steering passes
 * through the movement field: Update writes a target speed there and FixedUpdate blends it into
 * the body. StopGame ends the round on death or restart and leaves the player waiting for
 * StartGame.
 */
using System.Numerics;
using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Time;
using Vondrapix.Models;
using Vondrapix.Other.JumpGame.Extensions;
using Vondrapix.Other.Seazons;
using Vondrapix.Services.Sound;
using Color = Vondrapix.Engine.Rendering.Color;

namespace Vondrapix.Other.JumpGame;

/// <summary>
/// The Jumper's player: a body that bounces by itself; the child only steers it sideways (tilt, or a
/// finger held on a half of the screen; on a desktop also the arrow keys and A/D). It wraps around the
/// side edges, collects tokens and answers the obstacle events.
/// Lifecycle: OnEnable adds the bus handlers, Update steers and counts the effects down, FixedUpdate
/// sets the sideways speed, LateUpdate wraps; OnDestroy removes the handlers.
/// </summary>
public class JumpPlayerBehaviour : Behaviour
{
    public const string CharactersPath = "Prefabs/Jumper/Characters/";
    public static readonly Color SpringTint = new(195 / 255f, 79 / 255f, 181 / 255f, 1f);

    public Transform playerHolder;
    public float jumpForce = 10f;
    public float movementSpeed = 10f;
    public float acceleratorSpeed = 10f;
    public float height = 1f;
    /// <summary>
    /// Share of the gap to the target speed closed in each FixedUpdate: 1 takes the target at once,
    /// 0 ignores the steering.
    /// </summary>
    public float movementLerp = 0.8f;
    public bool isUseTwoPlayers;
    public Transform player_1, player_2;
    public Transform character;
    public Vector3 middleAngle = new(0, 180, 0);
    /// <summary>
    /// Added to flipHysteresis to give the sideways speed that turns the character, 0.25 with the
    /// defaults.
    /// </summary>
    public float flipDeadZone = 0.15f;
    public float flipHysteresis = 0.1f;
    public float windPowerScale = 0.1f;
    public Animator windVFXAnimator;
    public float oilMaxActiveTime = 10f;
    /// <summary>
    /// Scales jumpForce: with the defaults oil gives 10 * 0.7 = 7, against 15 with the spring and
    /// 20 from a trampoline.
    /// </summary>
    public float oilJumpScale = 0.7f;
    public Animator oilVFXAnimator;
    public float tornadoMaxTime = 5f;
    public Animator tornadoVFXAnimator;
    public AudioClip tornadoAudioClip;
    public float jumperMaxTime = 5f;
    public float jumperJumpForceScale = 1.5f;
    public Animator jumperSpringVFXAnimator;
    public Animator trampolineVFXAnimator;
    public float trampolineJumpForceScale = 2f;
    public float fallScale = 0.5f;
    public string showBoolAnimatorName = "Show";

    private Rigidbody2D _rb;
    /// <summary>
    /// The character's X scale without its sign; SetFacing puts the sign back.
    /// </summary>
    public float _baseScaleX = 1f;
    /// <summary>
    /// 1 when facing right, -1 when facing left. The art is mirrored, so facing right means a
    /// negative X scale.
    /// </summary>
    public int _facing = 1;
    public float windPower;
    /// <summary>
    /// Seconds left of each effect; zero or less means it is off.
    /// </summary>
    public float oilLeftTime, tornadoLeftTime, jumperLeftTime;
    public AudioSource tornadoAudioSource;
    public float movement;
    /// <summary>
    /// The two copies by their present place on screen. Wrap swaps them, while player_1 and
    /// player_2 stay as assigned.
    /// </summary>
    public Transform leftPlayer, rightPlayer;
    public bool accelerometerSupport;
    public float screenWidth;
    public bool isInited, isStarted, isPause;
    public Vector2 lastVelocity;
    public bool _isFirstJump = true;
    public int _tokensAmount;
    private Animator _characterAnimator, _springAnimator, _scaleAnimator;
    /// <summary>
    /// Keeps the very delegates that were registered, because OnDestroy must pass the same ones to
    /// remove them.
    /// </summary>
    private readonly List<(EventGlobal Key, Delegate Handler)> _handlers = new();

    public Rigidbody2D rb => _rb ??= GetComponent<Rigidbody2D>();

    public Animator CharacterAnimator => _characterAnimator;

    protected override void OnEnable()
    {
        accelerometerSupport = Input.SupportsAccelerometer;
        ReadFacing();
        // Handlers stay registered while the object is disabled, so enabling it again must not add
        // them twice, or each event would be answered twice.
        if (_handlers.Count > 0) return;
        Add(EventGlobal.E_GameRestart, (PlainListener)OnRestart);
        Add(EventGlobal.E_JumperGamePause, (PlainListener)OnPause);
        Add(EventGlobal.E_JumperGameUnPause, (PlainListener)OnUnPause);
        Add(EventGlobal.E_Jump, (PlainListener)Jump);
        Add(EventGlobal.E_StepFallPlatform, (PlainListener)OnFallPlatform);
        Add(EventGlobal.E_WindOn, (EventListener)(e => OnWindOn(e.data)));
        Add(EventGlobal.E_WindOff, (PlainListener)OnWindOff);
        Add(EventGlobal.E_Tornado, (PlainListener)OnTornado);
        Add(EventGlobal.E_Oil, (PlainListener)OnOil);
        Add(EventGlobal.E_Jumper_Die, (PlainListener)StopGame);
        Add(EventGlobal.E_Jumper, (PlainListener)OnJumper);
        Add(EventGlobal.E_Trampoline, (PlainListener)OnTrampoline);
        Add(EventGlobal.E_Jumper_Greeting, (PlainListener)Greet);
        Add(EventGlobal.E_Jumper_Win, (PlainListener)OnWin);
        Add(EventGlobal.E_Jumper_GameSet, (EventListener)(e => { if (e.data is Season3Works w) OnJumperOpen(w); }));
    }

    /// <summary>
    /// The delegate must be one of the two listener types; any other fails the cast.
    /// </summary>
    private void Add(EventGlobal key, Delegate handler)
    {
        _handlers.Add((key, handler));
        if (handler is PlainListener p) JumperEvents.Listen(key, p);
        else JumperEvents.Listen(key, (EventListener)handler);
    }

    protected override void OnDestroy()
    {
        foreach (var (key, handler) in _handlers)
        {
            if (handler is PlainListener p) JumperEvents.Stop(key, p);
            else JumperEvents.Stop(key, (EventListener)handler);
        }
        _handlers.Clear();
    }

    private void ReadFacing()
    {
        if (character == null) return;
        var sx = character.LocalScale.X;
        _baseScaleX = MathF.Abs(sx);
        // An X scale of -2 gives a base of 2 and a facing of 1.
        _facing = sx < 0 ? 1 : -1;
    }

    public void Init(float width)
    {
        screenWidth = width;
        isInited = true;
        if (player_2 != null) player_2.GameObject.SetActive(isUseTwoPlayers);
        if (isUseTwoPlayers && player_1 != null && player_2 != null)
        {
            leftPlayer = player_1;
            rightPlayer = player_2;
            // The second copy stands one screen width to the right, so that one comes into view as
            // the other leaves.
            player_2.Position = player_1.Position + new Vector3(width, 0, 0);
        }
    }

    public void SetPosition(Vector3 position)
    {
        if (isUseTwoPlayers && leftPlayer != null && rightPlayer != null)
        {
            // The copy on the side of the new position takes it and the other goes a screen width
            // away. With width 6 and X = 2, the right copy stands at 2 and the left at -4, which
            // keeps the left-to-right order Wrap relies on.
            var (near, far) = position.X > 0 ? (rightPlayer, leftPlayer) : (leftPlayer, rightPlayer);
            Transform.Position = position;
            near.Position = position;
            far.Position = position + new Vector3(position.X > 0 ? -screenWidth : screenWidth, 0, 0);
        }
        else
        {
            Transform.Position = position;
            // Body and transform are set together so that physics and picture agree on the
            // position.
            if (rb != null) rb.Position = new Vector2(position.X, position.Y);
        }
        if (character != null) character.LocalEulerAngles = middleAngle;
    }

    public void StartGame()
    {
        tornadoLeftTime = 0;
        oilLeftTime = 0;
        // Must be set for the jump below to last, since Update zeroes the velocity while the game
        // is not started.
        isStarted = true;
        Jump();
    }

    /// <summary>
    /// Asks for the character prefab by event and finishes in the callback. Until that has run,
    /// _characterAnimator is not set and Jump plays no animation.
    /// </summary>
    private void OnJumperOpen(Season3Works work)
    {
        var path = CharactersPath + work.ToString().ToFirstUpper();
        JumperEvents.Send(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(path, null, go =>
        {
            if (playerHolder != null) go.Transform.SetParent(playerHolder);
            go.Transform.LocalPosition = Vector3.Zero;
            go.Transform.LocalScale = Vector3.One;
            go.Transform.LocalRotation = Quaternion.Identity;
            // Takes the animator the holder component names, or else the one on the holder's own
            // object.
            _characterAnimator = go.GetComponentInChildren<CharacterAnimatorHaver>(true)?.Animator
                                 ?? go.GetComponentInChildren<CharacterAnimatorHaver>(true)?.GetComponent<Animator>();
            _springAnimator = GameObject.GetComponentInChildren<SpringAnimatorHaver>(true)?.Animator;
            _scaleAnimator = GameObject.GetComponentInChildren<Animator>(true);
            ReadFacing();
        }));
    }

    protected override void Update()
    {
        // A pause freezes the effect timers as well as the steering.
        if (isPause) return;
        if (!isStarted)
        {
            // Repeated each frame so that gravity cannot build up a fall while waiting.
            if (rb != null) rb.Velocity = Vector2.Zero;
        }
        else if (accelerometerSupport) movement = Input.Acceleration.X * acceleratorSpeed;
        else ManualMove();

        var dt = GameTime.DeltaTime;
        if (oilLeftTime > 0)
        {
            oilLeftTime -= dt;
            // Runs once, on the frame the time crosses zero; after that the outer check skips the
            // block.
            if (oilLeftTime <= 0) ShowEffect(oilVFXAnimator, false);
        }
        if (tornadoLeftTime > 0)
        {
            tornadoLeftTime -= dt;
            if (tornadoLeftTime <= 0)
            {
                ShowEffect(tornadoVFXAnimator, false);
                tornadoAudioSource?.Stop();
            }
        }
        if (jumperLeftTime > 0)
        {
            jumperLeftTime -= dt;
            if (jumperLeftTime <= 0) TintSpring(Color.White);
        }
        if (character != null) UpdateFlip();
    }

    /// <summary>
    /// Touch steering: a held pointer on the right half steers right, on the left half left; a pointer
    /// over the UI keeps the steering as it was. A desktop's arrow keys and A/D steer the same way.
    /// </summary>
    public void ManualMove()
    {
        // Opposite keys cancel out: Right with A gives 1 - 1 = 0, and the pointer then decides.
        var keys = (Input.GetKey(KeyCode.Right) || Input.GetKey(KeyCode.D) ? 1 : 0) - (Input.GetKey(KeyCode.Left) || Input.GetKey(KeyCode.A) ? 1 : 0);
        if (keys != 0)
        {
            movement = keys * movementSpeed;
            return;
        }
        if (!Input.GetMouseButton(0))
        {
            movement = 0;
            return;
        }
        if ((World.Current?.Ui.IsPointerOverUi ?? false)) return;
        movement = Input.MousePosition.X > Engine.Platform.Screen.Width / 2f ? movementSpeed : -movementSpeed;
    }

    protected override void FixedUpdate()
    {
        if (isPause || rb == null) return;
        var v = rb.Velocity;
        // Only the sideways part changes; the vertical speed belongs to the jumps and gravity.
        rb.Velocity = new Vector2(SteeredSpeed(v.X), v.Y);
    }

    /// <summary>The new sideways speed: the lerp toward the target, reversed in a tornado, plus the wind.</summary>
    public float SteeredSpeed(float vx)
    {
        var l = Math.Clamp(movementLerp, 0f, 1f);
        // From speed 2 toward 10 with a lerp of 0.8 this gives 2 + 8 * 0.8 = 8.4.
        var s = vx + (movement - vx) * l;
        // Reversing on each step makes the speed settle against the steering: with a target of 10
        // and a lerp of 0.8 it nears -6.67.
        if (tornadoLeftTime > 0) s = -s;
        // Wind is added after the reversal, so a tornado does not turn its push round in this
        // step.
        return s + windPower * windPowerScale;
    }

    /// <summary>
    /// Speeds between the two thresholds keep the present facing, so small swings around zero do
    /// not make the character flicker.
    /// </summary>
    private void UpdateFlip()
    {
        var vx = rb?.Velocity.X ?? 0f;
        var t = flipDeadZone + flipHysteresis;
        if (_facing <= 0 && vx > t) SetFacing(1);
        else if (_facing > 0 && vx < -t) SetFacing(-1);
    }

    public void SetFacing(int dir)
    {
        // Zero counts as right. The facing is stored even when there is no character to mirror.
        _facing = dir < 0 ? -1 : 1;
        if (character == null) return;
        var s = character.LocalScale;
        character.LocalScale = new Vector3(_facing > 0 ? -_baseScaleX : _baseScaleX, s.Y, s.Z);
    }

    protected override void LateUpdate()
    {
        if (!isInited) return;
        Wrap();
    }

    private void Wrap()
    {
        var w = screenWidth;
        if (!isUseTwoPlayers || leftPlayer == null || rightPlayer == null)
        {
            var p = Transform.Position;
            var x = p.X;
            // With width 6, X = 3.2 becomes -2.8. The shift is one width per frame.
            if (x > w / 2) x -= w;
            else if (x < -w / 2) x += w;
            // Exact comparison works because x is an untouched copy unless a shift was applied.
            if (x == p.X) return;
            if (rb != null) rb.Position = new Vector2(x, p.Y);
            Transform.Position = new Vector3(x, p.Y, p.Z);
            return;
        }
        // Once the left copy passes the centre, the other is moved to its left. With width 6,
        // copies at 0.1 and 6.1 become -5.9 and 0.1, so the visible one does not jump.
        if (leftPlayer.Position.X > 0)
        {
            (leftPlayer, rightPlayer) = (rightPlayer, leftPlayer);
            leftPlayer.Position = rightPlayer.Position - new Vector3(w, 0, 0);
        }
        else if (rightPlayer.Position.X < 0)
        {
            (leftPlayer, rightPlayer) = (rightPlayer, leftPlayer);
            rightPlayer.Position = leftPlayer.Position + new Vector3(w, 0, 0);
        }
    }

    /// <summary>The jump speed now: the spring wins over oil.</summary>
    public float CurrentJumpSpeed => jumperLeftTime > 0 ? jumpForce * jumperJumpForceScale : oilLeftTime > 0 ? jumpForce * oilJumpScale : jumpForce;

    /// <summary>The jump sound now, in the same order.</summary>
    public string CurrentJumpSound => jumperLeftTime > 0 ? "spring_jump" : oilLeftTime > 0 ? "oil_jump" : "jump";

    public void Jump()
    {
        // Replaces the vertical speed instead of adding to it, so the bounce is equally high
        // however fast the fall was.
        if (rb != null) rb.Velocity = new Vector2(rb.Velocity.X, CurrentJumpSpeed);
        SFXManager.PlaySFX(CurrentJumpSound);
        if (_characterAnimator == null) return;
        // The first jump of a round has its own trigger and leaves the spring and scale animators
        // alone. The flag stays set until a character animator is there to play it.
        if (_isFirstJump)
        {
            _characterAnimator.SetTrigger("FirstJump");
            _isFirstJump = false;
            return;
        }
        _characterAnimator.SetTrigger("Jump");
        _springAnimator?.SetTrigger("Jump");
        _scaleAnimator?.SetTrigger("Jump");
        jumperSpringVFXAnimator?.SetTrigger("Jump");
    }

    public void OnFallPlatform()
    {
        // Only a fall is slowed, and each event slows it again: -8 becomes -4, then -2.
        if (rb != null && rb.Velocity.Y < 0) rb.Velocity = new Vector2(rb.Velocity.X, rb.Velocity.Y * fallScale);
    }

    public void OnWindOn(object payload)
    {
        // The payload must be a boxed float; an int or a double is ignored and leaves the wind as
        // it was.
        if (payload is not float power) return;
        ShowEffect(windVFXAnimator, true);
        windPower = power;
    }

    public void OnWindOff()
    {
        ShowEffect(windVFXAnimator, false);
        windPower = 0;
    }

    public void OnOil()
    {
        // A new oil hit restarts the full time instead of adding to it.
        oilLeftTime = oilMaxActiveTime;
        ShowEffect(oilVFXAnimator, true);
    }

    public void OnTornado()
    {
        ShowEffect(tornadoVFXAnimator, true);
        tornadoLeftTime = tornadoMaxTime;
        // The looping source is made on the first tornado and reused. It gets its clip only then,
        // so a later change of tornadoAudioClip has no effect on it.
        if (tornadoAudioSource == null)
        {
            var go = new GameObject("tornado-audio");
            go.Transform.SetParent(Transform);
            tornadoAudioSource = go.AddComponent<AudioSource>();
            tornadoAudioSource.Loop = true;
            tornadoAudioSource.Clip = tornadoAudioClip;
        }
        if (tornadoAudioSource.Clip != null) tornadoAudioSource.Play();
    }

    public void OnJumper()
    {
        jumperLeftTime = jumperMaxTime;
        // The tint stays until Update counts the spring time down or StopGame clears it.
        TintSpring(SpringTint);
    }

    public void OnTrampoline()
    {
        ShowEffect(trampolineVFXAnimator, true);
        // Works from plain jumpForce, so neither oil nor the spring changes this launch.
        if (rb != null) rb.Velocity = new Vector2(rb.Velocity.X, jumpForce * trampolineJumpForceScale);
        SFXManager.PlaySFX("trampoline");
    }

    private void Greet() => _characterAnimator?.SetTrigger("Greeting");

    private void OnWin() => _characterAnimator?.SetTrigger("Win");

    /// <summary>The sprite beside the spring's animator (the spring picture), or none.</summary>
    public SpriteRenderer SpringRenderer =>
        GameObject.GetComponentInChildren<SpringAnimatorHaver>(true)?.GetComponent<SpriteRenderer>();

    private void TintSpring(Color color)
    {
        var r = SpringRenderer;
        if (r != null) r.Color = color;
    }

    private void ShowEffect(Animator animator, bool show)
    {
        if (animator == null) return;
        animator.SetBool(showBoolAnimatorName, show);
        var picture = animator.GameObject.GetComponent<SpriteRenderer>();
        // The sprite is switched along with the animator's bool, so a hidden effect vanishes at
        // once.
        if (picture != null) picture.Enabled = show;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // The collider may sit on a child of the token, so the parents are searched too.
        var token = other?.GetComponent<CollectableToken>() ?? other?.GetComponentInParent<CollectableToken>();
        if (token == null || token.IsCollected) return;
        // Marked before it is destroyed, so another contact with the same token is not counted
        // again.
        token.IsCollected = true;
        token.Destroyself(Transform);
        _tokensAmount++;
        // Sends the running total, not the step.
        JumperEvents.Send(EventGlobal.E_Jumper_OnTokenCollected, _tokensAmount);
    }

    public void OnPause()
    {
        isPause = true;
        if (rb == null) return;
        // The velocity must be saved before it is zeroed below, as OnUnPause gives it back.
        lastVelocity = rb.Velocity;
        // A kinematic body is not pulled down by gravity during the pause.
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.Velocity = Vector2.Zero;
    }

    public void OnUnPause()
    {
        // Without a pause before it, this would put an old velocity back on a moving body.
        if (!isPause) return;
        isPause = false;
        if (rb == null) return;
        rb.BodyType = RigidbodyType2D.Dynamic;
        rb.Velocity = lastVelocity;
    }

    private void OnRestart() => StopGame();

    /// <summary>Back to waiting: counters, effects, the wind and the spring's tint are all cleared.</summary>
    public void StopGame()
    {
        _tokensAmount = 0;
        // From here on Update holds the body still until the next StartGame.
        isStarted = false;
        movement = 0;
        tornadoLeftTime = oilLeftTime = jumperLeftTime = 0;
        tornadoAudioSource?.Stop();
        ShowEffect(windVFXAnimator, false);
        ShowEffect(oilVFXAnimator, false);
        ShowEffect(tornadoVFXAnimator, false);
        // a stale wind or tint would carry into the next round
        windPower = 0;
        TintSpring(Color.White);
        _isFirstJump = true;
        if (_characterAnimator != null)
        {
            // Parameters are cleared before Idle is played, so that a trigger left from the last
            // round does not pull the character out of it.
            _characterAnimator.ResetParameters();
            if (_characterAnimator.HasState("Idle")) _characterAnimator.Play("Idle");
        }
    }
}
