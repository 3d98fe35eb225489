namespace Airlift.Engine.Tests.ContentFixtures;

internal sealed class Injected : InjectedAttribute;

internal sealed class Automatic() : SharedAssetAttribute(createAutomatically: true);

internal enum Footing
{
    IN_AIR,
    ON_GROUND,
}

[Automatic]
internal sealed class Bell : DataAsset;

[Authored]
internal class Tuning : DataAsset
{
    public float Speed = 1f;
    public Tuning? Next;
    public Gadget? Gadget;
    [ScenePath] public string? Scene;

    public List<string> Heard { get; } = [];

    protected override void OnAuthored() => Heard.Add($"authored, next at {Next?.Speed}");

    protected override void OnEnable() => Heard.Add($"enabled, next heard {Next?.Heard.Count > 0}");
}

internal sealed class FineTuning : Tuning;

internal sealed class Note : DataAsset
{
    public string Text { get; private init; } = "";

    [ContentReader(".txt")]
    private static Note Read(ContentFile file) => new() { Text = file.Text };
}

[Authored]
internal class Stage
{
    public float Seconds = 1f;
    public string Caption = "";
}

[Authored]
internal sealed class AimedStage : Stage
{
    public Transform? At;
}

[Authored]
internal sealed class Gadget : SceneBehaviour
{
    public int Count;
    public string Text = "";
    public Footing Footing;
    public Vector3? Size;
    public Color Tint;
    public LayerMask Mask;
    public Curve Curve = Curve.Empty;
    public Stage First = new() { Caption = "default" };
    public Stage?[] Stages = [];
    public Dictionary<string, int> Prices = [];
    public Transform? Target;
    public Gadget? Other;
    public Tuning? Tuning;
    public Note? Note;
    public EngineEvent<int> Changed = new();

    [Injected] public Bell? Bell;

    public float Level { get; set; }

    public void Add(int amount) => Count += amount;

    public void Double() => Count *= 2;
}

internal sealed class Tuned : SceneBehaviour
{
    [Injected] public Tuning? Tuning;
}

internal static class Left
{
    internal sealed class Twin : SceneBehaviour;
}

internal static class Right
{
    internal sealed class Twin : SceneBehaviour;
}

/// <summary>A behaviour with a reference that it cannot do without, and numbers with a range.</summary>
internal sealed class Winch : SceneBehaviour
{
    [Authored(Required = true)] public Transform? Hook;
    [Authored(Min = 0)] public int Turns;
    [Authored(Min = 0, Max = 1)] public float Share;
    [Authored(Min = 0)] public Vector3 Size;

    public bool IsCreated { get; private set; }

    protected override void OnCreate() => IsCreated = true;
}

/// <summary>A behaviour that content has to give a reference, which only shows its lack where it is used.</summary>
internal sealed class Pulley : SceneBehaviour
{
    [Authored(RequiredInContent = true)] public Transform? Rope;

    public bool IsCreated { get; private set; }

    protected override void OnCreate() => IsCreated = true;
}

/// <summary>A data asset with fields of its own, which another kind's fields do not fit.</summary>
[Authored]
internal sealed class Gadgetry : DataAsset
{
    public int Count;
}

/// <summary>A data asset that is no use without an item in its list, made blank where no file holds one.</summary>
[Automatic]
internal sealed class Playlist : DataAsset
{
    [Authored(Required = true)] public List<int> Tracks = [];
}

/// <summary>Marks a field that receives the one asset of its type.</summary>
internal sealed class Receives : InjectedAttribute;

/// <summary>Plays the one playlist there is.</summary>
internal sealed class Jukebox : SceneBehaviour
{
    [Receives] private Playlist _playlist = null!;

    public Playlist Playlist => _playlist;
}

/// <summary>A behaviour whose message at creation names one of its required members otherwise.</summary>
internal sealed class Crank : SceneBehaviour
{
    [Authored(Required = true)] public Transform? Handle;
    [Authored(Required = true, MissingName = "_rope")] public Transform? Line;
}

/// <summary>Notes the calls of every wired event of its scene, as the scene's rules see them.</summary>
internal sealed class Switchboard : SceneBehaviour, ISceneRule
{
    public List<string> Calls { get; } = [];

    public void CheckScene(SceneView scene) => Calls.AddRange(scene.Bindings().Select(binding => binding.Call));
}

/// <summary>A record that holds a wired event.</summary>
[Authored]
internal sealed class Cue
{
    public EngineEvent Fired = new();
}

/// <summary>A stage whose record, of a kind that its field does not name, holds a wired event.</summary>
[Authored]
internal sealed class CuedStage : Stage
{
    public EngineEvent Fired = new();
}

/// <summary>A behaviour that holds its wired events only inside the records of a list.</summary>
[Authored]
internal sealed class Prompter : SceneBehaviour
{
    public List<Cue> Cues = [];
    public string Title = "";
    public Color Tint;
}

/// <summary>A behaviour whose one record may be of a kind that holds a wired event.</summary>
[Authored]
internal sealed class Director : SceneBehaviour
{
    public Stage? Stage;
}

/// <summary>A behaviour that holds its wired events only inside the values of a dictionary.</summary>
[Authored]
internal sealed class Roster : SceneBehaviour
{
    public Dictionary<string, Cue[]> Named = [];
}
