/*
 * Checks the faults that the content check reports for wrongly written files, down to the file,
 * line and wording, and that loading or creating the same things fails to match. Each test writes
 * YAML into the host, mostly as 'case', then compares the lines from Faults, which runs
 * Content.Check over all content and drops faults of files under 'shipped/'. A fault reads
 * 'file:line: key: message', with arrows leading from the file that uses a template to the
 * template's own line. The last tests create behaviours in code, where a missing reference shows
 * up in the host's errors instead.
 */
using Airlift.Engine.Tests.ContentFixtures;

namespace Airlift.Engine.Tests;

public sealed class CheckTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each row of a theory, so no row
    /// sees the files of another.
    /// </summary>
    private readonly TestHost _host = new();

    public CheckTests()
    {
        _host.Write("props/winch", """
            parameters: { turns: 1 }
            components:
              Winch: { hook: ^., turns: $(turns), share: 0.5 }
            """);
        _host.Write("props/crane", """
            parameters: { turns: 1 }
            children:
              - { template: props/winch, with: { turns: $turns } }
            """);
    }

    public void Dispose() => _host.Dispose();

    // A value that a template passes on is wrong wherever the template is used; a use that passes a value of its own
    // brings about a fault of its own.
    [Fact]
    public void AFaultThatATemplateShowsOnItsOwnIsNotRepeatedForTheFilesThatUseIt()
    {
        _host.Write("props/crane", """
            parameters: { turns: -1 }
            children:
              - { template: props/winch, with: { turns: $turns } }
            """);
        _host.Write("props/yard", "children:\n  - { template: props/crane }");
        _host.Write("case", "scene:\n  - { template: props/yard }\n  - { template: props/crane, with: { turns: -2 } }");

        // The -1 reaches winch by crane alone, through yard, and through case by way of yard, yet
        // is told once, for crane. The -2 that case passes is a fault of its own. Sorting takes
        // the order in which files are checked out of the comparison.
        Assert.Equal(
            [
                "case.yaml:3 → props/crane.yaml:3 → props/winch.yaml:3: turns: expected a number of at least 0, " +
                "found '-2'",
                "props/crane.yaml:3 → props/winch.yaml:3: turns: expected a number of at least 0, found '-1'",
            ],
            Faults().Order());
    }

    [Theory]
    [InlineData("components: { Winch: { hook: ^., turnz: 2 } }",
        "case.yaml:1: turnz: unknown field of Winch; expected one of [enabled, hook, turns, share, size]")]
    [InlineData("components: { Winch: { } }", "case.yaml:1: hook: required by Winch, but not set")]
    [InlineData("components: { Winch: { hook: ^Gone } }",
        "case.yaml:1: hook: expected the name or path of an object under 'case', found '^Gone'")]
    [InlineData("components: { Winch: { hook: ^., turns: -1 } }",
        "case.yaml:1: turns: expected a number of at least 0, found '-1'")]
    [InlineData("components: { Winch: { hook: ^., share: 1.5, size: [1, -1, 1] } }",
        "case.yaml:1: share: expected a number from 0 to 1, found '1.5'\n" +
        "case.yaml:1: size: expected numbers of at least 0, found a list of 3")]
    [InlineData("rect: { size: [548, -116] }", "case.yaml:1: size: expected numbers of at least 0, found a list of 2")]
    [InlineData("children: [{ template: props/winch, repeat: { count: -1 } }]",
        "case.yaml:1: count: expected a count of 0 or more, found '-1'")]
    [InlineData("scene:\n  - { template: props/winch, with: { turns: -2 } }",
        "case.yaml:2 → props/winch.yaml:3: turns: expected a number of at least 0, found '-2'")]
    [InlineData("scene:\n  - { template: props/crane, with: { turns: -2 } }",
        "case.yaml:2 → props/crane.yaml:3 → props/winch.yaml:3: turns: expected a number of at least 0, found '-2'")]
    [InlineData("scene:\n  - { template: props/winch, repeat: { count: -1 } }\n  - { template: props/none }",
        "case.yaml:2: count: expected a count of 0 or more, found '-1'\n" +
        "case.yaml:3: template: expected the path of a template, found 'props/none'")]
    [InlineData("template: props/winch\nparameters: { turns: -3 }",
        "case.yaml:1 → props/winch.yaml:3: turns: expected a number of at least 0, found '-3'")]
    [InlineData("scene:\n  - { template: props/crane, with: { turn: 2 } }",
        "case.yaml:2: turn: unknown parameter; expected one of [turns]")]
    [InlineData("components:\n  Tuned: { tuning: { type: Tuning, speed: fast, nxt: 2 } }",
        "case.yaml:2: speed: expected a number, found 'fast'\n" +
        "case.yaml:2: nxt: unknown field of Tuning; expected one of [speed, next, gadget, scene]")]
    [InlineData("components:\n  Gadget: { stages: [{ seconds: soon }, { secondz: 1 }] }",
        "case.yaml:2: seconds: expected a number, found 'soon'\n" +
        "case.yaml:2: secondz: unknown field of Stage; expected one of [seconds, caption]")]
    [InlineData("inherits: data/tunings#mid\ntype: Gadgetry",
        "case.yaml:1 → data/tunings.yaml:3 → data/tunings.yaml:2: speed: unknown field of Gadgetry; " +
        "expected one of [count]\n" +
        "case.yaml:1 → data/tunings.yaml:3: next: unknown field of Gadgetry; expected one of [count]")]
    [InlineData(
        "scene:\n  - { components: { Tuned: { tuning: { inherits: data/tunings#mid, with: { which: none } } } } }",
        "case.yaml:2 → data/tunings.yaml:3: next: expected the path of a Tuning, found 'data/none'")]
    [InlineData("layr: Enemy\ncomponents: { Bogus: {}, Winch: { hook: ^., turns: -1 } }",
        "case.yaml:1: layr: unknown key; expected one of template, with, name, position, rotation, scale, active, " +
        "layer, tag, rect, components, children\n" +
        "case.yaml:2: Bogus: expected the name of a concrete Component type, found 'Bogus'\n" +
        "case.yaml:2: turns: expected a number of at least 0, found '-1'")]
    [InlineData(
        "layr: Enemy\nchildren:\n  Arm: { position: [a, 1, 2] }\n  Leg: { components: { Winch: { turns: -1 } } }",
        "case.yaml:1: layr: unknown key; expected one of template, with, name, position, rotation, scale, active, " +
        "layer, tag, rect, components, children\n" +
        "case.yaml:3: position: expected a number, found 'a'\n" +
        "case.yaml:4: turns: expected a number of at least 0, found '-1'\n" +
        "case.yaml:4: hook: required by Winch, but not set")]
    public void EachFaultNamesTheFileThatTheDesignerWrote(string yaml, string expected)
    {
        _host.Write("data/tunings", """
            assets:
              low: { type: Tuning, speed: 2 }
              mid: { inherits: "#low", parameters: { which: tunings#low }, next: data/$which }
            """);
        _host.Write("case", yaml);

        Assert.Equal(expected, string.Join('\n', Faults()));
        // Loading has to fail with the very text of the check, every fault included and not just
        // the first. The broad type lets one call serve rows that hold a scene, an object or a
        // data asset.
        Assert.Equal(expected, Assert.Throws<ContentException>(() => Content.Load<EngineObject>("case")).Message);
    }

    // Each passed the check and set nothing: a key of the object or of a component written one level too deep, into
    // the parameters beside it, and a key of a child written one level too shallow, out into the children, where
    // 'template' names a child of its own and leaves the child above without its template. A second slip after the
    // first is named too, and a base may declare a parameter that only a template inheriting it, at any depth, reads,
    // or one that builds the path of the template it inherits from its parameters.
    [Theory]
    [InlineData("parameters: { turns: 2,\n  layer: Enemy }\ncomponents: { Winch: { hook: ^., turns: $turns } }",
        "case.yaml:2: layer: " + Unread)]
    [InlineData("template: props/winch\nparameters: { turns: 2, share: 1 }", "case.yaml:2: share: " + Unread)]
    [InlineData("parameters: { which: winch, turns: 2 }\nscene:\n  - { template: props/$which }",
        "case.yaml:1: turns: " + Unread)]
    [InlineData("children:\n  Arm: { position: [0, 1, 0] }\n  template: props/winch\n  Rope: {}\n  scale: 2",
        "case.yaml:3: template: " + Shallow + "\ncase.yaml:5: scale: " + Shallow)]
    [InlineData("template: props/winch\nparameters: { turns: 2 }", "")]
    [InlineData("parameters: { high: 2, low: 1 }\nposition: [0, \"$(max(floor(high / 2), low))\", 0]", "")]
    [InlineData("parameters: { size: [1, 2, 3] }\nscale: $(size.y)", "")]
    [InlineData("parameters: { kind: winch, turns: 3 }\n" +
        "children: [props/$kind, { template: props/winch, with: { turns: $turns } }]", "")]
    [InlineData("parameters: { at: ^Arm }\nchildren:\n  Arm: {}\n  Template: { components: { Winch: { hook: $at } } }",
        "")]
    [InlineData("parameters: { turns: 2, spare: 1 }\ncomponents: { Winch: { hook: ^. } }", "case.yaml:1: spare: " + Unread,
        "template: case\ncomponents: { Winch: { turns: $turns } }")]
    [InlineData("parameters: { turns: 2 }\ncomponents: { Winch: { hook: ^. } }", "", "template: case",
        "template: props/heavy\ncomponents: { Winch: { turns: $turns } }")]
    [InlineData("parameters: { turns: 2 }\ncomponents: { Winch: { hook: ^. } }", "",
        "parameters: { base: case }\ntemplate: $base\ncomponents: { Winch: { turns: $turns } }")]
    public void AKeyMovedIntoTheParametersOrOutIntoTheChildrenIsAFaultOfItsLine(
        string yaml, string expected, string? heir = null, string? heirOfHeir = null)
    {
        // The file under test is always 'case'; the optional texts are files that may inherit it.
        // An heir that reads a parameter clears it: in the row with spare, the heir reads turns,
        // so only spare is a fault. In the next row props/heavy reads nothing itself, and it is
        // props/heavier, inheriting from it, that reads turns.
        _host.Write("case", yaml);
        if (heir is not null)
            _host.Write("props/heavy", heir);
        if (heirOfHeir is not null)
            _host.Write("props/heavier", heirOfHeir);

        // An empty text expects no fault. Those rows pin down what counts as reading: a name
        // inside a nested expression, a member such as size.y, a part of a path, and a value
        // handed to a template. Names are told apart by case, so a child called Template is fine
        // where 'template' is a fault.
        Assert.Equal(expected, string.Join('\n', Faults()));
    }

    /// <summary>
    /// Follows the place and the key in an expected line, as in 'case.yaml:2: layer: '. It has to
    /// be a constant to be used in an attribute, and to match the message word for word.
    /// </summary>
    private const string Unread = "expected a parameter that the file, a template that it inherits or one that " +
        "inherits it reads, found one that nothing reads: a key written into the parameters sets nothing";

    /// <summary>
    /// Used for a key such as template or scale found directly under children; the place in front
    /// of it is the line of that key, not of the child above.
    /// </summary>
    private const string Shallow = "expected the name of a child, found a key of an object, which belongs one level " +
        "deeper, in the object above it";

    [Fact]
    public void EveryFaultOfATreeComesOutInOnePass()
    {
        _host.Write("data/tuning", "{ type: Tuning, speed: fast, nxt: null }");
        _host.Write("case", """
            components:
              Winch: { turns: -1 }
            children:
              Arm: { components: { Winch: { hook: ^., share: 2 } } }
            """);

        Assert.Equal(
            [
                "case.yaml:2: turns: expected a number of at least 0, found '-1'",
                "case.yaml:4: share: expected a number from 0 to 1, found '2'",
                "case.yaml:2: hook: required by Winch, but not set",
                "data/tuning.yaml:1: speed: expected a number, found 'fast'",
                "data/tuning.yaml:1: nxt: unknown field of Tuning; expected one of [speed, next, gadget, scene]",
            ],
            Faults());
    }

    // A slip in a count brings one fault for each of thousands of copies, each with a value of its own, and every one
    // is told.
    [Fact]
    public void EachOfThousandsOfCopiesThatFaultIsTold()
    {
        const int Copies = 5000;
        // Only the first string is interpolated, hence its doubled braces; the second goes into
        // the file as it stands. The index counts from 0, so the copies get -1, -2 and so on down
        // to -1 - 4999 = -5000.
        _host.Write("case", $"scene:\n  - {{ template: props/winch, repeat: {{ count: {Copies} }}, " +
            "with: { turns: $(-1 - index) } }");

        string[] faults = TestHost.LoadFaultsOf("case");

        Assert.Equal(Copies, faults.Length);
        // Each copy's number is in its message, so equal counts show that no copy was told twice
        // in place of another.
        Assert.Equal(Copies, faults.Distinct().Count());
        Assert.Equal("case.yaml:2 → props/winch.yaml:3: turns: expected a number of at least 0, found '-5000'",
            faults[^1]);
    }

    /// <summary>
    /// For a list, required means set and not empty. The two failures differ: an empty list is told
    /// at its own line, 2, and a list left out at the line where the asset starts, 1.
    /// </summary>
    [Theory]
    [InlineData("type: Playlist\ntracks: [1]", "")]
    [InlineData("type: Playlist\ntracks: []",
        "data/playlist.yaml:2: tracks: expected at least one item, found a list of 0")]
    [InlineData("type: Playlist", "data/playlist.yaml:1: tracks: required by Playlist, but not set")]
    public void ARequiredListNeedsAnItem(string yaml, string expected)
    {
        _host.Write("data/playlist", yaml);

        Assert.Equal(expected, string.Join('\n', Faults()));
    }

    // Made for code that asks for it, where no file could have given it what it requires.
    [Fact]
    public void ASharedAssetThatNoFileHoldsIsNotHeldToWhatItRequires() =>
        Assert.Empty(Content.Shared<Playlist>().Tracks);

    // Play goes on with a blank one, but content that needs it is missing its file: each field that needs it is named.
    [Theory]
    [InlineData(null, "case.yaml:1: _playlist: expected one asset of type Playlist, found none; one made with its " +
        "defaults would have no tracks\ncase.yaml:2: _playlist: expected one asset of type Playlist, found none; one " +
        "made with its defaults would have no tracks")]
    [InlineData("type: Playlist\ntracks: [1]", "")]
    public void TheCheckNamesWhatNeedsASharedAssetThatNoFileHolds(string? playlist, string expected)
    {
        if (playlist is not null)
            _host.Write("data/playlist", playlist);
        _host.Write("case", "components: { Jukebox: { } }\nchildren: [{ components: { Jukebox: { } } }]");

        Assert.Equal(expected, string.Join('\n', Faults()));
        // Loading does not fail as the check does: the field gets a playlist made with its
        // defaults, which has 0 tracks, or else the one from the file, which has 1.
        var jukebox = Content.Load<SceneObject>("case").GetComponent<Jukebox>()!;
        Assert.Equal(playlist is null ? 0 : 1, jukebox.Playlist.Tracks.Count);
    }

    [Fact]
    public void AFileThatCannotBeReadHidesNoOtherFault()
    {
        _host.Write("data/broken", "{ type: Tuning, speed: 2");
        _host.Write("data/tuning", "{ type: Tuning, speed: 3 }");
        _host.Write("case", "components: { Tuned: { }, Winch: { hook: ^., turns: -1 } }");

        Assert.Equal(
            [
                "case.yaml:1: turns: expected a number of at least 0, found '-1'",
                "data/broken.yaml:2: While parsing a flow mapping, did not find expected ',' or '}'.",
            ],
            Faults());
    }

    // The host's copy of the shipped settings names a first scene that it does not have.
    private static string[] Faults() =>
        [.. Content.Check().Where(fault => !fault.File.StartsWith("shipped/")).Select(fault => fault.ToString())];

    [Theory]
    [InlineData(false, "Missing Handle")]
    [InlineData(true, "Missing _rope")]
    public void ABehaviourCreatedWithoutWhatItRequiresFailsWithItsOwnMessage(bool hasHandle, string message)
    {
        var holder = new SceneObject("Crank");
        // While the object is inactive, adding the component does not yet ask for its references,
        // which leaves time to set Handle. Without this the first check would run inside
        // AddComponent.
        holder.SetActive(false);
        var crank = holder.AddComponent<Crank>();
        crank.Handle = hasHandle ? holder.Transform : null;

        holder.SetActive(true);

        // With Handle set, the next missing member is Line, which is told as _rope because its
        // attribute gives that as MissingName.
        Assert.Contains(_host.TakeErrors(), error => error.Contains(message));
        _host.Write("case", "components: { Crank: { handle: ^. } }");
        // The content check names the key that a file would use, line, and not the MissingName of
        // the run-time message.
        Assert.Equal("case.yaml:1: line: required by Crank, but not set", Assert.Single(Faults()));
    }

    [Fact]
    public void ABehaviourCreatedWithoutWhatItRequiresFailsWithTheMissingMember()
    {
        // The object is active, so the requirement is checked during this call, before code could
        // set Hook. IsCreated staying false shows that OnCreate was not run.
        var winch = new SceneObject("Winch").AddComponent<Winch>();

        Assert.False(winch.IsCreated);
        Assert.Contains(_host.TakeErrors(), error => error.Contains("Missing Hook"));
    }

    [Fact]
    public void WhatOnlyContentMustGiveIsNotAskedOfABehaviourThatCodeMakes()
    {
        var pulley = new SceneObject("Pulley").AddComponent<Pulley>();

        // RequiredInContent, unlike Required, does not hold up creation: OnCreate runs with Rope
        // still null and no error is noted. The same gap in a file is a fault.
        Assert.True(pulley.IsCreated);
        Assert.Empty(_host.TakeErrors());
        _host.Write("case", "components: { Pulley: {} }");
        Assert.Equal("case.yaml:1: rope: required by Pulley, but not set", Assert.Single(Faults()));
    }
}
