using Vondrapix.ControllerCommands.ResoursePrefab;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Time;
using Vondrapix.Models;
using Vondrapix.Other.Dinosaurs;
using Vondrapix.Services.Sound;

namespace Vondrapix.ControllerCommands.AppLoad;

/// <summary>Frame settings, landscape, the base collection, the permanent objects and the first screen.</summary>
public class AppLoadCommand : BaseCommand
{
    private const string MusicVolumeKey = "SFXMusicVolume";

    public override void Execute()
    {
        Screen.SleepTimeout = Screen.NeverSleep;
        GameTime.TargetFrameRate = 30;
        GameTime.FixedDeltaTime = 1f / 30f;

        dispatcher.Dispatch(EventGlobal.E_ScreenOrientationLandscape);

        for (var dino = DinosaursEnum.Archaeopteryx; dino <= DinosaursEnum.Yangchuanosaurus; dino++)
            dispatcher.Dispatch(EventGlobal.E_UnlockContent, dino.ToString());

        Open(UIScreenResourcePath.AudioListener);
        SFXManager.PlayBGM("menu_music_loop");
        Open(UIScreenResourcePath.ScreenShotView);
        Open(UIScreenResourcePath.UICamera);
        Open(UIScreenResourcePath.VideoCapture);
        Open(UIScreenResourcePath.DinoUI);
        Open(UIScreenResourcePath.UIStartScreen);

        dispatcher.Dispatch(EventGlobal.E_GetGlobalTime);
        dispatcher.Dispatch(EventGlobal.E_FirebaseSetScreen, new EventTracking.LogScreenCommand.ScreenInfo("MainMenu", "MainMenu"));

        // music switched off (below 0.2) stays off; otherwise it starts at the base volume
        if (Prefs.GetFloat(MusicVolumeKey, 1f) >= 0.2f)
            SFXManager.Instance.SetMusicVolume(SFXManager.BaseBGMMusicVolume);
    }

    private void Open(string path) =>
        dispatcher.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(path));
}
