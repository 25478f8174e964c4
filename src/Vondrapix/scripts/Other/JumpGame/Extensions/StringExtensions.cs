using System.Globalization;

namespace Vondrapix.Other.JumpGame.Extensions;

public static class StringExtensions
{
    /// <summary>The first character upper-cased by the current culture, the rest unchanged; empty or absent stays as it is.</summary>
    public static string ToFirstUpper(this string str)
    {
        if (string.IsNullOrEmpty(str)) return str;
        return char.ToUpper(str[0], CultureInfo.CurrentCulture) + str[1..];
    }
}
