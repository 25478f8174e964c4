using Vondrapix.Engine.Mvcs;

namespace Vondrapix.Engine.Tests.Mvcs;

public sealed class TestView : View
{
    [Inject] public EventBus Bus { get; set; }

    /// <summary>What happened to this view and its mediators, in order.</summary>
    public List<string> Story { get; } = new();

    protected override void Awake()
    {
        Story.Add("view awake");
        base.Awake();
    }
}
