/*
 * Checks effects that set off particles, pooled templates, explosions, wired calls, animations and
 * time freezes. The inherited Effect method spawns an owner with a child and returns the owner's
 * effect; a test then triggers it, steps the host and looks at the child, the pool or the clock.
 * For pooled templates, Spark first writes the template and then builds the effect that borrows
 * it, while Lent shows what is out of the pool at that moment.
 */
using Fenwix.Zestra.Pool;
using Fenwix.Zestra.Runtime.Effects;

namespace Airlift.Gameplay.Tests;

public sealed class ActivatorTests : EffectTest
{
    /// <summary>
    /// The pool is asked at every read, so the same expression serves before and after a spark goes
    /// back.
    /// </summary>
    private static List<PoolableObject> Lent => ObjectsPool.Instance!.GetAlInlUse<PoolableObject>();

    [Fact]
    public void DetachedParticlesStartAtTheirOwnerEveryTimeAndGoWithIt()
    {
        var effect = Effect(
            "ParticlesEffectActivator: { particleSystem: ^Body, detachFromParent: true, triggerStrategy: STACK }",
            "position: [0, 0, 1], components: { ParticleEmitter: { style: { rate: 60 } } }");
        effect.Trigger();
        Owner.Position = new Vector3(0, 0, 20);
        Owner.EulerAngles = new Vector3(0, 180, 0);
        Host.StepSeconds(0.2);
        // The owner moved and turned after the trigger, but the detached child stays where it was
        // set off.
        Near.Equal(new Vector3(0, 0, 1), Body.Position);
        Assert.NotEqual(0, Body.GetComponent<ParticleEmitter>()!.ParticleCount);

        effect.Trigger();
        // A new trigger places the child by the owner's present pose: one unit forward of z 20,
        // facing backwards, is 19.
        Near.Equal(new Vector3(0, 0, 19), Body.Position);
        Near.Equal(-Axis.Forward, Body.Forward);

        effect.Stop();
        Assert.Same(Owner, Body.Parent);

        effect.Trigger();
        // The trigger detached the child again, so it does not die as a part of the owner; the
        // effect has to see to its removal.
        Owner.SceneObject.Destroy();
        Host.StepUntil(() => !Body.Exists());
    }

