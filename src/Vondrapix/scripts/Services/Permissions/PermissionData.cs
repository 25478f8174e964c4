namespace Vondrapix.Services.Permissions;

/// <summary>One permission request and what to run for each answer (each optional).</summary>
public class PermissionData
{
    public Permission Permission;
    public Action OnAllow;
    public Action OnDeny;
    public Action OnDenyAndNeverAskAgain;

    public PermissionData(Permission permission, Action onAllow, Action onDeny, Action onDenyAndNeverAskAgain)
    {
        Permission = permission;
        OnAllow = onAllow;
        OnDeny = onDeny;
        OnDenyAndNeverAskAgain = onDenyAndNeverAskAgain;
    }
}
