/*
 * Re-sends the clear request as its Android event, with the id for a string payload and without
 * data otherwise.
 */
namespace Vondrapix.ControllerCommands.LocalNotifications;

public class ClearNotificationCommand : BaseCommand
{
    public override void Execute()
    {
        if (eventData?.data is string id) dispatcher.Dispatch(EventGlobal.E_ClearAndoridNotification, id);
        else dispatcher.Dispatch(EventGlobal.E_ClearAndoridNotification);
    }
}
