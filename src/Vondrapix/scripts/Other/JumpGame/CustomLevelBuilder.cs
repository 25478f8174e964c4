using System.Numerics;
using Vondrapix.Engine.Resources;

namespace Vondrapix.Other.JumpGame;

/// <summary>Drops a hand-made chunk of platforms (a template) centred on x = 0 and adds its height.</summary>
public class CustomLevelBuilder : BaseLevelBuilder
{
    /// <summary>The chunk's template path: an object whose children are platforms.</summary>
    public string leveleObject;
    public float height = 10f;

    public override float BuildLevel(List<BasePlatformBehaviour> platformList, float leftAnchor, float rightAnchor,
        float minPositionY, float minLineDistance, float maxLineDistance)
    {
        if (string.IsNullOrEmpty(leveleObject) || !GameResources.HasTemplate(leveleObject)) return minPositionY;
        var chunk = GameResources.Instantiate(leveleObject, Transform);
        if (chunk == null) return minPositionY;
        chunk.Transform.Position = new Vector3(0, minPositionY, 0);
        chunk.SetActive(true);
        var root = chunk.AddComponent<ChunkRoot>();
        foreach (var p in chunk.GetComponentsInChildren<BasePlatformBehaviour>())
        {
            platformList?.Add(p);
            root.Track(p);
        }
        return minPositionY + height;
    }
}
