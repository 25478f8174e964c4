/*
 * Lets a test describe a tutorial as a list of step plans and watch it run in a started app. Open
 * registers a template and sends the command that instantiates it; the template's builder then
 * calls Build, which makes the objects and fills Steps. After one frame the view is looked up by
 * name. From there tests act through the harness or Tap and read Visible, Ends, IsOpen or the
 * stored values.
 */
using System.Numerics;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Other.UI;
using Vondrapix.Tests.Harness;
using Vondrapix.View.UIBaseTutorial;

namespace Vondrapix.Tests.Tutorial;

/// <summary>
/// A tutorial template made of the steps a test lists, opened through the open command in the
/// harness's app. Steps without an exit animation finish at once; <c>anim</c> gives one of that length.
/// </summary>
public sealed class TutorialFixture : IDisposable
{
    /// <summary>
    /// The last part of the path equals Name, under which the opened tutorial is looked up, so the
    /// two must change together.
    /// </summary>
    public const string Path = "Tests/UI/TestTutorial";
    public const string Name = "TestTutorial";

    /// <summary>
    /// A negative Anim means no animation component, while 0 still adds one with zero time. Tap
    /// chooses the step type that sends an event on a tap.
    /// </summary>
    public readonly record struct StepPlan(string Id, string Show, string After, string Hide, float Anim, Action<TutorialBaseStepBehaviour> More, bool Tap);

    public TutorialFixture()
    {
        H = new AppHarness().Started();
    }

    public AppHarness H { get; }
    public UIBaseTutorialView View { get; private set; }
    public List<TutorialBaseStepBehaviour> Steps { get; } = new();

    /// <summary>How many times the end event came as the plain string "EndBaseTutorial".</summary>
    public int Ends { get; private set; }

    public static StepPlan Step(string id, string show = "", string after = "", string hide = "", float anim = -1,
        Action<TutorialBaseStepBehaviour> more = null) => new(id, show, after, hide, anim, more, false);

    /// <summary>
    /// The cast holds because the plan sets Tap to true, and Build then adds exactly this step
    /// type.
    /// </summary>
    public static StepPlan TapStep(string id, string show = "", float anim = -1, Action<TutorialSendEventOnTapStepBeahaviour> more = null) =>
        new(id, show, "", "", anim, s => more?.Invoke((TutorialSendEventOnTapStepBeahaviour)s), true);

    public UIBaseTutorialView Open(params StepPlan[] steps) => Open(null, steps);

    public UIBaseTutorialView Open(Action<UIBaseTutorialView, GameObject> view, params StepPlan[] steps)
    {
        // Build appends to this list, so the steps of an earlier tutorial have to go first.
        Steps.Clear();
        GameResources.Registry.RegisterTemplate(Path, () => Build(view, steps));
        // The cast to object selects the overload with an object key, so the plain string itself
        // is what is listened for.
        H.Dispatcher.AddListener((object)"EndBaseTutorial", () => Ends++);
        H.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(Path));
        H.Frames(1);
        // View is null when no tutorial of that name is open after the frame, and a test may check
        // for that.
        View = H.Find(Name)?.GetComponent<UIBaseTutorialView>();
        return View;
    }

    private GameObject Build(Action<UIBaseTutorialView, GameObject> configure, StepPlan[] plans)
    {
        var root = UiNode.Canvas("Tutorial", 80).GameObject;
        var view = root.AddComponent<UIBaseTutorialView>();
        foreach (var plan in plans)
        {
            var go = UiNode.Panel("Step " + plan.Id).Size(600, 300).Image(Engine.Rendering.Color.White).Build(root.Transform);
            var step = plan.Tap ? go.AddComponent<TutorialSendEventOnTapStepBeahaviour>() : go.AddComponent<TutorialBaseStepBehaviour>();
            step.StepId = plan.Id;
            step.ShowAfterEventName = plan.Show;
            step.ShowAfterStepId = plan.After;
            step.HideAfterEventName = plan.Hide;
            if (plan.Anim >= 0) go.AddComponent<UIBaseAnimationsBehaviour>().animationTime = plan.Anim;
            // Runs after the plan's own values and the animation are in place, so it can override
            // any of them.
            plan.More?.Invoke(step);
            Steps.Add(step);
        }
        // Called once all the steps exist, so the callback can refer to them while it sets up the
        // view.
        configure?.Invoke(view, root);
        return root;
    }

    /// <summary>
    /// Throws when no step has this id; with duplicates the first in template order is returned.
    /// </summary>
    public TutorialBaseStepBehaviour this[string id] => Steps.First(s => s.StepId == id);

    /// <summary>Ids of the steps on screen, in template order.</summary>
    public string Visible => string.Join(",", Steps.Where(s => s.IsAlive() && s.GameObject.ActiveInHierarchy).Select(s => s.StepId));

    public bool IsOpen => H.Find(Name) != null;

    /// <summary>A press and release in an empty corner of the screen.</summary>
    public void Tap() => H.ClickAt(new Vector2(5, 5));

    /// <summary>
    /// Joins the stored integers in the order asked: ids holding 1 and 0 give "1,0".
    /// </summary>
    public static string Stored(params string[] ids) => string.Join(",", ids.Select(id => Prefs.GetInt(id)));

    public void Dispose() => H.Dispose();
}
