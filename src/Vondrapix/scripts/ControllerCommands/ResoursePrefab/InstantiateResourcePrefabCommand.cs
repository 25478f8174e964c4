using System.Numerics;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Models;
using Vondrapix.View;

namespace Vondrapix.ControllerCommands.ResoursePrefab;

/// <summary>Opens a template by path unless an active object of its name already exists.</summary>
public class InstantiateResourcePrefabCommand : BaseCommand
{
    /// <summary>When true, the model's Action runs only if the new object holds a view.</summary>
    protected virtual bool ActionNeedsView => false;

    public override void Execute()
    {
        if (eventData?.data is not ResourcePrefabModel model)
        {
            Log.Error("eventData.data != ResoursePrefabModel Error!");
            return;
        }
        if (string.IsNullOrEmpty(model.PrefabName))
        {
            Log.Error(" ResoursePrefabModel.PrefabName = Error!");
            return;
        }
        Open(model);
        Log.Info("InstantiateResoursePrefabCommand End");
    }

    private void Open(ResourcePrefabModel model)
    {
        var name = UIScreenResourcePath.GetFileName(model.PrefabName);
        if (GameObject.Find(name) != null) return;
        if (!GameResources.HasTemplate(model.PrefabName))
        {
            Log.Error($"Prefab is NULL: template '{model.PrefabName}' is missing from the resources");
            return;
        }
        var go = GameResources.Instantiate(model.PrefabName);
        if (go == null) return;
        go.Transform.Position = Vector3.Zero;
        go.Transform.Rotation = Quaternion.Identity;
        go.Name = name;
        // the view registers (and its LoadView runs) when the object starts, after this command returns
        var view = go.GetComponentInChildren<BaseView>();
        if (view != null) view.EventData = model.EventData;
        if (model.Action != null && (view != null || !ActionNeedsView)) model.Action(go);
    }
}
