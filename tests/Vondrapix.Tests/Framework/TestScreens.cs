/*
 * Supplies a screen that counts its own loads and removals, as a plain template and as one whose
 * destruction waits for a 0.5 second animation. Register needs a built context, because it binds
 * the view to its mediator there, and must run before either path is opened. The mediator then
 * forwards registration and removal to the view.
 */
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI;
using Vondrapix.View;

namespace Vondrapix.Tests.Framework;

/// <summary>A small screen used to exercise the open and close commands.</summary>
public class TestScreenView : BaseView
{
    public int Loads;
    public int Removes;
    /// <summary>
    /// Keeps what EventData held when LoadView ran, since a later close request can replace
    /// EventData.
    /// </summary>
    public object EventDataAtLoad;

    public void LoadView()
    {
        Loads++;
        EventDataAtLoad = EventData;
    }

    public void RemoveView() => Removes++;
}

public class TestScreenMediator : BaseMediator
{
    [Inject] public TestScreenView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}

public static class TestScreens
{
    public const string Plain = "Tests/UI/TestScreen";
    public const string Delayed = "Tests/UI/TestDelayedScreen";

    public static void Register(Context context)
    {
        var registry = GameResources.Registry;
        registry.RegisterTemplate(Plain, () => Build(false));
        registry.RegisterTemplate(Delayed, () => Build(true));
        context.mediationBinder.Bind<TestScreenView>().To<TestScreenMediator>();
    }

    private static GameObject Build(bool delayed)
    {
        // Tests find the opened object by the last segment of its path, such as TestScreen, so
        // this name does not outlast opening.
        var root = new GameObject("Screen", ui: true);
        root.AddComponent<Canvas>();
        if (delayed)
        {
            var anim = root.AddComponent<UIBaseAnimationsBehaviour>();
            anim.IsDestroyTime = true;
            anim.animationTime = 0.5f;
        }
        var panel = new GameObject("Panel", ui: true);
        panel.Transform.SetParent(root.Transform);
        panel.AddComponent<TestScreenView>();
        return root;
    }
}
