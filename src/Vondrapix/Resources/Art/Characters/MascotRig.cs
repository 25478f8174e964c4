/*
 * Builds the table of joint positions, radii and turns that the mascot is drawn from. The static
 * For method creates a new rig for each call, and the private init setters keep outside code from
 * altering one, so a costume can read points in whatever order it likes. Positions are stored
 * before the whole-figure turn: Turn and Pivot are only carried as data here, and HeadTop and
 * NeckY are derived from the unturned head.
 */
using System.Numerics;

namespace Vondrapix.Resources.Art.Characters;

/// <summary>
/// Where the mascot's parts sit for a pose, in figure space: 400 x 500, the feet on y = 490,
/// the head's top near y = 130 so hats fit above it. Costumes attach to these points.
/// </summary>
public sealed class MascotRig
{
    public const float FigureWidth = 400;
    public const float FigureHeight = 500;

    public MascotPose Pose { get; private init; }
    public Vector2 Head { get; private init; }
    /// <summary>
    /// Shared by the poses shown, as none overrides it, so moving Head alone moves the top and the
    /// neck line.
    /// </summary>
    public Vector2 HeadRadius { get; private init; } = new(112, 96);
    public Vector2 Body { get; private init; }
    public Vector2 BodyRadius { get; private init; } = new(100, 102);
    public Vector2 LeftShoulder { get; private init; }
    public Vector2 RightShoulder { get; private init; }
    /// <summary>The hand on the viewer's left.</summary>
    public Vector2 LeftHand { get; private init; }
    public Vector2 RightHand { get; private init; }
    public Vector2 LeftFoot { get; private init; }
    public Vector2 RightFoot { get; private init; }
    public float LeftFootTurn { get; private init; }
    public float RightFootTurn { get; private init; }
    public bool MouthOpen { get; private init; }
    /// <summary>Whole-figure turn in degrees (clockwise) about <see cref="Pivot"/>.</summary>
    public float Turn { get; private init; }
    /// <summary>
    /// Matters only when Turn is not zero.
    /// </summary>
    public Vector2 Pivot { get; private init; } = new(200, 300);

    /// <summary>
    /// y grows downwards, so the top is the centre minus the radius: 225 - 96 = 129 standing, 200 -
    /// 96 = 104 in the jump.
    /// </summary>
    public float HeadTop => Head.Y - HeadRadius.Y;
    /// <summary>
    /// Sits 4 units above the head's lowest point, so a collar placed here overlaps the chin: 225 +
    /// 96 - 4 = 317 standing.
    /// </summary>
    public float NeckY => Head.Y + HeadRadius.Y - 4;

    /// <summary>
    /// The last arm serves Stand and any value without its own arm, yet Pose still keeps the value
    /// passed in.
    /// </summary>
    public static MascotRig For(MascotPose pose) => pose switch
    {
        MascotPose.Jump => new MascotRig
        {
            Pose = pose,
            Head = new(200, 200),
            Body = new(200, 338),
            BodyRadius = new(98, 104),
            LeftShoulder = new(130, 300),
            RightShoulder = new(270, 300),
            LeftHand = new(76, 232),
            RightHand = new(324, 232),
            LeftFoot = new(138, 452),
            RightFoot = new(262, 452),
            LeftFootTurn = 24,
            RightFootTurn = -24,
            MouthOpen = true,
        },
        MascotPose.Fly => new MascotRig
        {
            Pose = pose,
            Head = new(200, 225),
            Body = new(200, 362),
            LeftShoulder = new(128, 320),
            RightShoulder = new(272, 312),
            LeftHand = new(92, 384),
            RightHand = new(318, 226),
            LeftFoot = new(176, 470),
            RightFoot = new(226, 474),
            LeftFootTurn = 10,
            RightFootTurn = -4,
            MouthOpen = true,
            Turn = 18,
            Pivot = new(200, 300),
        },
        _ => new MascotRig
        {
            Pose = pose,
            Head = new(200, 225),
            Body = new(200, 362),
            LeftShoulder = new(128, 322),
            RightShoulder = new(272, 322),
            LeftHand = new(94, 378),
            RightHand = new(306, 378),
            LeftFoot = new(152, 468),
            RightFoot = new(248, 468),
        },
    };
}
