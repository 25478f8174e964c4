namespace Vondrapix.Engine.Rendering.Svg;

/// <summary>
/// Marks a static, parameterless method returning <c>IEnumerable&lt;(string Name, Func&lt;string&gt; Svg)&gt;</c>:
/// each entry becomes the SVG asset at Folder + "/" + Name, so a sprite request for that path draws it.
/// The method runs at registration and should only list names; the drawings run on first load.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SvgArtAttribute : Attribute
{
    public SvgArtAttribute(string folder) => Folder = folder;
    public string Folder { get; }
}
