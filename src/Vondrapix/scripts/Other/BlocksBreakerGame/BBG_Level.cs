using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.BlocksBreakerGame;

/// <summary>
/// A level piece: its direct children are its blocks and stars. Once fewer than four are left,
/// the rest flee and are gone <see cref="TimeToDestroy"/> seconds later, so the next level comes.
/// </summary>
public class BBG_Level : Behaviour
{
    public float TimeToDestroy = 4f;
    public int StartLevelCount;
    public int CurentLevelCount;
    private bool _fled;

    protected override void Start() => StartLevelCount = Transform.ChildCount;

    protected override void Update()
    {
        CurentLevelCount = Transform.ChildCount;
        if (CurentLevelCount < 4 && !_fled)
        {
            _fled = true;
            Coward(TimeToDestroy);
        }
    }

    /// <summary>Every remaining piece flees and is gone after <paramref name="time"/>.</summary>
    public void Coward(float time)
    {
        foreach (var child in Transform.Children.ToArray())
        {
            var go = child.GameObject;
            if (go.IsDestroyed) continue;
            go.GetComponent<BBG_Piece>()?.Coward(time);
        }
    }
}
