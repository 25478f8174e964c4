/*
 * Records under its own class name, so two bound commands can be told apart.
 */
namespace Vondrapix.Engine.Tests.Mvcs;

public sealed class SecondCommand : RecordCommand
{
}
