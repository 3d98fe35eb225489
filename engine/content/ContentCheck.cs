namespace Airlift.Engine;

/// <summary>
/// Loads every scene, template and data asset, each in a request of its own, so that one fault does not hide the
/// next. A scene builds the templates it places with the values that it gives them; a template on its own, with its
/// defaults.
/// </summary>
internal static class ContentCheck
{
    public static IReadOnlyList<ContentFault> Run()
    {
        Content.Library.Request(library => library.IsChecking = true);
        try
        {
            return Check();
        }
        finally
        {
            Content.Library.Request(library => library.IsChecking = false);
        }
    }

    private static IReadOnlyList<ContentFault> Check()
    {
        List<ContentFault> found = [];
        string[] paths = [.. Content.Paths];
        foreach (string path in paths)
            Load(path, found);

        string[] preloaded = [];
        try
        {
            preloaded = EngineSettings.Current.Preloaded;
        }
        catch (ContentException)
        {
            // Its faults are among those of its own path.
        }

        foreach (string path in preloaded.Except(paths))
            Load(path, found);
        CheckAcross(found);
        return Distinct(found);
    }

    // Once every file is in, the rules that hold files to each other can see them all, and nothing loads twice.
    private static void CheckAcross(List<ContentFault> found) => Content.Library.Request(library =>
    {
        var view = new ContentView(library);
        foreach (var root in library.Scenes.SelectMany(scene => scene.Roots).ToArray())
        {
            foreach (var rule in root.GetComponentsBelow<IContentRule>(includeInactive: true))
            {
                try
                {
                    rule.CheckContent(view);
                }
                catch (ContentException error)
                {
                    found.AddRange(error.Faults);
                }
            }
        }

        return found;
    });

    private static void Load(string path, List<ContentFault> found)
    {
        try
        {
            Content.Load<EngineObject>(path);
        }
        catch (ContentException error)
        {
            found.AddRange(error.Faults);
        }
    }

    /// <summary>
    /// Each fault once. A fault that a file shows on its own is the file's, and is not repeated for every file that
    /// uses it, nor for every file that reaches it through one that uses it; one that only some uses bring about is
    /// given with the way from each of them.
    /// </summary>
    private static ContentFault[] Distinct(List<ContentFault> found)
    {
        var waysTo = found.GroupBy(fault => fault.Place)
            .ToDictionary(same => same.Key, same => same.Select(fault => fault.Via).ToArray());
        return
        [
            .. found.Where(fault => !waysTo[fault.Place].Any(way => EndsWith(fault.Via, way)))
                .DistinctBy(fault => fault.ToString()),
        ];
    }

    // Whether the way to a fault passes through the file that a shorter way starts at, and on by the same steps.
    private static bool EndsWith(IReadOnlyList<string> way, IReadOnlyList<string> shorter) =>
        shorter.Count < way.Count && way.Skip(way.Count - shorter.Count).SequenceEqual(shorter);
}
