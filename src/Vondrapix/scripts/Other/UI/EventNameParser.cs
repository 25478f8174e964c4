namespace Vondrapix.Other.UI;

/// <summary>
/// Turns event names typed into templates into bus keys: the exact name of an <see cref="EventGlobal"/>
/// member gives that member (boxed), any other text stays a plain string key, so a string never
/// reaches listeners of the member of the same name.
/// </summary>
public static class EventNameParser
{
    // exact, case-sensitive names only: no numbers, no comma lists
    private static readonly Dictionary<string, object> Members =
        Enum.GetNames<EventGlobal>().ToDictionary(n => n, n => (object)Enum.Parse<EventGlobal>(n), StringComparer.Ordinal);

    public static object GetEventGlobal(string name) =>
        name != null && Members.TryGetValue(name, out var member) ? member : name;

    /// <summary>A ';'-separated list with its empty entries kept ("a;;b" is three names); nothing for null.</summary>
    public static string[] Split(string names) => names == null ? Array.Empty<string>() : names.Split(';');

    /// <summary>Dispatch each entry of a ';'-separated list, parsed, in order, without payload.</summary>
    public static void DispatchAll(string names, Action<object> dispatch)
    {
        foreach (var name in Split(names)) dispatch(GetEventGlobal(name));
    }
}
