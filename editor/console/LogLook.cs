/*
 * Maps log kinds to colours and names, and names back to the three filters.
 */
namespace Airlift.Editor;

/// <summary>The console's colours, and its names for the kinds of line.</summary>
internal static class LogLook
{
    public static readonly Color LighterRow = Color.FromBytes(33, 34, 37);
    public static readonly Color DarkerRow = Color.FromBytes(20, 21, 23);
    public static readonly Color UnselectedButton = Color.FromBytes(45, 46, 50);
    public static readonly Color UnselectedIcon = Color.FromBytes(102, 102, 102);
    public static readonly Color UnselectedCounter = Color.FromBytes(125, 123, 123);
    public static readonly Color Success = Color.FromBytes(0, 163, 255);
    public static readonly Color Failure = Color.FromBytes(255, 1, 62);

    public static Color Row(bool isLighter) => isLighter ? LighterRow : DarkerRow;

    /// <summary>
    /// Each kind but Info and Warning takes the Failure colour, in line with the error filter it
    /// falls under.
    /// </summary>
    public static Color Icon(LogKind kind) => kind switch
    {
        LogKind.Info => Color.FromBytes(235, 235, 235),
        LogKind.Warning => Color.FromBytes(255, 199, 0),
        _ => Failure,
    };

    /// <summary>
    /// Info alone is renamed, because FilterOf knows it as "Log". A Warning becomes "Warning" and
    /// maps back to Warning, while a value without a name turns into its number, for which FilterOf
    /// gives null.
    /// </summary>
    public static string NameOf(LogKind kind) => kind == LogKind.Info ? "Log" : kind.ToString();

    /// <summary>Which of the three filters a kind's name falls under.</summary>
    public static LogKind? FilterOf(string name) => name switch
    {
        "Log" => LogKind.Info,
        "Warning" => LogKind.Warning,
        "Error" or "Assert" or "Exception" => LogKind.Error,
        _ => null,
    };
}