    [Fact]
    public void StackedTemplatesAreEachGivenBackInTheirOwnTime()
    {
        var effect = Spark("triggerStrategy: STACK, attachToTransform: false");
        for (int i = 0; i < 3; i++)
        {
            Owner.Position = new Vector3(i, 0, 0);
            effect.Trigger();
            Host.StepSeconds(0.3);
        }

        // The sparks are not attached, so each stays where the owner stood at its trigger.
        Assert.Equal([0, 1, 2], Lent.Select(spark => spark.Transform.Position.X));
        // The triggers fell at 0, 0.3 and 0.6 seconds and this is 0.9. Stop gives back the latest
        // spark, at x 2, but not the one at x 1. By 1.1 the spark at x 0 is back too, and by 1.4
        // the last one has run out.
        effect.Stop();
        Host.StepSeconds(0.2);
        Assert.Equal(1, Assert.Single(Lent).Transform.Position.X);
        Host.StepSeconds(0.3);
        Assert.Empty(Lent);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATemplateThatWentBackIsLeftToItsNextBorrower(bool wentBackEarly)
    {
        var effect = Spark("");
        effect.Trigger();
        var spark = Assert.Single(Lent);
        Assert.Same(Owner, spark.Transform.Parent);
        // A spark goes back either when something switches it off or when its run ends, here
        // within 1.1 seconds.
        if (wentBackEarly)
            spark.SceneObject.SetActive(false);
        else
            Host.StepSeconds(1.1);
        // The pool lends the same spark again, now to the test. Moving the old effect, letting its
        // time pass and stopping it must not move the spark or take it back.
        Assert.Same(spark, ObjectsPool.Instance!.GetAvailable<PoolableObject>());

        effect.Position = Vector3.One;
        Host.StepSeconds(1.1);
        effect.Stop();

        Assert.Equal((PoolObjectState.IN_USE, Vector3.Zero), (spark.State, spark.Transform.Position));
    }

    [Fact]
    public void ATemplateEffectWithoutATemplateOnlyWarns()
    {
        Effect("TemplateEffectActivator: { }").Trigger();
        Assert.Equal(["Template to trigger is null"], Host.Messages(LogKind.Warning));
    }

    [Fact]
    public void AnExplosionThrowsItsPiecesUntilStoppingPutsThemBack()
    {
        var effect = Effect(
            "PhysicExplosionEffectActivator: { parent: ^., explosionForce: 10 }",
            "position: [0, 5, 0], components: { MeshRenderer: { mesh: { type: Model, shapes: [{ size: 1 }] } } }");
        for (int run = 0; run < 2; run++)
        {
            effect.Trigger();
            Host.StepSeconds(0.5);
            Assert.True(effect.IsPlaying);
            // Only the sideways distance counts, because falling alone would change the height
            // without any explosion.
            Assert.True(new Vector2(Body.Position.X, Body.Position.Z).Length() > 0.1f);

            effect.Stop();
            Host.StepSeconds(0.5);
            Near.Equal(new Vector3(0, 5, 0), Body.Position);
        }

        // One collider after two runs shows that the second run did not add another. The owner
        // gets no body, since only its child is a piece.
        Assert.True(Assert.Single(Body.GetComponents<Collider>()).IsTrigger);
        Assert.Null(Owner.GetComponent<RigidBody>());
    }

    [Fact]
    public void AnActionCallsWhatIsWiredToItAndEndsAtOnce()
    {
        var effect = Effect(
            "EngineActionEffectActivator: { toTrigger: [{ target: ^Body, call: SetActive, with: false }] }");
        effect.Trigger();
        // No step is needed: the wired call is made, and the run is over, before Trigger returns.
        Assert.False(Body.SceneObject.IsSwitchedOn || effect.IsPlaying);
    }

    [Fact]
    public void AnAnimationStartsOverAtEveryTrigger()
    {
        Host.Write("graph", """
            type: AnimationGraph
            layers: [{ states: { Idle: { clip: { length: 1 } }, Hit: { clip: { length: 1 } } } }]
            """);
        var effect = Effect(
            "AnimatorEffect: { animator: ^Body, animName: Hit }",
            "components: { AnimationController: { graph: graph } }");
        for (int run = 0; run < 2; run++)
        {
            effect.Trigger();
            Host.StepSeconds(0.25);
            var state = Body.GetComponent<AnimationController>()!.CurrentState(0);
            Assert.Equal("Hit", state.Name);
            // The clip lasts one second, so a quarter second is 0.25 of it. A second trigger that
            // did not start over would read about 0.5.
            Assert.Equal(0.25f, state.NormalisedTime, 0.02f);
        }
    }

    // Each passed the check, and then every trigger only logged a warning: the effect cuts to a state of the first
    // layer, and a name that it lacks there, misspelt or of another layer, plays nothing.
    [Theory]
    [InlineData("Hit", "")]
    [InlineData("Rest", "")]
    [InlineData("Hti", "'Hti'")]
    [InlineData("Flash", "'Flash'")]
    public void AnAnimationThatTheFirstLayerLacksIsAFaultOfItsLine(string name, string found)
    {
        Host.Write("graph", """
            type: AnimationGraph
            layers: [{ states: { Rest: {}, Hit: {} } }, { states: { Idle: {}, Flash: {} } }]
            """);
        Host.Write("case", $$"""
            components:
              AnimationController: { graph: graph }
              AnimatorEffect: { animator: ^., animName: {{name}} }
            """);

        Assert.Equal(
            found == "" ? "" : $"case.yaml:3: animName: expected a state of the first layer of the animator's graph " +
                $"(Rest, Hit), found {found}: the effect would play nothing",
            TestHost.CheckedFaultsOf("case.yaml"));
    }

    [Fact]
    public void AFreezeEndsAtFullSpeedEvenWhenStoppedEarly()
    {
        var effect = Effect("FrameFreezeEffect: { }");
        Clock.Scale = 0.5f;
        effect.Stop();
        // Stopping a freeze that never began must leave the scale alone.
        Assert.Equal(0.5f, Clock.Scale);

        effect.Trigger();
        Assert.Equal(0, Clock.Scale);
        // The freeze ends although the clock stands still, so it does not count in scaled time. It
        // lasts 6 or 7 frames and ends at 1, not at the 0.5 set before it.
        Assert.InRange(Host.StepUntil(() => Clock.Scale == 1), 6, 7);

        effect.Trigger();
        effect.Stop();
        Assert.Equal(1, Clock.Scale);
    }

    private AEffect Spark(string settings)
    {
        // The template is written first because the effect refers to it by name. Empty settings
        // leave a trailing comma inside the braces, which the parser accepts.
        Host.Write("spark", "components: { PoolableObject: { } }");
        return Effect($"TemplateEffectActivator: {{ templateToTrigger: spark, {settings} }}");
    }
}
