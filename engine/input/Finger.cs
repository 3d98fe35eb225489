namespace Airlift.Engine;

/// <summary>One finger on the screen. The mouse is finger 0.</summary>
public sealed class Finger(int index)
{
    public int Index { get; } = index;

    /// <summary>In pixels from the bottom-left corner.</summary>
    public Vector2 ScreenPosition { get; internal set; }

    public bool IsDown { get; internal set; }

    /// <summary>Went down or up in this frame.</summary>
    internal bool HasChanged { get; set; }
}
