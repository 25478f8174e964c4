using System.Numerics;
using Vondrapix.ControllerCommands;
using Vondrapix.ControllerCommands.ResoursePrefab;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Resources;
using Vondrapix.Models;
using Vondrapix.Other.Seazons;
using Vondrapix.Services.Orientation;

namespace Vondrapix.Other.JumpGame;

/// <summary>Enters a Jumper round: finds the character's theme, turns the screen to portrait, creates the world and opens the HUD.</summary>
public class OpenJumperGameCommand : BaseCommand
{
    public const string GameConfigsResourcesPath = "Prefabs/Jumper/Configs";

    public override void Execute()
    {
        if (eventData?.data is not Season3Works work)
        {
            Log.Error("OpenJumperGameCommand: the payload is not a work");
            return;
        }
        var cfg = LoadConfig(work) ?? Fallback(work);
        var bus = dispatcher;
        OrientationManager.SetPortrait(() =>
        {
            var world = GameResources.Instantiate(UIScreenResourcePath.JumperGame);
            if (world == null) Log.Error($"OpenJumperGameCommand: no world template at {UIScreenResourcePath.JumperGame}");
            else
            {
                world.Transform.Position = Vector3.Zero;
                world.GetComponent<JumpGame>()?.SetupGame(work, cfg);
                world.Transform.Position = Vector3.Zero;
                world.Name = UIScreenResourcePath.GetFileName(UIScreenResourcePath.JumperGame);
            }
            bus?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(UIScreenResourcePath.UIJumperHUD, cfg?.TokenAvatar));
        }, 60);
    }

    /// <summary>The config asset named after the work, else the first whose type is the work; none for None.</summary>
    public static JumperGameConfig LoadConfig(Season3Works type)
    {
        if (type == Season3Works.None) return null;
        var named = GameResources.Load<JumperGameConfig>(string.Format("{0}/{1}", GameConfigsResourcesPath, type));
        if (named != null) return named;
        return AllConfigs().FirstOrDefault(c => c.GameType == type);
    }

    /// <summary>Every config under the configs folder, in path order.</summary>
    public static IEnumerable<JumperGameConfig> AllConfigs()
    {
        var prefix = GameConfigsResourcesPath + "/";
        foreach (var path in GameResources.Registry.AssetPaths.Where(p => p.StartsWith(prefix, StringComparison.Ordinal)).OrderBy(p => p, StringComparer.Ordinal))
            if (GameResources.Load<JumperGameConfig>(path) is { } cfg) yield return cfg;
    }

    /// <summary>A work without a theme plays with the first theme rather than leaving the screens without pictures.</summary>
    private static JumperGameConfig Fallback(Season3Works work)
    {
        var first = AllConfigs().FirstOrDefault();
        Log.Warning(first == null
            ? $"Jumper: no theme for {work} and no theme at all under {GameConfigsResourcesPath}"
            : $"Jumper: no theme for {work}; playing with the theme of {first.GameType}");
        return first;
    }
}
