/*
 * Sets up a platform's wind at Start and keeps room free above it when others are placed. Start
 * settles the sign of windPower and copies it to the child WindTrigger, which sends that value
 * when the player enters the zone.
 */
using System.Numerics;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.JumpGame;

/// <summary>A windmill on a platform with its wind zone; the wind blows either way unless fixed.</summary>
public class ObstacleTriggerPlatform : BasePlatformBehaviour
{
    public float height = 1f;
    public bool noRandom;
    public float windPower = 1f;
    public Transform millTransform;
    public GameObject addPlatform;

    protected override void Start()
    {
        var wind = GetComponentInChildren<WindTrigger>(true);
        if (wind != null)
        {
            if (!noRandom && RandomSource.Value < 0.5f)
            {
                // Negative power blows left, and the mill is mirrored to match: from windPower 1,
                // a draw of 0.3 gives -1 and 0.7 keeps 1.
                windPower = -windPower;
                if (millTransform != null) millTransform.LocalScale = new Vector3(-1, 1, 1);
            }
            wind.windPower = windPower;
        }
        if (addPlatform != null)
        {
            addPlatform.SetActive(false);
            // nobody answers the count, so the extra platform stays hidden
            JumperEvents.Send(EventGlobal.E_GetPlatformCount, (Action<int>)(count =>
            {
                if (count < 3 && addPlatform.IsAlive()) addPlatform.SetActive(true);
            }));
        }
    }

    public override bool IsCanPlace(Vector2 position, float otherPlatformWidth, PlatformType otherPlatformType)
    {
        var p = Transform.Position;
        // With this platform at y 2 and height 1, a spot overlapping sideways is refused below
        // 3.5.
        return !(MathF.Abs(position.X - p.X) < (platformWidth + otherPlatformWidth) / 2f && position.Y < p.Y + height + 0.5f);
    }
}
