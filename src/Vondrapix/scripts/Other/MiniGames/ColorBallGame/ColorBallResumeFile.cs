using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Other.MiniGames.ColorBallGame;

/// <summary>
/// The unfinished board kept between visits. A file that does not parse, has no ball or fewer than two
/// cannon balls is deleted (with a log line) instead of breaking every later visit; writes go through
/// a temporary file and a rename, so a crash mid-write leaves the old file or none.
/// </summary>
public static class ColorBallResumeFile
{
    public const int MaxColumnHeight = 64;

    public static string Folder => Path.Combine(MainContextView.APPLICATION_PERSISTENTDATAPATH ?? "", BallsColorBreakerGame.SavedLevelPath);

    public static string FilePath => Path.Combine(Folder, BallsColorBreakerGame.SavedLevelName);

    /// <summary>The stored board, or null when there is none or it was unusable (then it is gone).</summary>
    public static BallColorGameLevelInfo Read(out string text)
    {
        text = null;
        var path = FilePath;
        try
        {
            Directory.CreateDirectory(Folder);
            if (!File.Exists(path)) return null;
            text = File.ReadAllText(path);
        }
        catch (Exception e)
        {
            Log.Warning($"Colour balls: the saved board could not be read ({e.Message})");
            Delete();
            return null;
        }
        var info = BallColorGameLevelLoader.LoadFromJSON(text, true);
        var problem = Problem(info);
        if (problem == null) return info;
        Log.Warning($"Colour balls: the saved board is unusable ({problem}); it is deleted and a built-in level is played");
        Delete();
        text = null;
        return null;
    }

    /// <summary>Why a resume record cannot be played, or null when it can.</summary>
    public static string Problem(BallColorGameLevelInfo info)
    {
        if (info == null) return "it does not parse";
        if (info.InRowBallsCount < 2 || info.InRowBallsCount > MaxColumnHeight) return $"column height {info.InRowBallsCount}";
        if (info.InCanonBalls == null || info.InCanonBalls.Count < 2) return "fewer than two cannon balls";
        if (!info.Level.Any(c => c.Any(v => v != 0))) return "no ball on the board";
        return null;
    }

    public static void Write(string text)
    {
        try
        {
            AtomicFile.Write(FilePath, System.Text.Encoding.UTF8.GetBytes(text));
        }
        catch (Exception e)
        {
            Log.Error($"Colour balls: the board could not be saved ({e.Message})");
        }
    }

    public static void Delete()
    {
        try
        {
            if (File.Exists(FilePath)) File.Delete(FilePath);
        }
        catch (Exception e)
        {
            Log.Warning($"Colour balls: the saved board could not be deleted ({e.Message})");
        }
    }
}
