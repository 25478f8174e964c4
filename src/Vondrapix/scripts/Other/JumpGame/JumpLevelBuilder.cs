/*
 * Fills a stretch of the level from the bottom up. BuildLevel picks a column and height for each
 * row and hands them to InstantinatePrefab, which draws a template, looks for a free spot and adds
 * the new platform to the caller's list. That list is the shared memory: its last two entries
 * decide which types may come next, and its live members decide which spots are free. It must
 * therefore stay in placement order between calls.
 */
using System.Numerics;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.JumpGame;

/// <summary>
/// The random builder: zig-zags one platform per row over five columns, a weighted choice of templates,
/// special platforms kept apart.
/// </summary>
public class JumpLevelBuilder : BaseLevelBuilder
{
    /// <summary>
    /// Weighted sets to draw from. BuildLevel sorts this list in place, highest setChance first.
    /// </summary>
    public List<PlatformSet> platforms = new();
    public int platformMinCount = 10;
    public int platformMaxCount = 20;

    /// <summary>
    /// Offsets tried in list order when the drawn spot is refused, so earlier entries are
    /// preferred.
    /// </summary>
    public List<Vector2> checkPositions = DefaultCheckPositions();

    public static List<Vector2> DefaultCheckPositions()
    {
        var list = new List<Vector2>();
        for (var i = 1; i <= 12; i++)
        {
            // Sideways shifts grow from 0.25 to 3, left before right at each distance, so a
            // platform moves as little as possible.
            list.Add(new Vector2(-0.25f * i, 0));
            list.Add(new Vector2(0.25f * i, 0));
        }
        // Upward shifts come last because they also raise all the rows after this one.
        list.Add(new Vector2(0, 0.5f));
        list.Add(new Vector2(0, 1));
        return list;
    }

    /// <summary>The column of the last platform placed by the last step (for tests).</summary>
    public List<int> LastColumns { get; } = new();

    /// <summary>
    /// Returns the height after the last gap, which is where a following call can start its first
    /// row.
    /// </summary>
    public override float BuildLevel(List<BasePlatformBehaviour> platformList, float leftAnchor, float rightAnchor,
        float minPositionY, float minLineDistance, float maxLineDistance)
    {
        // This only logs; building goes on with the given distance.
        if (minLineDistance < 0.5f) Log.Error("minLineDistance < 0.5f");
        var c = (rightAnchor - leftAnchor) / 5f;
        platforms.Sort((a, b) => b.setChance.CompareTo(a.setChance));
        var col = RandomSource.Range(0, 5);
        var count = RandomSource.Range(platformMinCount, platformMaxCount);
        var y = minPositionY;
        LastColumns.Clear();
        for (var i = 0; i < count; i++)
        {
            LastColumns.Add(col);
            y = InstantinatePrefab(platformList, leftAnchor + col * c, leftAnchor + (col + 1) * c, y);
            var next = RandomSource.Range(0, 5);
            // Drawing the same column again moves one to the right, wrapping round: column 4 drawn
            // after 4 becomes 0.
            if (next == col) next = (col + 1) % 5;
            col = next;
            y += RandomSource.Range(minLineDistance, maxLineDistance);
        }
        return y;
    }

    /// <summary>
    /// Returns the height really used, which can be 0.5 or 1 above posY, so that the next gap is
    /// measured from there.
    /// </summary>
    private float InstantinatePrefab(List<BasePlatformBehaviour> platformList, float spanStart, float spanEnd, float posY)
    {
        var template = GetRandomPrefab(platformList);
        var info = PlatformTemplates.Of(template);
        var w = info.HasPlatform || info.Width > 0 ? info.Width : 1f;
        var half = w / 2f;
        // Keeps the whole width inside the column: in a column from 0 to 1, width 0.4 gives a
        // centre between 0.2 and 0.8. A width of 1.4 pins the centre to 0.7 and sticks out on the
        // right.
        var x0 = RandomSource.Range(spanStart + half, MathF.Max(spanStart + half, spanEnd - half));
        var spot = new Vector2(x0, posY);
        var i = 0;
        // When no offset is accepted, the last one tried is kept, so a row is still filled.
        while (!Accepts(platformList, spot, w, info.Type) && i < checkPositions.Count)
        {
            spot = new Vector2(x0 + checkPositions[i].X, posY + checkPositions[i].Y);
            i++;
        }
        var go = template != null ? GameResources.Instantiate(template, Transform) : null;
        if (go != null)
        {
            go.Transform.Position = new Vector3(spot, 0);
            var platform = go.GetComponentInChildren<BasePlatformBehaviour>(true);
            // A prefab without a platform behaviour stays in the scene but is unknown to later
            // spacing and type checks.
            if (platform != null) platformList?.Add(platform);
        }
        return spot.Y;
    }

