using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Resources.Art.Dinosaurs;

namespace Vondrapix.Resources.Prefabs.Dino.Models;

/// <summary>The 3D models of the collection's dinosaurs, "Prefabs/ArContent/3DCharacters/" + member, made from each species' card data.</summary>
public static class DinosaurModels
{
    public const string Folder = "Prefabs/ArContent/3DCharacters";

    [TemplateSet(Folder)]
    private static IEnumerable<(string Name, Func<GameObject> Build)> Models() =>
        DinoBook.All.Select(s => (s.Member.ToString(), (Func<GameObject>)(() => DinoModelBuilder.Build(s, s.Member.ToString()))));
}
