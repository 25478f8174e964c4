using Vondrapix.Models;

namespace Vondrapix.ControllerCommands.Network;

/// <summary>Posts a data record.</summary>
public class SendServerDataCommand : FormPostCommand<SendServerDataModel>
{
}
