using Vondrapix.ControllerCommands.ResoursePrefab;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Models;
using Vondrapix.Services.Orientation;

namespace Vondrapix.Other.JumpGame;

/// <summary>Leaving the Jumper: every Jumper screen closes (no stray hint, pause or end screen stays behind on the menu).</summary>
public static class JumperNavigation
{
    /// <summary>The Jumper's own screens and its world, closed together on every way out.</summary>
    public static readonly string[] Everything =
    {
        UIScreenResourcePath.UIJumperHint, UIScreenResourcePath.UIJumperPause, UIScreenResourcePath.UIJumperGameOver,
        UIScreenResourcePath.UIJumperWin, UIScreenResourcePath.JumperGame, UIScreenResourcePath.UIJumperHUD,
    };

    public static void CloseAll(EventBus bus)
    {
        foreach (var path in Everything) bus?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, path);
    }

    /// <summary>Home: the start screen opens while the screen turns back to landscape.</summary>
    public static void GoHome(EventBus bus)
    {
        CloseAll(bus);
        bus?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(UIScreenResourcePath.UICamera));
        bus?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(UIScreenResourcePath.DinoUI));
        bus?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(UIScreenResourcePath.UIStartScreen));
        OrientationManager.SetLandscape(null, 60);
    }
}