    private static bool Accepts(List<BasePlatformBehaviour> platformList, Vector2 spot, float w, BasePlatformBehaviour.PlatformType type)
    {
        var half = w / 2f;
        if (spot.X - half < JumpGame.LeftAnchor || spot.X + half > JumpGame.RightAnchor) return false;
        if (platformList == null) return true;
        foreach (var p in platformList)
            if (p.IsAlive() && !p.IsCanPlace(spot, w, type)) return false;
        return true;
    }

    /// <summary>
    /// Draws a set, then a template in it. If that one is not allowed now, it tries the rest of the
    /// set, then all sets, and at last logs and returns the drawn one regardless of the type rules.
    /// </summary>
    public string GetRandomPrefab(List<BasePlatformBehaviour> platformList)
    {
        if (platforms.Count == 0) return null;
        var set = platforms[Walk(platforms.Select(s => s.setChance).ToList())];
        if (set.platforms.Count == 0) return FirstUsable(platformList) ?? null;
        var j = Walk(set.platforms.Select(p => p.chance).ToList());
        for (var k = 0; k < set.platforms.Count; k++)
        {
            // Starts at the drawn index and wraps: with three templates and j = 2 the order is 2,
            // 0, 1.
            var candidate = set.platforms[(j + k) % set.platforms.Count].platform;
            if (Usable(platformList, candidate)) return candidate;
        }
        var any = FirstUsable(platformList);
        if (any != null) return any;
        Log.Error("Cant find place");
        return set.platforms[j].platform;
    }

    private string FirstUsable(List<BasePlatformBehaviour> platformList)
    {
        foreach (var s in platforms)
        foreach (var p in s.platforms)
            if (Usable(platformList, p.platform)) return p.platform;
        return null;
    }

    private static bool Usable(List<BasePlatformBehaviour> platformList, string template)
    {
        var info = PlatformTemplates.Of(template);
        return info.HasPlatform && IsCanUsePlatform(platformList, info.Type);
    }

    // the weighted walk: the first weight greater than what is left of a random share of the sum
    private static int Walk(List<float> weights)
    {
        // With weights 5, 3, 2 and a random value of 0.6, rest is 6; 5 is not greater, so rest
        // becomes 1, and 3 is greater, giving index 1.
        var rest = weights.Sum() * RandomSource.Value;
        for (var i = 0; i < weights.Count; i++)
        {
            if (weights[i] > rest) return i;
            rest -= weights[i];
        }
        // Reached when the weights are all zero or rounding leaves nothing greater than the rest.
        return 0;
    }

    /// <summary>Special platforms never follow each other; between two movers stand at least two others.</summary>
    public static bool IsCanUsePlatform(List<BasePlatformBehaviour> platformList, BasePlatformBehaviour.PlatformType candidate)
    {
        if (platformList == null || platformList.Count == 0 || candidate == BasePlatformBehaviour.PlatformType.BasePlatform) return true;
        var last = platformList[^1];
        if (last != null && last.TypeId != BasePlatformBehaviour.PlatformType.BasePlatform) return false;
        if (IsMover(candidate) && platformList.Count >= 2)
        {
            // The last platform is an ordinary one here, so a mover just before it would leave
            // only one between the two.
            var before = platformList[^2];
            if (before != null && IsMover(before.TypeId)) return false;
        }
        return true;
    }

    private static bool IsMover(BasePlatformBehaviour.PlatformType t) =>
        t is BasePlatformBehaviour.PlatformType.HorizontalPlatform or BasePlatformBehaviour.PlatformType.VerticalPlatform;
}
