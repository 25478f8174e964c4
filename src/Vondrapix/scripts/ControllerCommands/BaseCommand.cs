using Vondrapix.Engine.Mvcs;
using Vondrapix.Services.CoroutineExecutor;
using Vondrapix.Services.EventTracking;

namespace Vondrapix.ControllerCommands;

/// <summary>
/// Base of every command. Injected before Execute; a pooled command object is reused for the next
/// event, so nothing may be kept between events. Call Retain to finish in a later frame, then Release.
/// </summary>
public abstract class BaseCommand : Command
{
    [Inject] public MediationBinder mediationBinder { get; set; }
    [Inject] public IEventTracking eventTracking { get; set; }
    [Inject] public Services.Localization.ILocalization texts { get; set; }
    [Inject] public EventBus dispatcher { get; set; }
    [Inject] public BusEvent eventData { get; set; }
    [Inject] public IExecutor Executer { get; set; }

    public override void Retain() => base.Retain();

    public override void Release() => base.Release();
}
