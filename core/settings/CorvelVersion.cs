namespace Airlift.Core;

/// <summary>The version of the kit.</summary>
public static class CorvelVersion
{
    public const string Version = "3.21.1";
}
