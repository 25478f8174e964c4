/*
 * Starts a run of the app and clears what a run leaves behind in static fields. Boot makes the
 * world current, registers the resources and then builds the start scene from them. ResetStatics
 * belongs between two runs in one process, before the next Boot.
 */
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;

namespace Vondrapix;

/// <summary>Boots the app into a world: registers its resources and builds the start scene.</summary>
public static class VondrapixApp
{
    /// <summary>Register templates, assets and resource folders, then create the scene root.</summary>
    public static GameObject Boot(World world)
    {
        // Comes first because the registry and the scene objects below are reached without being
        // handed the world.
        world.MakeCurrent();
        var resources = GameResources.Registry;
        // Both sources are registered before BuildStartScene, which instantiates a prefab by its
        // path.
        resources.RegisterAssembly(typeof(VondrapixApp).Assembly);
        // Resolved against the app's base directory, so the working directory the process was
        // started from does not matter.
        resources.AddTextRoot(Path.Combine(AppContext.BaseDirectory, "Resources"));
        return BuildStartScene();
    }

    /// <summary>Forget all process-wide state of a run, so another run can start in the same process.</summary>
    public static void ResetStatics()
    {
        // State is cleared type by type, so a static that must not outlive a run needs its own
        // line in this list.
        MainContextView.ResetStatics();
        MainContextRoot.isFirebaseInit = false;
        MainContextRoot.isFirebaseFail = false;
        // Dropping the reference keeps the next run from picking up this run's executor.
        Services.CoroutineExecutor.CoroutineExecutor.instance = null;
        // This flag begins a run as true, unlike the false ones around it.
        Models.RateUsModel.isFirstLaunch = true;
        View.UI.UIRatePopUp.UIRatePopUpView.IsRateShowed = false;
        Engine.Platform.UrlOpener.ResetStatics();
        Engine.Mvcs.Context.ResetFirstContext();
        Services.Orientation.OrientationManager.ResetStatics();
        View.PlayerPrefsManager.PlayerPrefsManagerView.ResetStatics();
        Services.CloudSave.AndroidCloudSave.ResetStatics();
        ControllerCommands.EventTracking.InitFirebaseCommand.ResetStatics();
        Services.EventTracking.AnalyticsSdk.Reset();
        Engine.Platform.Notifications.Reset();
        Services.BalanceManager.BalanceManager.ResetStatics();
        Services.TouchService.TouchService.ResetStatics();
        Services.Settings.AppSettings.Reset();
        Services.Network.FormPoster.Reset();
        ControllerCommands.Network.GetGlobalTimeCommand.ResetStatics();
        Services.DeepLink.ProcessDeepLinkMngr.ResetStatics();
        Engine.Platform.Screen.Reset();
        Engine.Platform.SafeArea.Reset();
        Engine.Storage.Prefs.Reset();
        Engine.Rendering.RenderSettings.Reset();
        Engine.Rendering.Lighting.LightmapSettings.Reset();
        Other.UI.Style.UiShapes.ResetStatics();
        Resources.Art.Breaker.BreakerArt.ResetStatics();
        Services.Sound.SFXManager.ResetForTests();
        Services.Localization.Language.ResetStatics();
        Services.Clock.WallClock.Reset();
        View.UI.UIStartScreen.UIStartScreenView.ResetStatics();
        View.UI.UIRegisterPromotion.UIRegisterPromotionView.ResetStatics();
        View.UI.UIEmail.UIEmailView.ResetStatics();
        Other.MiniGames.PuzzleGame.StarCollector.ResetStatics();
        Other.MiniGames.PuzzleGame.PuzzleGameBehaviour.ResetStatics();
        View.UI.UIColoring.UIColoringView.ResetStatics();
        Other.JumpGame.JumpGame.ResetStatics();
    }

    /// <summary>The start scene: the scene root, the deep-link manager and the notice shown when progress cannot be saved.</summary>
    public static GameObject BuildStartScene()
    {
        // Only this object is returned; the deep-link manager and the notice are created beside it
        // and are not parented to it here.
        var root = new GameObject("MainContextView");
        root.AddComponent<MainContextView>();
        new GameObject("ProcessDeepLinkMngr").AddComponent<Services.DeepLink.ProcessDeepLinkMngr>();
        GameResources.Instantiate(Resources.Prefabs.UI.UISaveNotice.Path);
        return root;
    }
}
