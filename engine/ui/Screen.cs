namespace Airlift.Engine;

/// <summary>The surface that the game is drawn on, in pixels from its bottom-left corner.</summary>
public static class Screen
{
    public static int Width => Run.Width;

    public static int Height => Run.Height;

    public static Vector2 Size => new(Width, Height);

    public static float Dpi => Run.Dpi;

    /// <summary>The part that no notch, rounded corner or system bar covers.</summary>
    public static Rect SafeArea => Run.SafeArea ?? new Rect(0, 0, Width, Height);

    public static ScreenOrientation Orientation =>
        Height > Width ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;

    private static State Run => PerRun<State>.Value;

    /// <summary>An empty size, as a minimised window reports it, leaves the screen as it was.</summary>
    public static void Resize(int width, int height, float? dpi = null, Rect? safeArea = null)
    {
        if (width <= 0 || height <= 0)
            return;

        var run = Run;
        (run.Width, run.Height, run.Dpi, run.SafeArea) = (width, height, dpi ?? run.Dpi, safeArea);
    }

    private sealed class State
    {
        public int Width = 1280;
        public int Height = 720;
        public float Dpi = 96;
        public Rect? SafeArea;
    }
}
