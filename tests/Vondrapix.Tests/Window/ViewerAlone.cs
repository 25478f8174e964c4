using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Models;
using Vondrapix.View.UI.DinoUI;

namespace Vondrapix.Tests.Window;

/// <summary>Boots the app as a later launch (no intro, no registration offer) and leaves the 3D viewer
/// alone on the sky, with the start screen gone.</summary>
public static class ViewerAlone
{
    public static DinoUIView Open(World world, bool openViewer = true)
    {
        Prefs.SetInt("intro_tutorial_showed_3", 1);
        Prefs.SetString("saved_register_name", "Test");
        VondrapixApp.Boot(world);
        for (var i = 0; i < 4; i++) world.RunFrame();
        var bus = MainContextView.instance.context.dispatcher;
        bus.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, "Prefabs/UI/UIStartScreen");
        if (openViewer) bus.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/DinoUI"));
        // the menu slides out before it is gone
        for (var i = 0; i < 45; i++) world.RunFrame();
        var view = GameObject.FindObjectOfType<DinoUIView>();
        Assert.NotNull(view);
        return view;
    }
}
