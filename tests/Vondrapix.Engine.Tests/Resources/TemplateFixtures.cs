using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tests.Scene;

namespace Vondrapix.Engine.Tests.Resources;

/// <summary>Builders found by <see cref="ResourceRegistry.RegisterAssembly"/>.</summary>
public static class TemplateFixtures
{
    public static int AssetBuilds;

    [Template("Tests/Attributed/Panel")]
    private static GameObject Panel()
    {
        var root = new GameObject("Root");
        var child = new GameObject("Label");
        child.Transform.SetParent(root.Transform);
        child.AddComponent<Probe>().Setting = 7;
        return root;
    }

    [Asset("Tests/Attributed/Numbers")]
    public static int[] Numbers()
    {
        AssetBuilds++;
        return new[] { 1, 2, 3 };
    }
}
