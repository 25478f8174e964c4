using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Platform;

/// <summary>Records its focus and pause callbacks as "name.Focus(b)" / "name.Pause(b)" into a shared list.</summary>
public sealed class NoticeProbe : Behaviour
{
    public List<string> Calls;
    public bool Throw;

    protected override void OnApplicationFocus(bool focused) => Record($"Focus({focused})");

    protected override void OnApplicationPause(bool paused) => Record($"Pause({paused})");

    private void Record(string what)
    {
        Calls.Add($"{Name}.{what}");
        if (Throw) throw new InvalidOperationException("boom");
    }
}
