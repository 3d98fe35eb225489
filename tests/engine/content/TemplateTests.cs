/*
 * Checks how YAML content becomes live objects: inheritance and overrides, references, repeated
 * rows, sharing of assets written in place, release, and refusal of circles. xUnit makes a new
 * instance for every test case, so each case starts with its own TestHost that already holds
 * props/turret, and Dispose ends it. A test writes further files through the host, then spawns or
 * loads them and examines the objects that come out. Files must be written before the call that
 * reads them, and a first scene also needs Restart and then Start.
 */
using System.Runtime.CompilerServices;
using Airlift.Engine.Tests.ContentFixtures;

namespace Airlift.Engine.Tests;

public sealed class TemplateTests : IDisposable
{
    private readonly TestHost _host = new();

    /// <summary>
    /// Gadget#spare and Flag are there for a derived template to remove. The default of aim is
    /// itself a reference, so a parameter carries an object here as well as numbers.
    /// </summary>
    public TemplateTests() => _host.Write("props/turret", """
        parameters: { height: 2, speed: 3, aim: ^Muzzle }
        components:
          Gadget: { count: 1, target: $aim, first: { seconds: 4, caption: base }, tuning: { speed: $speed } }
          Gadget#spare:
        children:
          Body:
            position: [0, $height, 0]
            children: { Muzzle: { scale: 2 }, Flag: {} }
        """);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void InheritanceMergesDeeplyOverridesByPathAndRemovesByNull()
    {
        _host.Write("props/tower", """
            template: props/turret
            parameters: { height: 8 }
            components:
              Gadget: { first: { seconds: $speed } }
              Gadget#spare: null
            children:
              Body/Muzzle: { position: [0, 0, 1] }
              ^Flag: null
            """);

        var tower = _host.Spawn("{ template: props/tower, with: { speed: 6 } }");

        var gadget = Assert.Single(tower.GetComponents<Gadget>());
        // Count 1 and the caption come from the turret, while the seconds come from the tower's
        // override, whose $speed is a parameter that only the turret declares and the spawn sets
        // to 6.
        Assert.Equal((1, 6f, "base"), (gadget.Count, gadget.First.Seconds, gadget.First.Caption));
        // Flag is gone, so Body has one child left, and the inherited reference still leads to it.
        Assert.Same(gadget.Target, Assert.Single(tower.Transform.Find("Body")!.Children));
        // Body stands at the overridden height 8 and Muzzle 1 further along Z, which gives (0, 8,
        // 1). The scale of 2 survives because the override names only the position.
        Assert.Equal((new Vector3(0, 8, 1), new Vector3(2)), (gadget.Target!.Position, gadget.Target.LocalScale));
    }

    [Fact]
    public void AReferenceBelongsToTheFileThatWroteIt()
    {
        var root = _host.Spawn("""
            children:
              Muzzle:
              Plain: props/turret
              Overridden: { template: props/turret, components: { Gadget: { target: ^Muzzle, other: ^Plain } } }
              Handed: { template: props/turret, with: { aim: ^Plain/Body } }
            """).Transform;

        // The turret wrote this ^Muzzle, so it finds the one in its own copy although the root has
        // a child of that name too.
        Assert.Same(root.Find("Plain/Body/Muzzle"), GadgetOf("Plain").Target);
        Assert.Same(root.Find("Muzzle"), GadgetOf("Overridden").Target);
        // The field decides what a reference yields: ^Plain names an object, but other receives
        // the Gadget on it.
        Assert.Same(GadgetOf("Plain"), GadgetOf("Overridden").Other);
        // A reference handed over by with is resolved where it was written, not inside the turret
        // that uses it.
        Assert.Same(root.Find("Plain/Body"), GadgetOf("Handed").Target);

        Gadget GadgetOf(string name) => root.Find(name)!.GetComponent<Gadget>()!;
    }

    [Fact]
    public void TheFirstSceneRepeatsRowsAndSharesEqualInlineAssets()
    {
        _host.Write("resources/EngineSettings", "{ type: EngineSettings, firstScene: yard }");
        _host.Write("yard", """
            scene:
              - template: props/turret
                position: [0, 0, 10]
                repeat: { count: 3, step: [0, 0, 5] }
                with: { speed: $(index % 2) }
            """);

        _host.Restart();
        _host.Host.Start();

        var row = Scenes.Active.Roots.Select(root => root.GetComponent<Gadget>()!).ToArray();
        Assert.Equal(["turret 0", "turret 1", "turret 2"], row.Select(gadget => gadget.Name));
        Assert.Equal([10f, 15f, 20f], row.Select(gadget => gadget.Transform.Position.Z));
        Assert.Equal([0f, 1f, 0f], row.Select(gadget => gadget.Tuning!.Speed));
        // Rows 0 and 2 both get speed 0 from index % 2, so their tuning has equal values and is
        // one asset.
        Assert.Same(row[0].Tuning, row[2].Tuning);
    }

    // Thousands of copies give an asset written in place values of their own, half of them twice: those with the same
    // values share one asset, and no two with other values do.
    [Fact]
    public void CopiesShareAnAssetInPlaceExactlyWhenTheyGiveItTheSameValues()
    {
        const int Copies = 4000;
        _host.Write("props/flag", """
            parameters: { seed: 0 }
            components: { Gadget: { tuning: { next: { next: { speed: 1 }, speed: 2 }, speed: $seed } } }
            """);
        // Seeds run from 0 to 1999 twice, so copy i and copy i + 2000 have equal values, and the
        // last copy, 3999, has seed 1999.
        _host.Write("yard", $"scene:\n  - {{ template: props/flag, repeat: {{ count: {Copies} }}, " +
            "with: { seed: $(index % 2000) } }");

        Tuning[] row = [.. Content.Load<SceneAsset>("yard").Roots.Select(root => root.GetComponent<Gadget>()!.Tuning!)];

        Assert.Equal((Copies, 1999f), (row.Length, row[^1].Speed));
        Assert.Equal(2000, row.Distinct().Count());
        Assert.All(row[..2000], (tuning, index) => Assert.Same(tuning, row[index + 2000]));
    }

    [Fact]
    public void AReleasedSceneIsFreedAndReloadingItMakesNoFurtherAssets()
    {
        _host.Write("yard", "scene: [{ template: props/turret, with: { speed: $(4 + 5) } }]");
        var first = LoadWeakly();

        // The engine has to let go of the scene first, or the collection would find it still
        // referenced.
        Content.ReleaseUnused();
        GC.Collect();

        Assert.False(first.IsAlive);
        LoadWeakly();
        Assert.Single(DataAsset.FindLoaded<Tuning>());

        // Kept out of line so that the strong reference to the root lives only in this frame.
        // Inlined, it could stay in the caller's frame and keep the scene alive through the
        // collection.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference LoadWeakly() => new(Content.Load<SceneAsset>("yard").Roots[0]);
    }

    /// <summary>
    /// The last case is no circle: two turrets each bring a Muzzle, so ^Muzzle fits 2 objects.
    /// </summary>
    [Theory]
    [InlineData("children: [loop]", "does not contain or inherit from itself")]
    [InlineData("inherits: loop", "circle")]
    [InlineData("{ type: Tuning, inherits: loop }", "does not inherit from itself")]
    [InlineData("{ children: [props/turret, props/turret], components: { Gadget: { target: ^Muzzle } } }", "not 2")]
    public void CirclesAndAmbiguousNamesAreErrors(string yaml, string expected)
    {
        _host.Write("loop", yaml);

        Assert.Contains(expected, Assert.Throws<ContentException>(() => Content.Load<EngineObject>("loop")).Message);
    }
}
