using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Time;

namespace Vondrapix.Engine.Tests.Scene;

/// <summary>Records its callbacks as "name.Callback" into <see cref="Calls"/>; can be told to throw in one.</summary>
public sealed class Probe : Behaviour
{
    public static readonly List<string> Calls = new();

    public string ThrowIn;
    public int Setting;
    public int SettingSeenInAwake = -1;
    public Action<Probe> OnUpdate;
    public Action<Probe> OnStart;
    public Action<Probe> OnDestroyed;

    private void Record(string what)
    {
        Calls.Add($"{Name}.{what}");
        if (ThrowIn == what) throw new InvalidOperationException($"boom in {what}");
    }

    protected override void Awake()
    {
        SettingSeenInAwake = Setting;
        Record("Awake");
    }

    protected override void OnEnable() => Record("OnEnable");

    protected override void Start()
    {
        Record("Start");
        OnStart?.Invoke(this);
    }

    protected override void Update()
    {
        Record("Update");
        OnUpdate?.Invoke(this);
    }

    // counted, not recorded, so call lists stay independent of the fixed step
    public int FixedUpdates;
    public float DeltaSeenInFixedUpdate;

    protected override void FixedUpdate()
    {
        FixedUpdates++;
        DeltaSeenInFixedUpdate = GameTime.DeltaTime;
    }

    protected override void LateUpdate() => Record("LateUpdate");
    protected override void OnDisable() => Record("OnDisable");
    protected override void OnDestroy()
    {
        Record("OnDestroy");
        OnDestroyed?.Invoke(this);
    }
    protected override void OnApplicationQuit() => Record("OnApplicationQuit");

    /// <summary>The calls recorded for one object, without the name prefix.</summary>
    public static List<string> Of(string name) =>
        Calls.Where(c => c.StartsWith(name + ".", StringComparison.Ordinal)).Select(c => c[(name.Length + 1)..]).ToList();
}
