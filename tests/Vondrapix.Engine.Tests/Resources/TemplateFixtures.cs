/*
 * Supplies the attributed builders that the registry tests look up by path after registering this
 * assembly. The values they set, such as 7 or a name's length, are what those tests read back.
 */
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tests.Scene;

namespace Vondrapix.Engine.Tests.Resources;

/// <summary>Builders found by <see cref="ResourceRegistry.RegisterAssembly"/>.</summary>
public static class TemplateFixtures
{
    /// <summary>
    /// Static, so it keeps growing across tests; compare differences, not totals.
    /// </summary>
    public static int AssetBuilds;

    [Template("Tests/Attributed/Panel")]
    private static GameObject Panel()
    {
        var root = new GameObject("Root");
        var child = new GameObject("Label");
        child.Transform.SetParent(root.Transform);
        // The Probe sits on the child, so callers must search the children.
        child.AddComponent<Probe>().Setting = 7;
        return root;
    }

    /// <summary>A family of templates listed from data; the unnamed one is refused.</summary>
    [TemplateSet("Tests/Family/")]
    private static IEnumerable<(string Name, Func<GameObject> Build)> Family() =>
        new[] { "Small", "Large", "" }.Select(n => (n, (Func<GameObject>)(() =>
        {
            var root = new GameObject("Member");
            root.AddComponent<Probe>().Setting = n.Length;
            return root;
        })));

    [Asset("Tests/Attributed/Numbers")]
    public static int[] Numbers()
    {
        AssetBuilds++;
        return new[] { 1, 2, 3 };
    }
}
