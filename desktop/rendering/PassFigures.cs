namespace Airlift.Desktop;

/// <summary>What a pass sent in the average drawn frame, and how long the main thread spent on it.</summary>
/// <param name="Milliseconds">
/// Work and waits together: a software renderer makes this thread wait for its others.
/// </param>
public readonly record struct PassFigures(double Draws, double Triangles, double Milliseconds);
