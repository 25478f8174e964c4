using System.Numerics;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Time;
using Vondrapix.Engine.Tweening;
using Vondrapix.Engine.Ui;
using Vondrapix.Services.Sound;

namespace Vondrapix.Other.MiniGames.ColorBallGame;

/// <summary>
/// A ball of the colour-balls board: in the cannon, flying along its worked-out path, on the board
/// (linked to its neighbours), then destroyed or falling into the kill zone.
/// Lifecycle: built by its template; <see cref="Fly"/> moves it each Update until it arrives and reports
/// what it reached; <see cref="DestroyBall"/> and <see cref="FallBall"/> end it.
/// </summary>
public class ColorBallGameBallBehaviour : Behaviour, IPointerDownHandler
{
    public int ColorIndex = 1;
    public float DestroyAfterTime = 0.5f;
    public Action OnBallMouseDown;
    public float AtFallPower = 1.5f;
    public bool IsFingCollisions = true;
    public Func<GameObject> DestroyVFXPrefab;
    public float VFXDestroyLifeTime = 1.5f;
    public int MoreThen = 3;
    public Func<GameObject> DestroyMoreThenVFXPrefab;
    public float VFXDestroyMoreThenLifeTime = 1.5f;

    private readonly List<ColorBallGameBallBehaviour> _connected = new();
    private Action _onFall;
    private Rigidbody2D _body;
    private bool _isConnectedToRoot;
    private bool _gone;

    // flight
    private ColorBallShotPath _path;
    private ColorBallGameBallBehaviour _target;
    private float _flown, _speed;

    /// <summary>A solid touch of another ball (the flight ended on it).</summary>
    public event Action<ColorBallGameBallBehaviour> OnBallTouchObject;

    /// <summary>A solid touch of the left wall.</summary>
    public event Action OnBallTouchEndWall;

    public IReadOnlyList<ColorBallGameBallBehaviour> ConnectedBalls => _connected;

    public Rigidbody2D Rigidbody2d => _body ??= GetComponent<Rigidbody2D>();

    public bool IsFlying => _path != null;

    /// <summary>The level a fireball sweeps while it flies.</summary>
    protected ColorBallGameLevel FlightLevel { get; private set; }

    /// <summary>Setting the flag on a ball that lacks it marks its whole linked component.</summary>
    public bool IsConnectedToRoot
    {
        get => _isConnectedToRoot;
        set
        {
            if (!value)
            {
                _isConnectedToRoot = false;
                return;
            }
            if (_isConnectedToRoot) return;
            // a stack, not recursion: a long chain of balls must not run out of stack
            var stack = new Stack<ColorBallGameBallBehaviour>();
            _isConnectedToRoot = true;
            stack.Push(this);
            while (stack.Count > 0)
                foreach (var n in stack.Pop()._connected)
                    if (!n._isConnectedToRoot)
                    {
                        n._isConnectedToRoot = true;
                        stack.Push(n);
                    }
        }
    }

    /// <summary>Link with each ball of the list, both ways, never twice.</summary>
    public void AddNeighbours(IEnumerable<ColorBallGameBallBehaviour> list)
    {
        foreach (var n in list)
        {
            if (n == null || n == this) continue;
            if (!_connected.Contains(n)) _connected.Add(n);
            if (!n._connected.Contains(this)) n._connected.Add(this);
        }
    }

    public void OnPointerDown(PointerEventData eventData) => OnBallMouseDown?.Invoke();

    /// <summary>Follow the path at a speed; on arrival report <paramref name="target"/> or the wall the path ends on.</summary>
    public void Fly(ColorBallShotPath path, float speed, ColorBallGameBallBehaviour target, ColorBallGameLevel level)
    {
        _path = path;
        _target = target;
        _speed = MathF.Max(0.01f, speed);
        _flown = 0;
        FlightLevel = level;
        Place(path.Points[0]);
    }

    public void StopFlight() => _path = null;

    /// <summary>Hold the ball still where it is: a kinematic body with every constraint frozen.</summary>
    public void Pin()
    {
        var body = Rigidbody2d;
        if (body == null) return;
        body.BodyType = RigidbodyType2D.Kinematic;
        body.Constraints = RigidbodyConstraints2D.FreezeAll;
        body.Velocity = Vector2.Zero;
    }

