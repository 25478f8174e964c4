using System.Globalization;

namespace Vondrapix.Models;

/// <summary>
/// The registration form's three fields, read as untrusted text: trimmed, bounded and normalised
/// before anything is checked, stored or sent.
/// </summary>
public static class PromotionInput
{
    public const int NameLimit = 40;
    public const int PhoneLimit = 20;
    public const int AgeLimit = 3;
    public const int PhoneDigits = 12;
    public const string PhonePrefix = "380";
    public const int MinAge = 1;
    public const int MaxAge = 100;

    /// <summary>The name without blanks around it; null when it is longer than the limit or holds control characters.</summary>
    public static string NormaliseName(string text)
    {
        var name = (text ?? "").Trim();
        if (name.Length > NameLimit || name.Any(char.IsControl)) return null;
        return name;
    }

    /// <summary>More than two characters that are not blanks.</summary>
    public static bool IsName(string name) => name != null && name.Count(c => !char.IsWhiteSpace(c)) > 2;

    /// <summary>The number without blanks, '-', '(', ')' and a leading '+'; the text as it came when too long.</summary>
    public static string NormalisePhone(string text)
    {
        var raw = (text ?? "").Trim();
        if (raw.Length > PhoneLimit) return raw;
        if (raw.StartsWith('+')) raw = raw[1..];
        return string.Concat(raw.Where(c => c is not (' ' or '-' or '(' or ')')));
    }

    /// <summary>Exactly twelve ASCII digits starting with 380.</summary>
    public static bool IsPhoneNumber(string phone) =>
        phone != null && phone.Length == PhoneDigits && phone.All(char.IsAsciiDigit) && phone.StartsWith(PhonePrefix, StringComparison.Ordinal);

    /// <summary>The age when the text is ASCII digits reading 1 to 100.</summary>
    public static bool TryAge(string text, out int age)
    {
        age = 0;
        var t = (text ?? "").Trim();
        if (t.Length == 0 || t.Length > AgeLimit || !t.All(char.IsAsciiDigit)) return false;
        return int.TryParse(t, NumberStyles.None, CultureInfo.InvariantCulture, out age) && age is >= MinAge and <= MaxAge;
    }

    public static string AgeText(int age) => age.ToString(CultureInfo.InvariantCulture);
}
