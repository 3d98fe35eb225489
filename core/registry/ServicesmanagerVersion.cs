namespace Airlift.Core;

/// <summary>The version of the service registry.</summary>
public static class ServicesmanagerVersion
{
    public const string Version = "1.3.8";
}
