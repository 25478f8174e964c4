namespace Vondrapix.Engine.Platform.Media;

/// <summary>
/// Reads "user-dirs.dirs" ($XDG_CONFIG_HOME, else ~/.config): lines such as
/// XDG_PICTURES_DIR="$HOME/Pictures". Only absolute paths and paths under $HOME count, as the format says.
/// </summary>
public static class XdgUserDirs
{
    /// <summary>The folder for a key such as "PICTURES"; null when the file or the line is missing or odd.</summary>
    public static string Lookup(string key, string home)
    {
        try
        {
            var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
            if (string.IsNullOrEmpty(config) || !Path.IsPathRooted(config)) config = Path.Combine(home, ".config");
            var file = Path.Combine(config, "user-dirs.dirs");
            return File.Exists(file) ? Parse(File.ReadAllLines(file), key, home) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static string Parse(IEnumerable<string> lines, string key, string home)
    {
        var name = "XDG_" + key + "_DIR=";
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (!line.StartsWith(name, StringComparison.Ordinal)) continue;
            var value = line[name.Length..].Trim();
            if (value.Length < 2 || value[0] != '"' || value[^1] != '"') return null;
            value = value[1..^1].Replace("\\\"", "\"");
            if (value.StartsWith("$HOME", StringComparison.Ordinal))
                value = home + value[5..];
            else if (!value.StartsWith('/'))
                return null;
            value = value.TrimEnd('/');
            // "$HOME/" alone means the folder is switched off: the home itself is no gallery
            return value.Length == 0 || value == home.TrimEnd('/') ? null : value;
        }
        return null;
    }
}
