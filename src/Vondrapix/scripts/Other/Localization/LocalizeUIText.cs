namespace Vondrapix.Other.Localization;

/// <summary>A plain UI text filled from the language tables.</summary>
public class LocalizeUIText : LocalizeTextBase
{
}
