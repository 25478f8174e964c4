/*
 * Passes a NotificationModel on as the Android add event; any other payload dispatches nothing.
 */
using Vondrapix.Models;

namespace Vondrapix.ControllerCommands.LocalNotifications;

public class AddNotificationsCommand : BaseCommand
{
    public override void Execute()
    {
        if (eventData?.data is NotificationModel model)
            dispatcher.Dispatch(EventGlobal.E_AddAndoridNotification, model);
    }
}
