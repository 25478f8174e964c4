namespace Vondrapix.ControllerCommands.LocalNotifications;

/// <summary>Registers the notification channel (re-sent as the Android event).</summary>
public class InitNotificationsCommand : BaseCommand
{
    public override void Execute() => dispatcher.Dispatch(EventGlobal.E_InitAndroidNotifications);
}
