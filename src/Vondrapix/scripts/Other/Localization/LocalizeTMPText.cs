namespace Vondrapix.Other.Localization;

/// <summary>A rich text filled from the language tables (markup in the texts is kept).</summary>
public class LocalizeTMPText : LocalizeTextBase
{
}
