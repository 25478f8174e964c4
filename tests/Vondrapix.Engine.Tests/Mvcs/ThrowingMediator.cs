/*
 * Throws from OnRegister to test that other mediators still register.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.Engine.Tests.Mvcs;

public sealed class ThrowingMediator : Mediator
{
    public override void OnRegister() => throw new InvalidOperationException("mediator broke");
}
