/*
 * Checks AnimationController and AnimationGraph in two ways. The tests of play share the body
 * spawned by the constructor: they set parameters, step the host and read the Leg and Arm
 * positions, whose heights tell which clip is at work. The tests of content write a template or a
 * graph and compare the text of the faults found, or expect loading to throw. Both kinds lean on
 * the clips and the graph that the constructor writes, so a change there shifts expected numbers
 * and messages.
 */
namespace Airlift.Engine.Tests;

public sealed class AnimationControllerTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly AnimationController _controller;
    private readonly Transform _leg;
    private readonly Transform _arm;

    /// <summary>
    /// The content is written before the spawn, because the body names the graph and the graph
    /// names the clips. The test framework makes a new instance for each case, so no parameter or
    /// state of the controller carries over.
    /// </summary>
    public AnimationControllerTests()
    {
        // The heights tell the clips apart: for the leg idle is 1, run 3 and jump 11; for the arm
        // run is 3 and shoot 9. A blend can thus be read back from one number.
        _host.Write("clips", """
            assets:
              idle: { type: AnimationClip, loop: true, length: 1, tracks: { Leg: { position.y: [[0, 1]] } } }
              run:
                type: AnimationClip
                loop: true
                tracks: { Leg: { position.y: [[0, 3]], position.z: [[0, 0], [1, 1]] }, Arm: { position.y: [[0, 3]] } }
              jump: { type: AnimationClip, length: 1, tracks: { Leg: { position.y: [[0, 11]] } } }
              shoot: { type: AnimationClip, length: 0.5, tracks: { Arm: { position.y: [[0, 9]] } } }
            """);
        // Move plays run backwards at -1 and forwards at 1, without damping, so a parameter takes
        // effect at once. The upper layer moves only the arm, and its Rest state has no clip,
        // which lets the lower layer show. A transition without a from can leave any state of its
        // layer; after: 1 waits for one whole play of the clip, here half a second.
        _host.Write("graph", """
            type: AnimationGraph
            layers:
              - states:
                  Move:
                    blend: XMove
                    damping: 0
                    clips:
                      - { at: -1, clip: clips#run, speed: -1 }
                      - { at: 0, clip: clips#idle }
                      - { at: 1, clip: clips#run }
                  Jump: { clip: clips#jump }
                transitions:
                  - { to: Jump, when: Jump, fade: 0.2 }
                  - { from: Jump, to: Move, when: not Jump and XMove > -2 }
              - states: { Rest: {}, Shoot: { clip: clips#shoot } }
                transitions:
                  - { to: Shoot, when: Shoot, fade: 0 }
                  - { from: Shoot, to: Rest, after: 1 }
            """);
        var body = _host.Spawn("""
            components: { AnimationController: { graph: graph } }
            children: { Leg: {}, Arm: {} }
            """);
        _controller = body.GetComponent<AnimationController>()!;
        (_leg, _arm) = (body.Transform.Find("Leg")!, body.Transform.Find("Arm")!);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0.5f, 2, 0.125f)]
    [InlineData(4, 3, 0.25f)]
    [InlineData(-1, 3, 0.75f)]
    [InlineData(float.NaN, 1, 0)]
    public void AParameterBlendsNeighbouringClips(float move, float height, float stride)
    {
        // At 0.5 the pose is halfway between idle and run: height (1 + 3) / 2 = 2, stride 0.25 / 2
        // = 0.125. Beyond the last clip, 4 gives the same as 1 would. At -1 the run has gone from
        // 1 back to 0.75. NaN gives the pose of 0.
        _controller.SetFloat("XMove", move);
        _host.StepSeconds(0.25);

        Assert.Equal(height, _leg.LocalPosition.Y, 0.01f);
        Assert.Equal(stride, _leg.LocalPosition.Z, 0.01f);
    }

    [Fact]
    public void ATransitionFadesAndCanBeInterruptedWithoutAJump()
    {
        _controller.SetBool("Jump", true);
        // The first of the 7 frames takes the transition, and the other 6 play 0.1 s of it. That
        // is half of the 0.2 s fade, so the leg is halfway from 1 to 11, at 6.
        _host.Step(7);
        Assert.Equal(0.1f, _controller.CurrentState().NormalisedTime, 0.001f);
        Assert.Equal(6, _leg.LocalPosition.Y, 0.01f);

        _controller.SetBool("Jump", false);
        _host.Step();
        // The way back must start from the pose shown: a cut to either end, 1 or 11, would leave
        // this range.
        Assert.InRange(_leg.LocalPosition.Y, 6, 7.5f);
        // The height is compared exactly below, so the fade back must be over by now.
        _host.StepSeconds(0.2);
        Assert.Equal(("Move", 1f), (_controller.CurrentState().Name, _leg.LocalPosition.Y));
    }

    [Fact]
    public void TheUpperLayerShootsOnceForEachTriggerWhileTheLegsRun()
    {
        _controller.SetFloat("XMove", 1);
        for (int shot = 0; shot < 2; shot++)
        {
            _controller.SetTrigger("Shoot");
            // This is less than the clip's 0.5 s, so the second trigger comes while the first shot
            // still plays, and must shoot all the same.
            _host.StepSeconds(0.4);
            Assert.Equal((9f, 3f), (_arm.LocalPosition.Y, _leg.LocalPosition.Y));
        }

        // Leaves time for the shot to end and the upper layer to return to Rest. The arm falls
        // back to the run's 3, and the layer has no clip to report.
        _host.StepSeconds(0.3);
        Assert.Equal(3, _arm.LocalPosition.Y);
        Assert.Null(_controller.CurrentClip(1));
    }

    [Fact]
    public void AnOverrideReplacesAClipOfARunningController()
    {
        var graph = OverrideGraph.Over(_controller.Graph!);
        _controller.Graph = graph;
        // Lets the controller run on the override graph before a clip is replaced, so that the
        // next step has to pick up a change made during play.
        _host.Step();

        var idle = Content.Load<AnimationClip>("clips#idle");
        graph.ApplyOverrides([new(idle, Content.Load<AnimationClip>("clips#jump"))]);
        _host.Step();

        // The count is of distinct clips: run stands at two blend points but counts once. XMove is
        // still 0, so Move plays idle, now replaced by jump with its height of 11.
        Assert.Equal((4, "jump", 11f), (graph.Count, _controller.CurrentClip()?.Clip.Name, _leg.LocalPosition.Y));
    }

    [Fact]
    public void ADisabledControllerAndADestroyedBoneAreLeftAlone()
    {
        _host.Step();
        // The run and shoot clips still have tracks for the arm, and stepping on must not fail for
        // want of it.
        _arm.SceneObject.Destroy();
        _host.Step(2);

        _controller.Enabled = false;
        // An enabled controller would put the leg back to idle's height of 1 in the next frame.
        _leg.LocalPosition = Vector3.Zero;
        _host.Step();

        Assert.Equal(Vector3.Zero, _leg.LocalPosition);
    }

    [Fact]
    public void RunningAndShootingAllocateNothing()
    {
        long allocated = 0;
        // Only the second round counts. The first keeps one-time costs, such as just-in-time
        // compilation, out of the figure.
        for (int round = 0; round < 2; round++)
        {
            allocated = GC.GetAllocatedBytesForCurrentThread();
            _controller.SetFloat("XMove", 0.5f);
            _controller.SetTrigger("Shoot");
            // Steps the inner host directly, which leaves TestHost's own stepping out of the
            // figure. The blend at 0.5 and the shot keep both layers at work.
            for (int frame = 0; frame < 60; frame++)
                _host.Host.Step(TestHost.FrameSeconds);

            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }

        Assert.Equal(0, allocated);
    }

    // A misspelt bone passed the content check, and play only logged it, with a trace, as each copy was first posed.
    [Theory]
    [InlineData("children: { Leg: {}, Arms: {} }",
        "case.yaml:1: AnimationController: Clip clips#run finds no position at 'Arm' under case; " +
        "Clip clips#shoot finds no position at 'Arm' under case")]
    [InlineData("children: { Leg: {}, Body: { children: { Arm: {} } } }", "")]
    public void ATrackThatFindsNothingToDriveIsAFaultOfTheTemplate(string children, string expected)
    {
        _host.Write("case", $"{{ components: {{ AnimationController: {{ graph: graph }} }}, {children} }}");

        Assert.Equal(expected, TestHost.CheckedFaultsOf("case.yaml"));
    }

    // A misspelt trigger passed the check, and the controller kept it for a transition that it never had. One that
    // is no slip for a name the graph reads may be meant for the other graphs of a shared template.
    [Theory]
    [InlineData("Shoot", "")]
    [InlineData("XMove", "")]
    [InlineData("Flinch", "")]
    [InlineData("Shot",
        "case.yaml:4: with: expected a parameter that graph reads (Jump, Shoot, XMove), found 'Shot', which it does " +
        "not read: setting it would change nothing, as if 'Shoot' were meant")]
    [InlineData("jump",
        "case.yaml:4: with: expected a parameter that graph reads (Jump, Shoot, XMove), found 'jump', which it does " +
        "not read: setting it would change nothing, as if 'Jump' were meant")]
    [InlineData("Shoto",
        "case.yaml:4: with: expected a parameter that graph reads (Jump, Shoot, XMove), found 'Shoto', which it does " +
        "not read: setting it would change nothing, as if 'Shoot' were meant")]
    public void AnEventThatSetsATriggerOfNoTransitionIsAFaultOfItsLine(string trigger, string expected)
    {
        // XMove passes because the graph reads it, though as a number and not as a trigger. Flinch
        // resembles no parameter, so it passes too. A missing letter, a wrong case and two swapped
        // letters count as slips.
        _host.Write("case", $$"""
            components:
              AnimationController: { graph: graph }
              Button:
                onClick: [{ target: ^:AnimationController, call: SetTrigger, with: {{trigger}} }]
            children: { Leg: {}, Arm: {} }
            rect: {}
            """);

        Assert.Equal(expected, TestHost.CheckedFaultsOf("case.yaml"));
    }

    // Each was said at the line of its layer, however far below it the slip was written.
    [Theory]
    [InlineData("- { to: Rest }\n- from: Rest\n  to: Nowhere",
        "bad.yaml:9: to: expected the name of a state of its layer (Rest, Move), found 'Nowhere'")]
    [InlineData("- { to: Rest }\n- { from: Walk, to: Move, when: nto Jump }",
        "bad.yaml:8: from: expected the name of a state of its layer (Rest, Move), found 'Walk'\n" +
        "bad.yaml:8: when: expected conditions joined by 'and', each as 'Jump', 'not Jump' or 'XMove > 0.1', found " +
        "'nto Jump'")]
    [InlineData("- { to: Rest, when: XMove>1 }",
        "bad.yaml:7: when: expected conditions joined by 'and', each as 'Jump', 'not Jump' or 'XMove > 0.1', found " +
        "'XMove>1'")]
    [InlineData("- { to: Move, when: Jump }\n- { from: Move, to: Rest, when: not Jump and XMove > 0.1 }", "")]
    public void AFaultyTransitionIsAFaultOfItsOwnLine(string transitions, string expected)
    {
        string faults = FaultsOfLayer($$"""
            states:
              Rest: {}
              Move: { blend: XMove, clips: [{ at: 0, clip: clips#idle }] }
            transitions:
            {{string.Join('\n', transitions.Split('\n').Select(line => "  " + line))}}
            """);

        Assert.Equal(expected, faults);
    }

    [Fact]
    public void AClipLeftOutOfABlendIsAFaultOfItsLine()
    {
        string faults = FaultsOfLayer("""
            states:
              Move:
                blend: XMove
                clips:
                  - { at: 0, clip: clips#idle }
                  - { at: 1, speed: 2 }
            """);

        Assert.Equal("bad.yaml:8: clip: required by BlendPoint, but not set", faults);
    }

    // Both passed the check: the first never played its clips, the second only ever the one at 0.
    [Theory]
    [InlineData("Move: { blend: XMove, clip: clips#idle, clips: [{ at: 0, clip: clips#idle }] }",
        "bad.yaml:5: clips: expected either a clip or clips, found both: the clips would never play")]
    [InlineData("Move: { clips: [{ at: 0, clip: clips#idle }, { at: 1, clip: clips#idle }] }",
        "bad.yaml:5: clips: expected a blend: parameter to blend them by, found none: it would stay at 0, and " +
        "never blend")]
    [InlineData("Move: { blend: XMove, clips: [{ at: 0, clip: clips#idle }, { at: 1, clip: clips#idle }] }", "")]
    [InlineData("Move: { blend: XMove, clip: clips#idle }", "")]
    [InlineData("Move: { clips: [{ at: 0, clip: clips#idle, speed: 0.8 }] }", "")]
    public void AStateThatCouldNotPlayItsClipsIsAFaultOfItsLine(string state, string expected)
    {
        string faults = FaultsOfLayer($$"""
            states:
              Rest: {}
              {{state}}
            """);

        Assert.Equal(expected, faults);
    }

    // The first passed the check, and its state was never left: a still clip never plays the share that is waited for.
    [Theory]
    [InlineData("Shoot: { clip: clips#shoot, speed: 0 }", "{ from: Shoot, to: Rest, after: 1 }",
        "bad.yaml:5: speed: expected a speed other than 0, found '0': the state's time would stand still, and its " +
        "transition to Rest after 1 of it would never be taken")]
    [InlineData("Shoot: { clip: clips#shoot, speed: 0 }", "{ from: Shoot, to: Rest, when: not Shoot }", "")]
    [InlineData("Shoot: { clip: clips#shoot, speed: 0 }", "{ from: Shoot, to: Rest, after: 0 }", "")]
    [InlineData("Shoot: { clip: clips#shoot, speed: -0.5 }", "{ from: Shoot, to: Rest, after: 1 }", "")]
    [InlineData("Shoot: { speed: 0 }", "{ to: Rest, when: not Shoot, after: 0.5 }", "")]
    public void AStateOfNoSpeedThatATransitionLeavesAfterATimeIsAFaultOfItsSpeed(
        string state, string leaving, string expected)
    {
        // A fault needs both a speed of 0 and a wait above 0. A wait of 0 is met from the start, a
        // negative speed still moves the time, and a transition with only a when does not wait for
        // time.
        string faults = FaultsOfLayer($$"""
            states:
              Rest: {}
              {{state}}
            transitions:
              - { to: Shoot, when: Shoot }
              - {{leaving}}
            """);

        Assert.Equal(expected, faults);
    }

    [Theory]
    [InlineData("{ to: Nowhere }")]
    [InlineData("{ to: Rest, when: XMove>1 }")]
    public void AFaultyTransitionFailsWhenLoaded(string transition)
    {
        _host.Write("bad", $$"""
            type: AnimationGraph
            layers: [{ states: { Rest: {} }, transitions: [{{transition}}] }]
            """);

        // Loading throws where the content check answers with text, so a faulty transition has to
        // be refused on both ways.
        Assert.Throws<ContentException>(() => Content.Load<AnimationGraph>("bad"));
    }

    // Writes a graph of one layer, whose first line is the file's third, and answers what the check finds in it.
    private string FaultsOfLayer(string layer)
    {
        // The four spaces put the later lines of the layer under its first, which follows the four
        // characters of the list dash. Without them those lines would fall out of the list item.
        _host.Write("bad", "type: AnimationGraph\nlayers:\n  - " + layer.Replace("\n", "\n    "));
        return TestHost.CheckedFaultsOf("bad.yaml");
    }
}
