/*
 * Re-sends the clear-all request as its Android event, without a payload.
 */
namespace Vondrapix.ControllerCommands.LocalNotifications;

public class ClearAllNotificationsCommand : BaseCommand
{
    public override void Execute() => dispatcher.Dispatch(EventGlobal.E_ClearAllAndoridNotifications);
}
