namespace Airlift.Engine;

/// <summary>A platform's record of what the user has allowed.</summary>
public interface IPermissions
{
    bool IsGranted(string permission);
}

/// <summary>Run-time permissions by name. A desktop grants none.</summary>
public static class Permissions
{
    public static bool IsGranted(string permission) =>
        GameHost.Current.Service<IPermissions>()?.IsGranted(permission) ?? false;
}
