using System.Globalization;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Storage;

namespace Vondrapix.Models;

/// <summary>The promotion's registration and delete records, their file name and the day list they carry.</summary>
public static class PromotionRecord
{
    public const string ScanCountKey = "saved_scan_count";
    public const string UniqueScanCountKey = "saved_unique_scan_count";
    public const string CheaterKey = "saved_cheater";
    public const string DatesKey = "saved_enter_dates";

    /// <summary>A day as "yyyy_MM_dd"; logged, as every formatting of the day is.</summary>
    public static string GetDate(DateTime date)
    {
        var day = string.Format(CultureInfo.InvariantCulture, "{0:yyyy}_{1:MM}_{2:dd}", date, date, date);
        Log.Info("Promotion day: " + day);
        return day;
    }

    /// <summary>The day list with today's day added once.</summary>
    public static string DatesWith(string saved, string today)
    {
        saved ??= "";
        var days = saved.Split(';', StringSplitOptions.RemoveEmptyEntries);
        return days.Contains(today) ? saved : saved + today + ";";
    }

    /// <summary>The registration entries, in the order the server reads them.</summary>
    public static OrderedDictionary<string, string> Registration(string name, string phone, string age, int count, string dates)
    {
        var record = new OrderedDictionary<string, string>
        {
            ["Name"] = name,
            ["Phone"] = phone,
            ["Age"] = age,
            ["UnclokCount"] = count.ToString(CultureInfo.InvariantCulture),
            ["ScanCount"] = Prefs.GetInt(ScanCountKey, 0).ToString(CultureInfo.InvariantCulture),
            ["UniqueScanCount"] = Prefs.GetInt(UniqueScanCountKey, 0).ToString(CultureInfo.InvariantCulture),
        };
        if (Prefs.HasKey(CheaterKey)) record["Cheater"] = "true";
        record["DatesArr"] = dates;
        return record;
    }

    public static OrderedDictionary<string, string> Delete() => new() { ["Deleted"] = "true" };

    /// <summary>The server's file name for a phone number: "+" and "&amp;" dropped, line feed, backslash, "=", tab and NUL made "_".</summary>
    public static string FileName(string phone) => SendServerDataModel.clean((phone ?? "").Replace("+", "").Replace("&", ""));

    /// <summary>The last-sent day read back from "yyyy_MM_dd"; null when empty or not a date.</summary>
    public static DateTime? ParseDay(string text)
    {
        var parts = (text ?? "").Split('_');
        if (parts.Length != 3) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var y)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var m)
            || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var d)) return null;
        if (y is < 1 or > 9999 || m is < 1 or > 12 || d < 1 || d > DateTime.DaysInMonth(y, m)) return null;
        return new DateTime(y, m, d);
    }
}
