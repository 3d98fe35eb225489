namespace Airlift.Engine;

/// <summary>Which way up the screen is held.</summary>
public enum ScreenOrientation
{
    AutoRotation,
    Portrait,
    Landscape,
}
