namespace Airlift.Engine;

/// <summary>The caret and the other end of the selection, as gaps between characters.</summary>
internal readonly record struct TextCaret(int Gap, int SelectionStart, bool IsLit);
