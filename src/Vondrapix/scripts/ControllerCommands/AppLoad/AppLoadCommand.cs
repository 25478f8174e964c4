using Vondrapix.ControllerCommands.ResoursePrefab;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Time;
using Vondrapix.Models;
using Vondrapix.Other.Dinosaurs;

namespace Vondrapix.ControllerCommands.AppLoad;

/// <summary>Frame settings, landscape, the base collection, the permanent objects and the first screen.</summary>
public class AppLoadCommand : BaseCommand
{
    public override void Execute()
    {
        Screen.SleepTimeout = Screen.NeverSleep;
        GameTime.TargetFrameRate = 30;
        GameTime.FixedDeltaTime = 1f / 30f;

        dispatcher.Dispatch(EventGlobal.E_ScreenOrientationLandscape);

        for (var dino = DinosaursEnum.Archaeopteryx; dino <= DinosaursEnum.Yangchuanosaurus; dino++)
            dispatcher.Dispatch(EventGlobal.E_UnlockContent, dino.ToString());

        Open(UIScreenResourcePath.AudioListener);
        Open(UIScreenResourcePath.ScreenShotView);
        Open(UIScreenResourcePath.UICamera);
        Open(UIScreenResourcePath.VideoCapture);
        Open(UIScreenResourcePath.DinoUI);
        Open(UIScreenResourcePath.UIStartScreen);

        dispatcher.Dispatch(EventGlobal.E_GetGlobalTime);
    }

    private void Open(string path) =>
        dispatcher.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(path));
}
