namespace Vondrapix.Engine.Backends;

/// <summary>A backend that can draw meshes hands out its 3D renderer here.</summary>
public interface IRenderer3DHost
{
    IRenderer3D Renderer3D { get; }
}
