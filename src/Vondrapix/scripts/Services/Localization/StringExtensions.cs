namespace Vondrapix.Services.Localization;

public static class StringExtensions
{
    /// <summary>
    /// Decode the five XML entities once more. "&amp;amp;" goes last, so "&amp;amp;lt;" ends as "&amp;lt;", not "&lt;".
    /// </summary>
    public static string UnescapeXML(this string s)
    {
        if (string.IsNullOrEmpty(s)) return s;
        return s.Replace("&apos;", "'")
            .Replace("&quot;", "\"")
            .Replace("&gt;", ">")
            .Replace("&lt;", "<")
            .Replace("&amp;", "&");
    }
}
