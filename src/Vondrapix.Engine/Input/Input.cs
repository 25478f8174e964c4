using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Input;

/// <summary>Static view of the current world's input. Positions are screen pixels, y up.</summary>
public static class Input
{
    private static readonly InputState Empty = new();
    private static InputState State => World.Current?.Input ?? Empty;

    public static bool GetKey(KeyCode k) => State.GetKey(k);
    public static bool GetKeyDown(KeyCode k) => State.GetKeyDown(k);
    public static bool GetKeyUp(KeyCode k) => State.GetKeyUp(k);
    public static bool AnyKeyDown => State.AnyKeyDown;
    public static bool GetMouseButton(int b) => State.GetMouseButton(b);
    public static bool GetMouseButtonDown(int b) => State.GetMouseButtonDown(b);
    public static bool GetMouseButtonUp(int b) => State.GetMouseButtonUp(b);
    public static Vector2 MousePosition => State.MousePosition;
    public static float MouseScrollDelta => State.WheelDelta;
    public static string InputString => State.TypedText;
    public static int TouchCount => State.Touches.Count;
    public static Touch GetTouch(int i) => State.Touches[i];
    public static IReadOnlyList<Touch> Touches => State.Touches;

    /// <summary>
    /// How the device is held. A desktop has no motion sensor: it reports an upright device, so a
    /// screen waiting for the child to turn the device goes on at once (the window turns instead).
    /// Tests may set another value.
    /// </summary>
    public static DeviceOrientation DeviceOrientation { get; set; } = DeviceOrientation.Portrait;

    /// <summary>A desktop has no accelerometer; <see cref="Acceleration"/> is only a stand-in.</summary>
    public static bool SupportsAccelerometer => false;

    /// <summary>Arrow keys as a tilt stand-in, each axis in -1..1.</summary>
    public static Vector3 Acceleration
    {
        get
        {
            var x = (GetKey(KeyCode.Right) ? 1 : 0) - (GetKey(KeyCode.Left) ? 1 : 0);
            var y = (GetKey(KeyCode.Up) ? 1 : 0) - (GetKey(KeyCode.Down) ? 1 : 0);
            return new Vector3(x * 0.5f, y * 0.5f, -1f);
        }
    }
}
