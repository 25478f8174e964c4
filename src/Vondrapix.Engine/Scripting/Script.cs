namespace Vondrapix.Engine.Scripting;

/// <summary>A parsed script file: its steps, or the errors that stop it from running.</summary>
public sealed class Script
{
    public Script(string fileName, IReadOnlyList<ScriptStep> steps, IReadOnlyList<string> errors)
    {
        FileName = fileName;
        Steps = steps;
        Errors = errors;
    }

    public string FileName { get; }
    public IReadOnlyList<ScriptStep> Steps { get; }

    /// <summary>One line per bad script line, each "file:line: what is wrong".</summary>
    public IReadOnlyList<string> Errors { get; }

    public bool IsValid => Errors.Count == 0;
}