    protected override void Update()
    {
        if (_falling && Transform.Position.Y < KillHeight) ReachKillZone();
        if (_path == null) return;
        var from = _path.PointAt(_flown);
        _flown += _speed * GameTime.DeltaTime;
        var length = _path.Length;
        var to = _path.PointAt(_flown);
        Place(to);
        OnFlightStep(from, to);
        if (_path == null || _flown < length) return;
        var path = _path;
        _path = null;
        OnArrived(path.End, _target);
    }

    private void Place(Vector2 p) => Transform.Position = new Vector3(p, 0);

    /// <summary>Each frame of the flight, from where the ball was to where it is.</summary>
    protected virtual void OnFlightStep(Vector2 from, Vector2 to) { }

    /// <summary>The flight ended: a ball ends on the board ball it met, or on the left wall.</summary>
    protected virtual void OnArrived(ShotEnd end, ColorBallGameBallBehaviour target)
    {
        if (!IsFingCollisions) return;
        if (end == ShotEnd.Ball && target != null) OnBallTouchObject?.Invoke(target);
        else OnBallTouchEndWall?.Invoke();
    }

    /// <summary>Called once the ball sits in its cell.</summary>
    public virtual void BallAddedToTable(ColorBallGameLevel level) { }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_gone || other?.GameObject == null) return;
        if (other.GetComponentInParent<ColorBallGameDestroyOnTriggerWall>() == null) return;
        ReachKillZone();
    }

    /// <summary>A falling ball below this height is taken as in the kill zone even if no trigger reported it.</summary>
    public float KillHeight = float.NegativeInfinity;

    private bool _falling;

    private void ReachKillZone()
    {
        if (_gone) return;
        _falling = false;
        var body = Rigidbody2d;
        if (body != null)
        {
            body.GravityScale = 0;
            body.Velocity = Vector2.Zero;
        }
        var onFall = _onFall;
        _onFall = null;
        onFall?.Invoke();
        SFXManager.PlaySFX("color_ball_buble_explode");
        DestroyBall(1);
    }

    /// <summary>Leave the board: unlink, switch the collider off, play the effect, go after <see cref="DestroyAfterTime"/>.</summary>
    public void DestroyBall(int destroyCount)
    {
        if (_gone) return;
        _gone = true;
        _path = null;
        Unlink();
        var collider = GetComponent<Collider2D>();
        if (collider != null) collider.Enabled = false;
        if (destroyCount > MoreThen && DestroyMoreThenVFXPrefab != null) Effect(DestroyMoreThenVFXPrefab, VFXDestroyMoreThenLifeTime);
        else if (DestroyVFXPrefab != null) Effect(DestroyVFXPrefab, VFXDestroyLifeTime);
        // shrink away while the object waits to be removed
        Transform.TweenScale(0.05f, MathF.Max(0.05f, DestroyAfterTime)).SetEase(Ease.InBack);
        Destroy(GameObject, DestroyAfterTime);
    }

    /// <summary>Drop off the board: unlink, become a trigger, and after <see cref="DestroyAfterTime"/> fall under gravity.</summary>
    public void FallBall(Action onFall)
    {
        _onFall = onFall;
        Unlink();
        var collider = GetComponent<Collider2D>();
        if (collider != null) collider.IsTrigger = true;
        StartCoroutine(FallLater());
    }

    private System.Collections.IEnumerator FallLater()
    {
        yield return new Engine.Routines.WaitForSeconds(DestroyAfterTime);
        var body = Rigidbody2d;
        if (body == null || _gone) yield break;
        body.Constraints = RigidbodyConstraints2D.None;
        body.BodyType = RigidbodyType2D.Dynamic;
        body.Simulated = true;
        body.GravityScale = 1;
        var angle = Engine.Platform.RandomSource.Shared.NextSingle() * MathF.Tau;
        var reach = MathF.Sqrt(Engine.Platform.RandomSource.Shared.NextSingle());
        body.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach * AtFallPower;
        _falling = true;
    }

    private void Unlink()
    {
        foreach (var n in _connected) n._connected.Remove(this);
        _connected.Clear();
    }

    private void Effect(Func<GameObject> make, float life)
    {
        var fx = make();
        if (fx == null) return;
        fx.Transform.SetParent(Transform.Parent, false);
        fx.Transform.Position = Transform.Position;
        fx.SetActive(true);
        Destroy(fx, life);
    }
}
