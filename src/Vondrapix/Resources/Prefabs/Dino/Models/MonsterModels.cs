using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Resources.Art.Monsters;

namespace Vondrapix.Resources.Prefabs.Dino.Models;

/// <summary>The 3D models of the collection's monsters, "Prefabs/ArContent/TwoSeason/" + member without "Monster_", made from each one's card data.</summary>
public static class MonsterModels
{
    public const string Folder = "Prefabs/ArContent/TwoSeason";

    [TemplateSet(Folder)]
    private static IEnumerable<(string Name, Func<GameObject> Build)> Models() =>
        MonsterBook.All.Select(s => (ModelName(s), (Func<GameObject>)(() => MonsterModelBuilder.Build(s, ModelName(s)))));

    public static string ModelName(MonsterSpecies s) => s.Member.ToString().Replace("Monster_", "");
}
