using Vondrapix.Engine.Scene;

namespace Vondrapix.Bench;

/// <summary>A behaviour whose Update does next to nothing.</summary>
public sealed class Ticker : Behaviour
{
    public int Ticks;

    protected override void Update() => Ticks++;
}
