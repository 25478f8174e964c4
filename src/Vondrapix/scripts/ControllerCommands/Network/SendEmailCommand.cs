using Vondrapix.Models;

namespace Vondrapix.ControllerCommands.Network;

/// <summary>Posts a support message.</summary>
public class SendEmailCommand : FormPostCommand<SendEmailModel>
{
}
