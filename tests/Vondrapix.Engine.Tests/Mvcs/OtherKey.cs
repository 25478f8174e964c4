namespace Vondrapix.Engine.Tests.Mvcs;

/// <summary>Same names and numbers as <see cref="TestKey"/>, another type.</summary>
public enum OtherKey
{
    E_X,
    E_Y,
}
