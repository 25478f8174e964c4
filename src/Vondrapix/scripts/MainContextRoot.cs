/*
 * Fills three registries that the app works through: services in the injection binder, commands
 * per event in the command binder, and a mediator class per view class in the mediation binder.
 * addCoreComponents adds the services and mapBindings the rest, each after the base class has done
 * its part. MainContextView builds the context in its first Update, calls Start on it, and later
 * takes the dispatcher and injection binder from it. The methods here only register; a command
 * runs when its event is dispatched.
 */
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
    /// <summary>
    /// Static, so both flags are shared by the whole process and keep their values when a new
    /// context is built.
    /// </summary>
    public static bool isFirebaseInit;
    public static bool isFirebaseFail;

    public MainContextRoot(ContextView view) : base(view)
    {
    }

    /// <summary>
    /// Registers the services by interface, so code that asks for one does not depend on the class
    /// behind it. ToSingleton makes each binding hand out one shared instance, so state kept in a
    /// service is seen by all its users.
    /// </summary>
    protected override void addCoreComponents()
    {
        // The base components come first, so the app's services are added to what the framework
        // has already set up.
        base.addCoreComponents();
        injectionBinder.Bind<IExecutor>().To<CoroutineExecutor>().ToSingleton();
        injectionBinder.Bind<Services.Localization.ILocalization>().To<Services.Localization.LocalizationManager>().ToSingleton();
        injectionBinder.Bind<Services.EventTracking.IEventTracking>().To<Services.EventTracking.FireBaseEventTracking>().ToSingleton();
        injectionBinder.Bind<Services.CloudSave.ICloudSave>().To<Services.CloudSave.NullableCloudSave>().ToSingleton();
    }

    /// <summary>
    /// A new screen or event command needs its pair added here: without one, a view gets no
    /// mediator and an event starts no command.
    /// </summary>
    protected override void mapBindings()
    {
        base.mapBindings();

        // Read once, while the bindings are made, so IsDebug must be set before MainContextView
        // builds the context; a later change neither adds nor removes the start-up commands. When
        // it is true only this sequence is left out, and the bindings below are still made.
        if (!MainContextView.IsDebug)
        {
            // InSequence runs the six commands in the order written, so Firebase comes before
            // cloud messaging, and the language before notifications and AppLoadCommand. Moving a
            // line changes the start-up order. Once drops the binding after its run, so a second
            // StartEvent does not repeat the sequence.
            commandBinder.Bind(ContextEvent.StartEvent)
                .To<ControllerCommands.EventTracking.InitFirebaseCommand>()
                .To<ControllerCommands.EventTracking.InitCloudMessagingCommand>()
                .To<Services.Localization.LanguageSetCommand>()
                .To<ControllerCommands.LocalNotifications.InitNotificationsCommand>()
                .To<AppLoadCommand>()
                .To<RetainFewSecondsCommand>()
                .Pooled().InSequence().Once();
        }

        // The key is the view's class: when a view of that class appears, the framework creates
        // the paired mediator for it. Each view class has its own key, so the order of these lines
        // does not matter.
        mediationBinder.Bind<View.UI.UILoadingScreen.UILoadingScreenView>().To<View.UI.UILoadingScreen.UILoadingScreenMediator>();
        mediationBinder.Bind<View.UI.UISettings.UISettingsView>().To<View.UI.UISettings.UISettingsMediator>();
        mediationBinder.Bind<View.UI.UIRatePopUp.UIRatePopUpView>().To<View.UI.UIRatePopUp.UIRatePopUpMediator>();
        mediationBinder.Bind<View.UI.UIBasePopUp.UIBasePopUpView>().To<View.UI.UIBasePopUp.UIBasePopUpMediator>();
        mediationBinder.Bind<View.UI.UICollection.UICollectionView>().To<View.UI.UICollection.UICollectionMediator>();
        mediationBinder.Bind<View.UI.DinoUI.DinoUIView>().To<View.UI.DinoUI.DinoUIMediator>();
        mediationBinder.Bind<View.UI.UIStartScreen.UIStartScreenView>().To<View.UI.UIStartScreen.UIStartScreenMediator>();
        mediationBinder.Bind<View.UI.UISelectColoring.UISelectColoringView>().To<View.UI.UISelectColoring.UISelectColoringMediator>();
        mediationBinder.Bind<View.UI.UISelectGame2.UISelectGame2View>().To<View.UI.UISelectGame2.UISelectGame2Mediator>();
        mediationBinder.Bind<View.UI.UISelectPuzzle.UISelectPuzzleView>().To<View.UI.UISelectPuzzle.UISelectPuzzleMediator>();
        mediationBinder.Bind<View.UI.UIParentGate.UIParentGateView>().To<View.UI.UIParentGate.UIParentGateMediator>();
        mediationBinder.Bind<View.UI.UIAvatars.UIAvatarsView>().To<View.UI.UIAvatars.UIAvatarsMediator>();
        mediationBinder.Bind<View.UI.UIVondrapixInfo.UIVondrapixInfoView>().To<View.UI.UIVondrapixInfo.UIVondrapixInfoMediator>();
        mediationBinder.Bind<View.UI.UISelectPuzzleDifficult.UISelectPuzzleDifficultView>().To<View.UI.UISelectPuzzleDifficult.UISelectPuzzleDifficultMediator>();
        mediationBinder.Bind<PlayerPrefsManagerView>().To<PlayerPrefsManagerMediator>();
        mediationBinder.Bind<View.UIBaseTutorial.UIBaseTutorialView>().To<View.UIBaseTutorial.UIBaseTutorialMediator>();
        mediationBinder.Bind<View.UI.UISelectJumper.UISelectJumperView>().To<View.UI.UISelectJumper.UISelectJumperMediator>();
        mediationBinder.Bind<View.UI.UIRegisterPromotion.UIRegisterPromotionView>().To<View.UI.UIRegisterPromotion.UIRegisterPromotionMediator>();
        mediationBinder.Bind<View.UI.UIPromoRules.UIPromoRulesView>().To<View.UI.UIPromoRules.UIPromoRulesMediator>();
        mediationBinder.Bind<View.UI.UIFinalQuiz.UIFinalQuizView>().To<View.UI.UIFinalQuiz.UIFinalQuizMediator>();
        // Three views from one namespace, each with its own mediator, because the pairing goes by
        // class and not by namespace.
        mediationBinder.Bind<View.UI.UIEmail.UIEmailView>().To<View.UI.UIEmail.UIEmailMediator>();
        mediationBinder.Bind<View.UI.UIEmail.UIEmailFailView>().To<View.UI.UIEmail.UIEmailFailMediator>();
        mediationBinder.Bind<View.UI.UIEmail.UIEmailSendedView>().To<View.UI.UIEmail.UIEmailSendedMediator>();

        // Pooled lets a finished command object serve a later event instead of building a new one.
        // A command bound this way must not count on fresh fields: a value left by one run can
        // still be there in the next, so it has to be set or cleared each time.
        commandBinder.Bind(EventGlobal.E_InstantiateResourcePrefabCommand).To<InstantiateResourcePrefabCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_DestroyResourcePrefabCommand).To<DestroyResourcePrefabCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_UIAnimationImageRectUI).To<AnimanionImageRectUICommand>().Pooled();
        // A dispatch returns no value, so the answer comes back through the callback in the
        // payload, here CheckOpenContentModel. GetScoreModel and GetCoinsModel carry a callback
        // for the same reason.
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
        // Collecting leads to AddLevelCoinsCommand, not to the AddCoinsCommand behind E_AddCoins.
        // Keep the two apart, as CoinsModel holds the balance and the running level's coins as
        // separate counts.
        commandBinder.Bind(EventGlobal.E_CollectCoins).To<AddLevelCoinsCommand>();
        commandBinder.Bind(EventGlobal.E_SendEmail).To<ControllerCommands.Network.SendEmailCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_SendServerData).To<ControllerCommands.Network.SendServerDataCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_FirebaseLogEvent).To<ControllerCommands.EventTracking.LogEventCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_FirebaseSetScreen).To<ControllerCommands.EventTracking.LogScreenCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_GetGlobalTime).To<ControllerCommands.Network.GetGlobalTimeCommand>().Pooled();
        // The same command class also stands in the start-up sequence. This binding lets an event
        // run it at any later time, and it exists even when IsDebug has left the sequence out.
        commandBinder.Bind(EventGlobal.E_InitNotifications).To<ControllerCommands.LocalNotifications.InitNotificationsCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_ClearAllNotifications).To<ControllerCommands.LocalNotifications.ClearAllNotificationsCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_AddNotification).To<ControllerCommands.LocalNotifications.AddNotificationsCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_ClearNotification).To<ControllerCommands.LocalNotifications.ClearNotificationCommand>().Pooled();
        // The iOS and Android events are bound side by side with no platform test, so what runs
        // depends only on the event dispatched. E_AddNotification starts AddNotificationsCommand,
        // while E_AddIOSNotification and E_AddAndoridNotification go straight to their platform's
        // command.
        commandBinder.Bind(EventGlobal.E_InitIOSNotifications).To<ControllerCommands.LocalNotifications.IOSLocalNotificationsInitCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_ClearAllIOSNotifications).To<ControllerCommands.LocalNotifications.IOSLocalNotificationsClearAllNotificationsCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_AddIOSNotification).To<ControllerCommands.LocalNotifications.IOSAddLocalNotificationsCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_ClearIOSNotification).To<ControllerCommands.LocalNotifications.IOSLocalNotificationsClearNotificationCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_InitAndroidNotifications).To<ControllerCommands.LocalNotifications.AndroidLocalNotificationsInitCommand>().Pooled();
        // Three of the four Android keys are spelled Andorid; senders must use these same
        // constants, since a command is found by its key.
        commandBinder.Bind(EventGlobal.E_ClearAllAndoridNotifications).To<ControllerCommands.LocalNotifications.AndroidLocalNotificationsClearAllNotificationsCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_AddAndoridNotification).To<ControllerCommands.LocalNotifications.AndroidAddLocalNotificationCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_ClearAndoridNotification).To<ControllerCommands.LocalNotifications.AndroidLocalNotificationsClearNotificationCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_ScreenOrientationPortrait).To<ScreenOrientationPortraitCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_ScreenOrientationAuto).To<ScreenOrientationAutoCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_ScreenOrientationLandscape).To<ScreenOrientationLandscapeCommand>().Pooled();

        mediationBinder.Bind<View.UI.UIMap.UIMapView>().To<View.UI.UIMap.UIMapMediator>();

        // the jigsaw
        mediationBinder.Bind<View.UI.UIPuzzleGame.UIPuzzleGameView>().To<View.UI.UIPuzzleGame.UIPuzzleGameMediator>();

        // the colouring book
        mediationBinder.Bind<View.UI.UIColoring.UIColoringView>().To<View.UI.UIColoring.UIColoringMediator>();

        // the Jumper
        commandBinder.Bind(EventGlobal.E_Jumper_Open).To<Other.JumpGame.OpenJumperGameCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_Jumper_Die).To<Other.JumpGame.OpenGameOverCommand>().Pooled();
        commandBinder.Bind(EventGlobal.E_Jumper_Win).To<Other.JumpGame.OpenJumperWinCommand>().Pooled();
        mediationBinder.Bind<View.UI.UIJumperHUD.UIJumperHUDView>().To<View.UI.UIJumperHUD.UIJumperHUDMediator>();
        mediationBinder.Bind<View.UI.UIJumperHint.UIJumperHintView>().To<View.UI.UIJumperHint.UIJumperHintMediator>();
        mediationBinder.Bind<View.UI.UIJumperPause.UIJumperPauseView>().To<View.UI.UIJumperPause.UIJumperPauseMediator>();
        mediationBinder.Bind<View.UI.UIJumperGameOver.UIJumperGameOverView>().To<View.UI.UIJumperGameOver.UIJumperGameOverMediator>();
        mediationBinder.Bind<View.UI.UIJumperWin.UIJumperWinView>().To<View.UI.UIJumperWin.UIJumperWinMediator>();
        mediationBinder.Bind<View.UI.UIJumperRotateHint.UIJumperRotateHintView>().To<View.UI.UIJumperRotateHint.UIJumperRotateHintMediator>();
        mediationBinder.Bind<View.UI.UIJumperOpener.JumperOpenerView>().To<View.UI.UIJumperOpener.JumperOpenerMediator>();

        // the colour balls
        mediationBinder.Bind<View.UI.UIBallsColorGame.UIBallsColorGameView>().To<View.UI.UIBallsColorGame.UIBallsColorGameMediator>();

        // the block breaker

        // screenshots, recording and sharing

    }
}
