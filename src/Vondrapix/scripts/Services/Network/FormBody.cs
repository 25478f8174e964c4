namespace Vondrapix.Services.Network;

/// <summary>Pieces of an application/x-www-form-urlencoded body (UTF-8, RFC 3986 percent-encoding).</summary>
public static class FormBody
{
    /// <summary>Every character outside A-Z, a-z, 0-9, "-", ".", "_", "~" as "%XX" per UTF-8 byte.</summary>
    public static string Encode(string value) => string.IsNullOrEmpty(value) ? "" : Uri.EscapeDataString(value);

    /// <summary>
    /// An access key "NAME=VALUE" as the text written behind "&amp;key"; null when the key is missing
    /// or has no name or value. Never log the result.
    /// </summary>
    public static string KeyParameter(string key)
    {
        if (string.IsNullOrEmpty(key)) return null;
        var eq = key.IndexOf('=');
        if (eq <= 0 || eq == key.Length - 1) return null;
        return Encode(key[..eq]) + "=" + Encode(key[(eq + 1)..]);
    }
}
