using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.JumpGame;

/// <summary>Lifts the camera with the player, never lowers it, and reports its height as the score every frame.</summary>
public class CameraUpFollow : Behaviour
{
    public Transform followObject;
    public float deltaY;

    protected override void LateUpdate()
    {
        var p = Transform.Position;
        if (followObject != null && p.Y < followObject.Position.Y + deltaY)
            Transform.Position = new Vector3(p.X, followObject.Position.Y + deltaY, p.Z);
        JumperEvents.Send(EventGlobal.E_SetLastScore, Transform.Position.Y);
    }
}
