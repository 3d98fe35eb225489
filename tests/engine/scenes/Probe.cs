/*
 * Gives the engine tests a component whose callbacks can be compared as one line of text. The
 * callbacks go through Record, which adds an entry to the journal and then calls During; scripts
 * add their own entries with Note, and TakeJournal reads and empties the list. The journal belongs
 * to the current run, so a restarted host begins with an empty one.
 */
using System.Collections;

namespace Airlift.Engine.Tests;

/// <summary>Writes its callbacks into the run's journal as "name.callback", and can act inside one of them.</summary>
internal class Probe : SceneBehaviour
{
    [Authored] public Probe? Partner;
    [Authored] public List<Link> Links = [];
    [Authored] public DataAsset? Asset;
    [Authored] public EngineEvent Fired = new();

    /// <summary>
    /// Not authored, so a spawned copy starts at 0.
    /// </summary>
    public int Pokes;

    public Action<string>? During { get; set; }

    public static Probe On(string name, Probe? parent = null, bool active = true)
    {
        var sceneObject = new SceneObject(name, parent?.Transform);
        // Set before the component is added, so that an inactive object does not call OnCreate
        // yet.
        sceneObject.SetActive(active);
        return sceneObject.AddComponent<Probe>();
    }

    /// <summary>What happened since the last call.</summary>
    public static string TakeJournal()
    {
        var journal = PerRun<Journal>.Value;
        string text = string.Join(' ', journal);
        journal.Clear();
        return text;
    }

    public static void Note(string entry) => PerRun<Journal>.Value.Add(entry);

    /// <summary>
    /// Notes strings and runs actions without a pause, and yields everything else, null included:
    /// "a", null, "b" gives "a" in one frame and "b end" in the next. Being an iterator, it does
    /// nothing until it is first advanced.
    /// </summary>
    public static IEnumerator Script(params object?[] steps)
    {
        try
        {
            foreach (object? step in steps)
            {
                if (step is string entry)
                    Note(entry);
                else if (step is Action action)
                    action();
                else
                    yield return step;
            }
        }
        finally
        {
            // Also reached when a step throws or a script that has begun is stopped, so it marks
            // the end either way.
            Note("end");
        }
    }

    public void Poke(int times) => Pokes += times;

    protected void Record(string callback)
    {
        // Noted first, so the entry stays even if During throws.
        Note($"{Name}.{callback}");
        During?.Invoke(callback);
    }

    protected override void OnCreate() => Record("create");

    protected override void OnEnable() => Record("enable");

    protected override void OnStart() => Record("start");

    protected override void OnFocusChanged(bool hasFocus) => Record(hasFocus ? "focus" : "blur");

    protected override void OnQuit() => Record("quit");

    protected override void OnDisable() => Record("disable");

    protected override void OnDestroy() => Record("destroy");

    [Authored]
    internal sealed class Link
    {
        public Transform? To;
    }

    private sealed class Journal : List<string>;
}

/// <summary>A probe that also records the recurring callbacks.</summary>
internal class FrameProbe : Probe
{
    protected override void OnPhysicsStep() => Record("step");

    protected override void OnFrame() => Record("frame");

    protected override void OnLateFrame() => Record("late");
}

/// <summary>A probe that goes first.</summary>
[ExecutionOrder(-1)]
internal sealed class EarlyProbe : FrameProbe;
