namespace Vondrapix.Other.UI.Style;

/// <summary>The white glyphs drawn on round buttons.</summary>
public enum UiIcon
{
    Back,
    Close,
    Settings,
    Home,
    Play,
    Lock,
    Star,
    Check,
    Left,
    Right,
    Sound,
    Music,
    Avatar,
    Info,
    Mail,
}
