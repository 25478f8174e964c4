namespace Vondrapix.Engine.Scene;

/// <summary>Base of everything that lives in a world and can be destroyed.</summary>
public abstract class EngineObject
{
    private static int _nextId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref _nextId);
    }

    public int InstanceId { get; }

    public abstract string Name { get; set; }

    /// <summary>True once the object has been torn down (after its OnDestroy ran).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from a Destroy call until the teardown at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Destroy at the end of this frame, or after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(EngineObject obj, float delay = 0f)
    {
        if (obj == null || obj.IsDestroyed) return;
        var world = World.Current;
        if (world == null) return;
        world.ScheduleDestroy(obj, delay);
    }

    /// <summary>Tear the object down now, running its callbacks.</summary>
    public static void DestroyImmediate(EngineObject obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        World.Current?.DestroyNow(obj);
    }

    public override string ToString() => $"{GetType().Name}({Name})";
}

public static class EngineObjectExtensions
{
    /// <summary>Not null and not destroyed.</summary>
    public static bool IsAlive(this EngineObject obj) => obj is not null && !obj.IsDestroyed;
}
