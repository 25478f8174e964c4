using System.Collections;
using Vondrapix.ControllerCommands.ResoursePrefab;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Time;
using Vondrapix.Models;
using Vondrapix.Other.Dinosaurs;
using Vondrapix.Services.Sound;

namespace Vondrapix.ControllerCommands.AppLoad;

/// <summary>
/// Frame settings, landscape, the base collection, the permanent objects and the first screen.
/// The loading screen comes first and is drawn before the rest: the command holds the sequence for one
/// frame, does the rest in order on the next one, and leaves the loading screen to
/// <see cref="StartScreenSettling"/>, which closes it once the start screen has its pictures.
/// </summary>
public class AppLoadCommand : BaseCommand
{
    private const string MusicVolumeKey = "SFXMusicVolume";
    private static readonly TimeSpan LoadingScreenPictureWait = TimeSpan.FromMilliseconds(60);

    public override void Execute()
    {
        Screen.SleepTimeout = Screen.NeverSleep;
        GameTime.TargetFrameRate = 30;
        GameTime.FixedDeltaTime = 1f / 30f;

        dispatcher.Dispatch(EventGlobal.E_ScreenOrientationLandscape);
        Open(Resources.Prefabs.UI.UILoadingScreen.StartupPath, new CreateLoadingModel(null, false, 0f));
        AwaitLoadingScreenPictures();

        Retain();
        Executer.Execute(AfterFirstFrame());
    }

    private IEnumerator AfterFirstFrame()
    {
        yield return null;
        try
        {
            LoadRest();
        }
        finally
        {
            Release();
        }
    }

    private void LoadRest()
    {
        var bus = dispatcher;
        bus.Dispatch(EventGlobal.E_UpdateLoadingValue, StartScreenSettling.OpenedShare / 2);
        for (var dino = DinosaursEnum.Archaeopteryx; dino <= DinosaursEnum.Yangchuanosaurus; dino++)
            bus.Dispatch(EventGlobal.E_UnlockContent, dino.ToString());

        Open(UIScreenResourcePath.AudioListener);
        SFXManager.PlayBGM("menu_music_loop");
        Open(UIScreenResourcePath.ScreenShotView);
        Open(UIScreenResourcePath.UICamera);
        Open(UIScreenResourcePath.VideoCapture);
        Open(UIScreenResourcePath.DinoUI);
        Open(UIScreenResourcePath.UIStartScreen);

        bus.Dispatch(EventGlobal.E_GetGlobalTime);
        bus.Dispatch(EventGlobal.E_FirebaseSetScreen, new EventTracking.LogScreenCommand.ScreenInfo("MainMenu", "MainMenu"));

        // music switched off (below 0.2) stays off; otherwise it starts at the base volume
        if (Prefs.GetFloat(MusicVolumeKey, 1f) >= 0.2f)
            SFXManager.Instance.SetMusicVolume(SFXManager.BaseBGMMusicVolume);

        Executer.Execute(new StartScreenSettling(bus).Run());
    }

    // from the art cache the loading screen's pictures come within milliseconds: show them on the first
    // frame; when they must be drawn first, the frame goes without them rather than wait
    private static void AwaitLoadingScreenPictures()
    {
        var screen = GameObject.Find(UIScreenResourcePath.GetFileName(UIScreenResourcePath.UILoadingScreen));
        if (screen == null) return;
        var until = DateTime.UtcNow + LoadingScreenPictureWait;
        foreach (var image in screen.GetComponentsInChildren<Image>(true))
            image.Sprite?.WaitReady(until - DateTime.UtcNow);
    }

    private void Open(string path, object argument = null) =>
        dispatcher.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(path, argument));
}
