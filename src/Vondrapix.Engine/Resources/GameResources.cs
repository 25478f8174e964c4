/*
 * Forwards static calls to one shared registry, so a template or asset registered through it is
 * found by later lookups elsewhere in the process.
 */
using System.Reflection;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Resources;

/// <summary>The process-wide resource registry.</summary>
public static class GameResources
{
    public static ResourceRegistry Registry { get; } = new();

    public static GameObject Instantiate(string path, Transform parent = null) => Registry.Instantiate(path, parent);
    public static T Load<T>(string path) where T : class => Registry.Load<T>(path);
    public static string LoadText(string path) => Registry.LoadText(path);
    public static bool HasTemplate(string path) => Registry.HasTemplate(path);
    /// <summary>
    /// Repeating the call for the same assembly does nothing, even after one of its paths was
    /// unregistered.
    /// </summary>
    public static void RegisterAssembly(Assembly assembly) => Registry.RegisterAssembly(assembly);
}
