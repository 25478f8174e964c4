using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Ui;

/// <summary>A stretch of text with one style; unset fields take the text component's own.</summary>
public readonly record struct TextRun(string Text, Color? Color = null, bool? Bold = null, string Link = null);
