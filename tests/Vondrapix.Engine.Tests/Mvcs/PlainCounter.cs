namespace Vondrapix.Engine.Tests.Mvcs;

/// <summary>Owner of a method used as a plain listener.</summary>
public sealed class PlainCounter
{
    public int Hits { get; private set; }

    public void Hit() => Hits++;
}
