using Vondrapix.Other.Seazons;
using Vondrapix.Resources.Art.Characters.Costumes;

namespace Vondrapix.Resources.Art.Characters;

/// <summary>The costume of each map character, in member order.</summary>
public static class CharacterCostumes
{
    public static readonly IReadOnlyList<Costume> All = new Costume[]
    {
        new SingerCostume(), new ChefCostume(), new FootballerCostume(), new KingCostume(), new ScientistCostume(),
        new ArcheologicCostume(), new SpaceCostume(), new IllusionistCostume(), new SupermenCostume(), new PilotCostume(),
    };

    /// <summary>The costume for a work, or the bare mascot for None/End.</summary>
    public static Costume For(Season3Works work) =>
        work > Season3Works.None && work < Season3Works.End ? All[(int)work - 1] : new Costume();
}
