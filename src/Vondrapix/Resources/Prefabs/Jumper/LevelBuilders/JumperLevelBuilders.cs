/*
 * Describes the climb as a series of builder objects, each with a level number and either weighted
 * platform sets or a ready-made chunk. Builders yields a name and a delegate for each; the
 * delegate calls Random for a JumpLevelBuilder or Custom for a CustomLevelBuilder. Platforms are
 * named by template path throughout, so nothing is instantiated here except the builder objects
 * themselves.
 */
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Other.JumpGame;
using P = Vondrapix.Resources.Prefabs.Jumper.Platforms.JumperPlatforms;

namespace Vondrapix.Resources.Prefabs.Jumper.LevelBuilders;

/// <summary>
/// The builders in play order: a warm-up of plain platforms, then the special platforms, the movers, a
/// hand-made ladder, and last everything at once, which builds on for as long as the climb goes.
/// </summary>
public static class JumperLevelBuilders
{
    public const string Folder = "Prefabs/Jumper/LevelBuilders";

    [TemplateSet(Folder)]
    private static IEnumerable<(string Name, Func<GameObject> Build)> Builders()
    {
        yield return ("WarmUp", () => Random("WarmUp", 0, Set("plain", 100, (P.Standard, 100))));
        // The set chances add up to 100, but those inside a set need not: the special platforms
        // here come to 40 + 40 + 30 + 20 + 20 = 150. Do not read them as percentages.
        yield return ("Specials", () => Random("Specials", 1,
            Set("plain", 70, (P.Standard, 100)),
            Set("special", 30, (P.Fall, 40), (P.OneJump, 40), (P.Spring, 30), (P.Trampoline, 20), (P.Oil, 20))));
        yield return ("Movers", () => Random("Movers", 2,
            Set("plain", 70, (P.Standard, 100)),
            Set("movers", 30, (P.MoveSide, 50), (P.MoveUp, 30), (P.Teleport, 30))));
        yield return ("Ladder", () => Custom("Ladder", 3, JumperChunks.Ladder, JumperChunks.LadderHeight));
        // The level number jumps from 3 to 10, which leaves room to put further builders in
        // between without renumbering this one.
        yield return ("Everything", () => Random("Everything", 10,
            Set("plain", 60, (P.Standard, 100)),
            Set("special", 20, (P.Fall, 30), (P.OneJump, 30), (P.Spring, 20), (P.Trampoline, 15), (P.Oil, 15), (P.Tornado, 10), (P.Windmill, 10)),
            Set("movers", 20, (P.MoveSide, 50), (P.MoveUp, 30), (P.Teleport, 30))));
    }

    private static BaseLevelBuilder.PlatformSet Set(string id, float chance, params (string Path, float Chance)[] platforms) => new()
    {
        platformSetId = id,
        setChance = chance,
        platforms = platforms.Select(p => new BaseLevelBuilder.PlatformSettings(p.Path, p.Chance)).ToList(),
    };

    private static GameObject Random(string name, int level, params BaseLevelBuilder.PlatformSet[] sets)
    {
        var go = new GameObject(name);
        var b = go.AddComponent<JumpLevelBuilder>();
        b.level = level;
        b.platforms = sets.ToList();
        return go;
    }

    private static GameObject Custom(string name, int level, string chunk, float height)
    {
        var go = new GameObject(name);
        var b = go.AddComponent<CustomLevelBuilder>();
        b.level = level;
        b.leveleObject = chunk;
        // The height is passed separately and not measured from the chunk, so it must be kept in
        // step with the chunk's real extent.
        b.height = height;
        return go;
    }
}
