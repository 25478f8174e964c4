namespace Vondrapix.Engine.Ui;

public enum InputLineType
{
    /// <summary>One line; Enter submits.</summary>
    SingleLine,

    /// <summary>Wrapped lines; Enter submits, Shift+Enter starts a new line.</summary>
    MultiLineSubmit,

    /// <summary>Wrapped lines; Enter and Shift+Enter start a new line.</summary>
    MultiLineNewline,
}
