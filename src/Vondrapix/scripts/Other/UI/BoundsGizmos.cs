using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.UI;

/// <summary>An authoring aid: marks the box collider's bounds in <see cref="gizmoColor"/> in scene tools; does nothing in the running app.</summary>
public class BoundsGizmos : Behaviour
{
    public Color gizmoColor = new(1f, 235f / 255f, 4f / 255f, 1f);
}
