namespace Airlift.Engine;

/// <summary>The canvases of this run.</summary>
internal static class Canvases
{
    public static List<Canvas> Enabled => PerRun<State>.Value.Enabled;

    public static void FitToScreen()
    {
        var enabled = Enabled;
        for (int i = 0; i < enabled.Count; i++)
            enabled[i].FitToScreen();
    }

    /// <summary>Fills the list with the outermost canvases of a space, from the lowest sort order up.</summary>
    public static void GatherRoots(CanvasSpace space, List<Canvas> roots)
    {
        roots.Clear();
        foreach (var canvas in Enabled)
        {
            if (canvas.Space != space || canvas.RootCanvas != canvas)
                continue;

            int place = roots.Count;
            while (place > 0 && roots[place - 1].SortOrder > canvas.SortOrder)
                place--;
            roots.Insert(place, canvas);
        }
    }

    private sealed class State
    {
        public readonly List<Canvas> Enabled = [];
    }
}
