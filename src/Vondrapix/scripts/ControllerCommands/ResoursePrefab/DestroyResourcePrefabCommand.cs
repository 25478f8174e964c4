/*
 * Finds an open object by the last part of its template path and destroys it. FindTarget accepts
 * either a plain path or a ResourcePrefabModel and returns the object with the model, if there was
 * one; DestroyResoursePrefabCommand uses the same method. Execute then chooses between immediate
 * and delayed destruction from the components it finds on the object.
 */
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;
using Vondrapix.Models;
using Vondrapix.Other.UI;
using Vondrapix.View;

namespace Vondrapix.ControllerCommands.ResoursePrefab;

/// <summary>
/// Closes the active object named after a template path, at once or, for a screen whose animator
/// asks for it, after its exit animation.
/// </summary>
public class DestroyResourcePrefabCommand : BaseCommand
{
    public override void Execute()
    {
        var target = FindTarget(eventData?.data);
        if (target.Found)
        {
            var go = target.Object;
            var view = go.GetComponentInChildren<BaseView>();
            var anim = go.GetComponent<UIBaseAnimationsBehaviour>();
            // The delayed way needs a view, an animator and IsDestroyTime together; if one is
            // missing the object is destroyed at once.
            if (view != null && anim != null && anim.IsDestroyTime)
            {
                // A plain string payload has no model, so the view keeps its EventData and Hide is
                // not called, but the delay still applies.
                if (target.Model != null)
                {
                    view.EventData = target.Model.EventData;
                    if (target.Model.EventData is ShowHideSettings settings)
                    {
                        // Set before Hide is called, so the animator already holds the requested
                        // settings by then.
                        anim.LeftRigh = settings.BaseAnimationsShowHideSetings;
                        view.Hide(() => { });
                    }
                }
                // The callback given to Hide is empty, so removal rests on this delay alone.
                EngineObject.Destroy(go, anim.animationTime);
            }
            else
            {
                EngineObject.Destroy(go);
            }
        }
        if (target.Valid) Log.Info("DestroyResoursePrefabCommand end");
    }

    /// <summary>
    /// Valid means only that the payload had a known type; it stays true when no object was found,
    /// so the end message is still logged.
    /// </summary>
    internal readonly record struct Target(bool Valid, GameObject Object, ResourcePrefabModel Model)
    {
        public bool Found => Object != null;
    }

    /// <summary>Steps shared with the unbound twin: read the payload and find the object.</summary>
    internal static Target FindTarget(object data)
    {
        string path;
        ResourcePrefabModel model = null;
        switch (data)
        {
            case string s:
                path = s;
                // An empty path is logged but not stopped here: the search goes on with an empty
                // name and Valid stays true.
                if (string.IsNullOrEmpty(path)) Log.Error(" PrefabName = Error!");
                break;
            case ResourcePrefabModel m:
                model = m;
                path = m.PrefabName ?? "";
                if (path.Length == 0) Log.Error(" ResoursePrefabModel.PrefabName = Error!");
                break;
            default:
                Log.Error("eventData.data = null Error!");
                return new Target(false, null, null);
        }
        var name = UIScreenResourcePath.GetFileName(path);
        var go = GameObject.Find(name);
        if (go == null) Log.Error($"GameObject '{name}' not found in the scene");
        return new Target(true, go, model);
    }
}
