using System.Globalization;
using System.Text;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Services.BalanceManager;

/// <summary>Culture-tolerant number parsing for tuning tables, and the table writer.</summary>
public static class ParseConfig
{
    private static readonly NumberFormatInfo CommaFormat = Separators(",");
    private static readonly NumberFormatInfo PointFormat = Separators(".");

    private static NumberFormatInfo Separators(string separator)
    {
        var nfi = (NumberFormatInfo)CultureInfo.GetCultureInfo("en-US").NumberFormat.Clone();
        nfi.NumberDecimalSeparator = separator;
        nfi.NumberGroupSeparator = separator;
        nfi.CurrencyDecimalSeparator = separator;
        return nfi;
    }

    /// <summary>The integer, or 0 when the text is not one.</summary>
    public static int ParseInt(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>
    /// A decimal comma or point is accepted alike; 0 for blank text or text that is no number
    /// (logged when it has neither separator and no culture reads it).
    /// </summary>
    public static float ParseFloat(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return 0f;
        const NumberStyles styles = NumberStyles.Float | NumberStyles.AllowThousands;
        if (text.Contains(','))
            return float.TryParse(text, styles, CommaFormat, out var c) ? c : 0f;
        if (text.Contains('.'))
            return float.TryParse(text, styles, PointFormat, out var p) ? p : 0f;
        if (float.TryParse(text, styles, NumberFormatInfo.InvariantInfo, out var value)) return value;
        if (float.TryParse(text, styles, NumberFormatInfo.CurrentInfo, out value)) return value;
        Log.Warning($"ParseFloat: '{text}' is not a number; 0 is used");
        return 0f;
    }

    /// <summary>Rows joined by line feeds, cells by tabs; cells cleaned of blanks, "," written as ".".</summary>
    public static string GetSaveString(List<List<string>> table)
    {
        if (table == null) return "";
        var sb = new StringBuilder();
        for (var r = 0; r < table.Count; r++)
        {
            if (r > 0) sb.Append('\n');
            var row = table[r];
            if (row == null) continue;
            for (var c = 0; c < row.Count; c++)
            {
                sb.Append(CleanCell(row[c]).Replace(',', '.'));
                if (c < row.Count - 1) sb.Append('\t');
            }
        }
        return sb.ToString();
    }

    /// <summary>The cell without tabs, line feeds, blanks, carriage returns and NULs.</summary>
    public static string CleanCell(string cell)
    {
        if (string.IsNullOrEmpty(cell)) return "";
        var sb = new StringBuilder(cell.Length);
        foreach (var ch in cell)
            if (ch is not ('\t' or '\n' or ' ' or '\r' or '\0')) sb.Append(ch);
        return sb.ToString();
    }
}
