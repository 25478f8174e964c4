using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.JumpGame;

/// <summary>A level builder: places one step of platforms above a height and answers where the next step may start.</summary>
public abstract class BaseLevelBuilder : Behaviour
{
    /// <summary>A platform template (by path) and its weight within its set.</summary>
    [Serializable]
    public class PlatformSettings
    {
        public string platform;
        public float chance = 100f;

        public PlatformSettings() { }

        public PlatformSettings(string platform, float chance = 100f)
        {
            this.platform = platform;
            this.chance = chance;
        }
    }

    /// <summary>A weighted set of platform templates.</summary>
    [Serializable]
    public class PlatformSet
    {
        public string platformSetId = "";
        public List<PlatformSettings> platforms = new();
        public float setChance = 100f;
    }

    /// <summary>The builder's place in the play order, lowest first.</summary>
    public int level;

    public abstract float BuildLevel(List<BasePlatformBehaviour> platformList, float leftAnchor, float rightAnchor,
        float minPositionY, float minLineDistance, float maxLineDistance);
}
