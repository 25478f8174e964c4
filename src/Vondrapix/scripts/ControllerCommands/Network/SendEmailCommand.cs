using Vondrapix.Models;
using Vondrapix.Services.Network;

namespace Vondrapix.ControllerCommands.Network;

/// <summary>Posts a support message; the model's callback gets the outcome on the main thread.</summary>
public class SendEmailCommand : BaseCommand
{
    public override void Execute()
    {
        if (eventData?.data is not SendEmailModel model) return;
        var uri = model.GetUri();
        var body = uri == null ? null : model.GetQuery();
        if (body == null)
        {
            model.OnSended(false);
            return;
        }

        Retain();
        FormPoster.Post(uri, body, Executer, ok =>
        {
            try
            {
                model.OnSended(ok);
            }
            finally
            {
                Release();
            }
        });
    }
}
