using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Ui;

/// <summary>Remembers what its field held when Awake ran.</summary>
public sealed class AwakeProbe : Behaviour
{
    public int Value;
    public int ValueAtAwake = -1;
    public bool HadParentAtAwake;

    protected override void Awake()
    {
        ValueAtAwake = Value;
        HadParentAtAwake = Transform.Parent != null;
    }
}
