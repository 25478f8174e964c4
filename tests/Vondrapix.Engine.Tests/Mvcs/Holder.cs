/*
 * Lets a test read back which string the binder chose.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.Engine.Tests.Mvcs;

/// <summary>An injected field.</summary>
public sealed class Holder
{
    [Inject] public string Text;
}
