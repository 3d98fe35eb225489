namespace Airlift.Engine;

/// <summary>Where something was written: the file, the line and the key it stands under.</summary>
internal readonly record struct Location(string File, int Line, string Field = "")
{
    public ContentException Error(string message, Exception? cause = null) => new([Fault(message)], cause);

    public ContentFault Fault(string problem) => new(File, Line, Field, problem);
}
