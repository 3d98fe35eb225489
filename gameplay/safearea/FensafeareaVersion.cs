namespace Fenwix.SafeArea;

/// <summary>The safe-area package's version.</summary>
public static class FensafeareaVersion
{
    public const string Version = "1.1.0";
}
