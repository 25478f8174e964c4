using Vondrapix.Engine.Scene;

namespace Vondrapix.ControllerCommands.VideoCapture;

/// <summary>The active object named "VideoCapture" and its recorder components.</summary>
public static class RecorderObject
{
    public const string Name = "VideoCapture";

    public static T Find<T>() where T : Component => GameObject.Find(Name)?.GetComponent<T>();
}
