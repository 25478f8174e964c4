/*
 * Pairs engine key codes with raylib keys by matching enum names, leaving out None and codes
 * without a namesake.
 */
using Raylib_cs;
using Vondrapix.Engine.Input;

namespace Vondrapix.Engine.Backends.Raylib;

/// <summary>Our key codes to raylib's, built once by name (digits are Zero..Nine there).</summary>
internal static class RaylibKeyMap
{
    private static readonly string[] Digits = { "Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine" };

    /// <summary>
    /// Must stay below Digits: static initialisers run in textual order, and Build reads that
    /// array.
    /// </summary>
    public static readonly (KeyCode ours, KeyboardKey theirs)[] Keys = Build();

    private static (KeyCode, KeyboardKey)[] Build()
    {
        var list = new List<(KeyCode, KeyboardKey)>();
        foreach (var code in Enum.GetValues<KeyCode>())
        {
            if (code == KeyCode.None) continue;
            var name = code.ToString();
            // "Alpha7" parses to 7 and becomes "Seven"; other names pass unchanged.
            if (name.StartsWith("Alpha", StringComparison.Ordinal) && int.TryParse(name.AsSpan(5), out var digit)) name = Digits[digit];
            if (Enum.TryParse<KeyboardKey>(name, out var key)) list.Add((code, key));
        }
        return list.ToArray();
    }
}
