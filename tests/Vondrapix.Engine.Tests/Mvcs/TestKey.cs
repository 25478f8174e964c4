/*
 * Enum keys whose names and numbers are repeated in OtherKey.
 */
namespace Vondrapix.Engine.Tests.Mvcs;

public enum TestKey
{
    E_X,
    E_Y,
}
