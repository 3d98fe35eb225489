namespace Airlift.Engine.Tests;

public sealed class SceneLoadingTests
{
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
        Assert.Equal("a.create b.create a.enable b.enable loaded a.start b.start", Probe.TakeJournal());

        var kept = Scenes.FindFirst<Probe>()!.Partner!;
        kept.SceneObject.KeepAcrossScenes();
        var unload = Scenes.UnloadAsync("level")!;
        kept.StartRoutine(Probe.Script(unload, "unloaded"));
        host.Step();
        Assert.Equal("a.disable a.destroy unloaded end", Probe.TakeJournal());
        Assert.Same(kept, Assert.Single(Scenes.FindAll<Probe>()));

        Assert.Null(Scenes.UnloadAsync("level"));
        Assert.Null(Scenes.LoadAsync("absent"));
        Assert.Equal(2, host.TakeErrors().Count);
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
