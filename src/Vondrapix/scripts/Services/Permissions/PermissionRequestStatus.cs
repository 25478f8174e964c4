namespace Vondrapix.Services.Permissions;

/// <summary>The answer to a permission question.</summary>
public enum PermissionRequestStatus
{
    Allow = 0,
    Deny = 1,
    DenyAndNeverAskAgain = 2,
}
