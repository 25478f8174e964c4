namespace Vondrapix.Engine.Scripting;

/// <summary>A parsed command with the line it came from, for messages at run time.</summary>
public sealed record ScriptStep(int Line, string Text, ScriptCommand Command);
