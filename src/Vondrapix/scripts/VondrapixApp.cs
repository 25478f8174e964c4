using Vondrapix.Engine.Scene;

namespace Vondrapix;

/// <summary>Boots the app into a world: registers its resources and builds the start scene.</summary>
public static class VondrapixApp
{
    /// <summary>Register templates, assets and resource folders, then create the scene root.</summary>
    public static void Boot(World world)
    {
        var resources = Vondrapix.Engine.Resources.GameResources.Registry;
        resources.RegisterAssembly(typeof(VondrapixApp).Assembly);
        resources.AddTextRoot(Path.Combine(AppContext.BaseDirectory, "Resources"));
    }
}
