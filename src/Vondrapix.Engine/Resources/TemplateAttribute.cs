namespace Vondrapix.Engine.Resources;

/// <summary>Marks a static, parameterless method returning a GameObject as the builder of the template at a path.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateAttribute : Attribute
{
    public TemplateAttribute(string path) => Path = path;
    public string Path { get; }
}

/// <summary>Marks a static, parameterless method as the factory of a data asset at a path; its result is cached.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AssetAttribute : Attribute
{
    public AssetAttribute(string path) => Path = path;
    public string Path { get; }
}
