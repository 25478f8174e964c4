using Vondrapix.ControllerCommands.AppLoad;
using Vondrapix.ControllerCommands.ResoursePrefab;
using Vondrapix.ControllerCommands.ScreenOrientation;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Services.CoroutineExecutor;

namespace Vondrapix;

/// <summary>The app's one context: services, the start-up sequence, command bindings and view-mediator pairs.</summary>
public class MainContextRoot : Context
{
    public static bool isFirebaseInit;
    public static bool isFirebaseFail;

    public MainContextRoot(ContextView view) : base(view)
    {
    }

    protected override void addCoreComponents()
    {
        base.addCoreComponents();
        injectionBinder.Bind<IExecutor>().To<CoroutineExecutor>().ToSingleton();
    }

    protected override void mapBindings()
    {
        base.mapBindings();

        if (!MainContextView.IsDebug)
        {
            commandBinder.Bind(ContextEvent.StartEvent)
                .To<AppLoadCommand>()
                .To<RetainFewSecondsCommand>()
                .Pooled().InSequence().Once();
        }

        commandBinder.Bind(EventGlobal.E_InstantiateResourcePrefabCommand).To<InstantiateResourcePrefabCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_DestroyResourcePrefabCommand).To<DestroyResourcePrefabCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_ScreenOrientationPortrait).To<ScreenOrientationPortraitCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_ScreenOrientationAuto).To<ScreenOrientationAutoCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_ScreenOrientationLandscape).To<ScreenOrientationLandscapeCommand>().Pooled();
    }
}
