using Vondrapix.Models;
using Vondrapix.Services.Network;

namespace Vondrapix.ControllerCommands.Network;

/// <summary>
/// Posts a form off the main thread and stays retained until the answer; the model's callback gets
/// the outcome on the main thread. A payload of another type is ignored.
/// </summary>
public abstract class FormPostCommand<TModel> : BaseCommand where TModel : class, IFormPostModel
{
    public override void Execute()
    {
        if (eventData?.data is not TModel model) return;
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
