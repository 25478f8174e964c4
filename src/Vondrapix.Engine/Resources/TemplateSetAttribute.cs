namespace Vondrapix.Engine.Resources;

/// <summary>
/// Marks a static, parameterless method returning <c>IEnumerable&lt;(string Name, Func&lt;GameObject&gt; Build)&gt;</c>:
/// each entry becomes the template at Folder + "/" + Name, for families of templates made from data.
/// The method runs at registration and should only list names; the builders run on instantiation.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateSetAttribute : Attribute
{
    public TemplateSetAttribute(string folder) => Folder = folder;
    public string Folder { get; }
}
