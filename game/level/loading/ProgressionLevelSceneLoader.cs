using Quintor.Runtime.GameFlow;

namespace Airlift.Game;

/// <summary>Loads the level that the player has reached; past the last one, a new pick for every load.</summary>
public sealed class ProgressionLevelSceneLoader : ALevelSceneLoader, IContentRule
{
    [Inject] private LevelProgressionProfileSave _levelProgressionProfileSave = null!;
    [Inject] private LoopingLevelsData _loopingLevelsData = null!;

    /// <exception cref="ContentException">
    /// A level of the set or of the pool names a scene that is not built as a level, such as the main scene or a
    /// level's scene without its course: the game would stop as it loads it. Each such level is a fault of its
    /// <c>scene</c>. A scene that could not be loaded has faults of its own, and is not blamed on the level. Or the
    /// engine settings leave out the first scene, so that the game would start on nothing and never load a level; a
    /// host that starts a scene of its own writes <c>firstScene: null</c>, and is not held to it.
    /// </exception>
    public void CheckContent(ContentView content)
    {
        List<LevelData> levels = _levelDataSet is { } set ? [.. Enumerable.Range(0, set.Count).Select(set.GetAt)] : [];
        levels.AddRange(_loopingLevelsData?.Pool ?? []);
        List<ContentFault> faults = [];
        if (FirstSceneLeftOut(content) is { } unstarted)
            faults.Add(unstarted);

        foreach (var level in levels.OfType<LevelData>().Distinct())
        {
            string path = level.scene.ScenePath;
            if (content.SceneAt(path) is not { } roots)
                continue;

            faults.AddRange(RunLongPartsIn(content, roots));
            if (LevelLoadingEndManager.PartLacked(Holds<InGameManager>(roots), Holds<EndGameTrigger>(roots)) is not
                { } lacks)
                continue;

            string problem = $"expected the scene of a level, found '{path}', which has no {lacks}: the game would " +
                $"stop as it loads the level; build a level on {LevelLoadingEndManager.Course}, which brings its " +
                "rules and its exit";
            const string Field = nameof(LevelData.scene);
            faults.Add(content.FaultOf(level, Field, problem) ??
                new ContentFault("", 0, "", $"{problem} (the {Field} of the level '{level.Name}')"));
        }

        if (faults.Count > 0)
            throw new ContentException(faults);

        static bool Holds<T>(IReadOnlyList<SceneObject> roots) where T : class =>
            roots.Any(root => root.GetComponentBelow<T>(includeInactive: true) is not null);
    }

    // What serves the whole run from the scene that loads the levels, as a copy of its lines brings into a level, is
    // the fault of the line that wrote it there. Each scene is checked on its own, and neither knows the other.
    private static IEnumerable<ContentFault> RunLongPartsIn(ContentView content, IReadOnlyList<SceneObject> roots)
    {
        foreach (var part in roots.SelectMany(root => root.GetComponentsBelow<IRunLongPart>(includeInactive: true)))
        {
            string problem = $"expected {part.GetType().Name} only in the scene that loads the levels, found it in " +
                $"a level: {part.OutcomeInALevel}";
            if (part is Component component && content.FaultOf(component, problem) is { } fault)
                yield return fault;
        }
    }

    protected override LevelData RetrieveNextLevel()
    {
        int levelIndex = _levelProgressionProfileSave.LevelIndex;
        return levelIndex < _levelDataSet.Count
            ? _levelDataSet.GetAt(levelIndex)
            : _loopingLevelsData.GetRandomLevelData() ?? _levelDataSet.GetRandom();
    }

    // The game starts at the scene that the engine settings name, and at nothing without one: the screen would stay
    // blank, and this loader would never run. A host that starts a scene of its own writes the field as null.
    private static ContentFault? FirstSceneLeftOut(ContentView content)
    {
        var settings = EngineSettings.Current;
        return settings.FirstScene is not null ? null : content.LackOf(settings, "firstScene",
            "required by EngineSettings, but not set: the game would start on no scene, show nothing, and never load " +
            "a level; start at the scene that loads the levels");
    }
}
