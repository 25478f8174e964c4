using Vondrapix.ControllerCommands.AppLoad;
using Vondrapix.ControllerCommands.Coins;
using Vondrapix.ControllerCommands.OpenContent;
using Vondrapix.ControllerCommands.ResoursePrefab;
using Vondrapix.ControllerCommands.ScreenOrientation;
using Vondrapix.ControllerCommands.Score;
using Vondrapix.ControllerCommands.UIAnimation;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Services.CoroutineExecutor;
using Vondrapix.View.PlayerPrefsManager;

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
        injectionBinder.Bind<Services.Localization.ILocalization>().To<Services.Localization.LocalizationManager>().ToSingleton();
        injectionBinder.Bind<Services.CloudSave.ICloudSave>().To<Services.CloudSave.NullableCloudSave>().ToSingleton();
    }

    protected override void mapBindings()
    {
        base.mapBindings();

        if (!MainContextView.IsDebug)
        {
            commandBinder.Bind(ContextEvent.StartEvent)
                .To<Services.Localization.LanguageSetCommand>()
                .To<AppLoadCommand>()
                .To<RetainFewSecondsCommand>()
                .Pooled().InSequence().Once();
        }

        mediationBinder.Bind<PlayerPrefsManagerView>().To<PlayerPrefsManagerMediator>();

        commandBinder.Bind(EventGlobal.E_InstantiateResourcePrefabCommand).To<InstantiateResourcePrefabCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_DestroyResourcePrefabCommand).To<DestroyResourcePrefabCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_UIAnimationImageRectUI).To<AnimanionImageRectUICommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_CheckContentOpened).To<CheckContentOpenedCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_UnlockContent).To<UnlockContentCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_SetLastScore).To<SetLastScoreCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_UpdateSummaryScore).To<UpdateSummaryScoreCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_GetScore).To<GetLastScoreCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_UpdateHightScore).To<UpdateHightScoreCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_GetMiniGameHightScore).To<GetMiniGameHightScoreCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_UpdateMiniGameHightScore).To<UpdateMiniGameHightScoreCommand>().Pooled();
        // coin commands: a new object per event
        commandBinder.Bind(EventGlobal.E_GetCoinsCount).To<GetCoinsCommand>();
        commandBinder.Bind(EventGlobal.E_AddCoins).To<AddCoinsCommand>();
        commandBinder.Bind(EventGlobal.E_SpendCoins).To<SpendCoinsCommand>();
        commandBinder.Bind(EventGlobal.E_SaveLevelCoins).To<SaveLevelCoinsCommand>();
        commandBinder.Bind(EventGlobal.E_CollectCoins).To<AddLevelCoinsCommand>();
        commandBinder.Bind(EventGlobal.E_ScreenOrientationPortrait).To<ScreenOrientationPortraitCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_ScreenOrientationAuto).To<ScreenOrientationAutoCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_ScreenOrientationLandscape).To<ScreenOrientationLandscapeCommand>().Pooled();
    }
}
