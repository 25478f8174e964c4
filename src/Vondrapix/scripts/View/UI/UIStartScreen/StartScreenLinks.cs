using System.Reflection;
using Vondrapix.ControllerCommands.Network;
using Vondrapix.Engine.Logging;

namespace Vondrapix.View.UI.UIStartScreen;

/// <summary>
/// The start screen's reach into screens that are built separately (the support form's debug flag,
/// the promotion's re-send): found by type name once, so the menu works before and after they exist.
/// </summary>
public static class StartScreenLinks
{
    private static bool _resolved;
    private static FieldInfo _cheatsFlag;
    private static MethodInfo _resend;
    private static bool _dateHooked;

    /// <summary>Whether the support form's hidden debug mode is on (false while that form does not exist).</summary>
    public static bool IsCheatsEnable
    {
        get
        {
            Resolve();
            return _cheatsFlag?.GetValue(null) is true;
        }
    }

    /// <summary>Re-send the stored promotion registration; false when nobody is registered or the promotion screen does not exist.</summary>
    public static bool TrySendFullCollectionData()
    {
        Resolve();
        if (_resend == null) return false;
        try
        {
            return _resend.Invoke(null, null) is true;
        }
        catch (TargetInvocationException e)
        {
            Log.Exception("TrySendFullCollectionData", e.InnerException ?? e);
            return false;
        }
    }

    /// <summary>Re-send the registration whenever the network date arrives (hooked once per run).</summary>
    public static void ResendWhenTheDateArrives()
    {
        if (_dateHooked) return;
        _dateHooked = true;
        GetGlobalTimeCommand.DateArrived += () => TrySendFullCollectionData();
    }

    public static void ResetStatics()
    {
        _resolved = false;
        _dateHooked = false;
    }

    private static void Resolve()
    {
        if (_resolved) return;
        _resolved = true;
        var types = typeof(StartScreenLinks).Assembly.GetTypes();
        var email = types.FirstOrDefault(t => t.Name == "UIEmailView");
        _cheatsFlag = email?.GetField("isCheatsEnable", BindingFlags.Public | BindingFlags.Static);
        var register = types.FirstOrDefault(t => t.Name == "UIRegisterPromotionView");
        _resend = register?.GetMethod("TrySendFullCollectionData", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes);
    }
}
