namespace Vondrapix.Models;

/// <summary>Payload of E_CheckContentOpened: the content id and the callback told whether it is unlocked.</summary>
public class CheckOpenContentModel
{
    public string ContentId;
    public Action<bool> CheckOpenedAction;

    public CheckOpenContentModel(string contentId, Action<bool> checkOpenedAction)
    {
        ContentId = contentId;
        CheckOpenedAction = checkOpenedAction;
    }
}
