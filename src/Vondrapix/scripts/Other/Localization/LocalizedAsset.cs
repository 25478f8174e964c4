using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Services.Localization;

namespace Vondrapix.Other.Localization;

/// <summary>
/// Swaps the main texture of a material (or of a mesh renderer's material) for the current language's
/// picture of the same name. Runs when created and on every language switch.
/// </summary>
public class LocalizedAsset : Behaviour
{
    /// <summary>A <see cref="Material"/> or a <see cref="MeshRenderer"/>.</summary>
    public object localizeTarget;

    protected override void Awake() => LocalizeAsset();

    public void LocalizeAsset() => LocalizeAsset(localizeTarget);

    public static void LocalizeAsset(object target)
    {
        switch (target)
        {
            case null:
                Log.Error("LocalizedAsset target is null");
                return;
            case Material material:
                Localize(material);
                return;
            case MeshRenderer renderer:
                Localize(renderer.Material);
                return;
            default:
                Log.Error("Could not localize this object type: " + target.GetType().Name);
                return;
        }
    }

    private static void Localize(Material material)
    {
        var name = material?.MainTexture?.Name;
        if (string.IsNullOrEmpty(name)) return;
        var texture = Language.GetAsset<Texture2D>(name);
        if (texture == null) return;
        // the next switch looks the picture up by this name again
        if (texture.Name != name) texture.Name = name;
        material.MainTexture = texture;
    }
}
