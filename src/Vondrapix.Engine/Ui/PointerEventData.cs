using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>One pointer (mouse or finger) as the UI sees it. Positions are window pixels, y up.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches this frame (y up = away from the user), for scroll handlers.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The topmost UI object under the pointer this frame.</summary>
    public UiRaycastResult CurrentRaycast { get; internal set; }

    /// <summary>The raycast hit when the pointer went down.</summary>
    public UiRaycastResult PressRaycast { get; internal set; }

    /// <summary>The object that took the press (down or click handler), or null.</summary>
    public GameObject PointerPress { get; internal set; }

    /// <summary>The object hit when the pointer went down, handler or not.</summary>
    public GameObject RawPointerPress { get; internal set; }

    /// <summary>The object that takes drag events, or null.</summary>
    public GameObject PointerDrag { get; internal set; }

    /// <summary>The deepest hovered object.</summary>
    public GameObject PointerEnter { get; internal set; }

    public bool Dragging { get; internal set; }
    public bool EligibleForClick { get; internal set; }

    /// <summary>Clicks in a row on the same object, each within <see cref="UiSystem.MultiClickSeconds"/>.</summary>
    public int ClickCount { get; internal set; }
    public float ClickTime { get; internal set; }

    /// <summary>Canvas units per window pixel where the press started, for drag handlers.</summary>
    public float CanvasScale { get; internal set; } = 1f;

    public bool IsPointerMoving => Delta.LengthSquared() > 0;

    internal bool IsDown;
    internal GameObject ClickTarget;
    internal GameObject LastClicked;
    internal readonly List<GameObject> Hovered = new();

    public override string ToString() => $"Pointer {PointerId} at {Position} press={PointerPress?.Name} drag={PointerDrag?.Name}";
}
