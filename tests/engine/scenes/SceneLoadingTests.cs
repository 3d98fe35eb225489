/*
 * Checks loading, spawning and restarting with small YAML files that the tests write into the
 * content folder of their own host. LoadAsync and UnloadAsync change the scene in the next host
 * step, whereas Host.Start and Spawn call back before they return. The journals of Probe and
 * Witness show the order: the objects of a scene are all created before the first is enabled.
 */
using System.Reflection;

namespace Airlift.Engine.Tests;

public sealed class SceneLoadingTests
{
    /// <summary>
    /// The reference ^b makes b the partner of a, which is how the first test reaches b.
    /// </summary>
    private const string Level = """
        scene:
          a: { components: { Engine.Tests.Probe: { partner: ^b } } }
          b: { components: { Engine.Tests.Probe: } }
        """;

    [Fact]
    public void ASceneComesAndGoesInALaterFrameAndLeavesWhatWasKept()
    {
        using var host = new TestHost();
        host.Write("level", Level);

        var load = Scenes.LoadAsync("level")!;
        load.Completed += _ => Probe.Note("loaded");
        Assert.Empty(Scenes.FindAll<Probe>());
        host.Step();
        // Completed is raised between the enabling and the start of the scene's objects.
        Assert.Equal("a.create b.create a.enable b.enable loaded a.start b.start", Probe.TakeJournal());

        var kept = Scenes.FindFirst<Probe>()!.Partner!;
        kept.SceneObject.KeepAcrossScenes();
        var unload = Scenes.UnloadAsync("level")!;
        // The operation can be waited for like a Wait, and it resumes the routine in the frame
        // that finishes it.
        kept.StartRoutine(Probe.Script(unload, "unloaded"));
        host.Step();
        Assert.Equal("a.disable a.destroy unloaded end", Probe.TakeJournal());
        Assert.Same(kept, Assert.Single(Scenes.FindAll<Probe>()));

        // The scene counts as gone although b outlived it. Both calls return null and log an error
        // each.
        Assert.Null(Scenes.UnloadAsync("level"));
        Assert.Null(Scenes.LoadAsync("absent"));
        Assert.Equal(2, host.TakeErrors().Count);
    }

    // The first content fault is the host's, for a window to end the run on; code faults and later ones are only
    // logged.
    [Theory]
    [InlineData("load", "The scene 'broken' cannot be loaded: broken.yaml:1: ")]
    [InlineData("callback", "There is no SceneObject at 'absent'.")]
    [InlineData("routine", "There is no SceneObject at 'absent'.")]
    [InlineData("wrapped", "absent")]
    [InlineData("code", "no fault")]
    public void TheFirstContentFaultThatReachesTheEngineIsKeptByTheHost(string source, string fault)
    {
        using var host = new TestHost();
        host.Write("broken", "scene: { a: { components: { Engine.Tests.Probe: { partnr: ^a } } } }");
        var probe = Probe.On("p");
        probe.During = callback =>
        {
            // Start first comes in the step below, so the fault arises inside the engine and not
            // in the test.
            if (callback != "start")
                return;

            object? _ = source switch
            {
                "load" => Scenes.LoadAsync("broken"),
                "callback" => Content.Load<SceneObject>("absent"),
                "routine" => probe.StartRoutine(Probe.Script(new Action(() => Content.Load<SceneObject>("absent")))),
                "wrapped" => throw new TargetInvocationException(new ContentException("absent")),
                _ => throw new FormatException("oops"),
            };
        };

        host.Step();
        var first = host.Host.ContentFault;
        // A second content fault, which must be logged but not replace the first. In the code row
        // first is null, as a FormatException is no content fault.
        Scenes.LoadAsync("broken");

        Assert.Equal(2, host.TakeErrors().Count);
        // For the wrapped row this is the message of the inner ContentException, not of its
        // wrapper.
        Assert.StartsWith(fault, first?.Message ?? "no fault", StringComparison.Ordinal);
        Assert.Same(first ?? host.Host.ContentFault, host.Host.ContentFault);
    }

    [Fact]
    public void CreationSeesTheCopiesItRefersToAndCanFindItself()
    {
        using var host = new TestHost();
        host.Write("pair", """
            components: { Engine.Tests.Witness: { partner: ^Second } }
            children: { Second: { components: { Engine.Tests.Witness: { partner: ^.. } } } }
            """);
        host.Write("level", """
            scene:
              First: { components: { Engine.Tests.Witness: { partner: ^Second } } }
              Second: { components: { Engine.Tests.Witness: { partner: ^First } } }
            """);

        SceneObject.Spawn(Content.Load<SceneObject>("pair"));
        // Witness names its partner only while that is in a scene and not yet enabled, so the two
        // notes prove that references are set on both before either is enabled.
        Assert.Equal("pair sees Second, found; Second sees pair, found; pair.enable Second.enable", Probe.TakeJournal());
        host.Step();
        Probe.TakeJournal();

        Scenes.LoadAsync("level");
        host.Step();
        Assert.Equal(
            "First sees Second, found; Second sees First, found; First.enable Second.enable First.start Second.start",
            Probe.TakeJournal());
    }

    [Fact]
    public void ARestartKeepsStoredValuesAndAssetIdsAndNothingElse()
    {
        using var host = new TestHost();
        host.Write("level", Level);
        host.Write("look", "type: Material");
        host.Host.Start("level");
        host.Step();
        // The hash code stored here is compared with InstanceId after the restart, so the two must
        // be equal and the id the same in both runs.
        Preferences.SetInt("favourite", Content.Load<Material>("look").GetHashCode());
        Clock.Scale = 0;

        host.Restart();

        Assert.Equal(Content.Load<Material>("look").InstanceId, Preferences.GetInt("favourite"));
        Assert.Empty(Scenes.FindAll<Probe>());
        Assert.Equal(("", 1f, 0), (Probe.TakeJournal(), Clock.Scale, Clock.FrameCount));
    }

    [Fact]
    public void StartHooksRunAroundTheFirstScene()
    {
        // The assembly is listed so that the two hooks below are found. After is declared first,
        // so the order seen comes from the phases.
        using var host = new TestHost(options => options with { Assemblies = [typeof(Probe).Assembly] });
        host.Write("level", Level);

        host.Host.Start("level");

        Assert.Equal("before a.create b.create a.enable b.enable after", Probe.TakeJournal());
    }

    [StartHook(StartPhase.AfterFirstScene)]
    private static void After() => Probe.Note("after");

    [StartHook(StartPhase.BeforeFirstScene)]
    private static void Before() => Probe.Note("before");
}
