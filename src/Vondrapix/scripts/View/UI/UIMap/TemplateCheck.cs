using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Resources;

namespace Vondrapix.View.UI.UIMap;

/// <summary>Lets a screen check the templates it is about to open, so a missing one leaves the screen where it is.</summary>
public static class TemplateCheck
{
    /// <summary>Whether every template exists; a missing one is logged with the screen that stays.</summary>
    public static bool Available(string screen, params string[] paths)
    {
        foreach (var path in paths)
        {
            if (GameResources.HasTemplate(path)) continue;
            Log.Error($"{screen}: template '{path}' is missing; staying on this screen");
            return false;
        }
        return true;
    }
}
