using Vondrapix.Engine.Input;

namespace Vondrapix.Engine.Scripting;

/// <summary>One line of a script. Points are window pixels from the top-left corner, as a person sees them.</summary>
public abstract record ScriptCommand
{
    /// <summary>Run frames until this much unscaled time has passed.</summary>
    public sealed record Wait(double Seconds) : ScriptCommand;

    /// <summary>Click the centre of the active object of that name.</summary>
    public sealed record ClickObject(string Name) : ScriptCommand;

    public sealed record ClickPoint(float X, float Y) : ScriptCommand;

    /// <summary>Press at the first point, move to the second over the given time, release there.</summary>
    public sealed record Drag(float X1, float Y1, float X2, float Y2, double Seconds) : ScriptCommand;

    public sealed record Key(KeyCode Code) : ScriptCommand;

    public sealed record Type(string Text) : ScriptCommand;

    /// <summary>Save the next drawn frame; a relative path is taken from the current directory.</summary>
    public sealed record Screenshot(string Path) : ScriptCommand;
}
