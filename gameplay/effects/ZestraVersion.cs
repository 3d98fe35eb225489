/// <summary>The effects library's version.</summary>
public static class ZestraVersion
{
    public const string Version = "1.0.0-preview.12";
}
