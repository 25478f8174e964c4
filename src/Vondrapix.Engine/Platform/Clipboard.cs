using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Platform;

/// <summary>
/// The system clipboard's text when the current world's backend reaches it (a window), else a
/// clipboard kept in memory for this run (headless, tests).
/// </summary>
public static class Clipboard
{
    private static string _memory = "";

    private static IClipboardBackend System => World.Current?.Backend as IClipboardBackend;

    public static string GetText()
    {
        var system = System;
        if (system == null) return _memory;
        try
        {
            return system.GetClipboardText() ?? "";
        }
        catch (Exception e)
        {
            Log.Warning($"Clipboard could not be read: {e.Message}");
            return _memory;
        }
    }

    public static void SetText(string text)
    {
        text ??= "";
        _memory = text;
        var system = System;
        if (system == null) return;
        try
        {
            system.SetClipboardText(text);
        }
        catch (Exception e)
        {
            Log.Warning($"Clipboard could not be written: {e.Message}");
        }
    }
}
