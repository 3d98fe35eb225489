/*
 * Checks the rules that effects have in common: what a second trigger does, how a run copes with
 * frozen time or a destroyed object, how a list drives its effects, and how little a repeated run
 * allocates. The inherited Effect method builds an owner and its child Body from YAML, and the
 * test triggers the effect and steps the host. Every call to it replaces Owner and Body, so a test
 * with several effects has to keep the references it gets back.
 */
using Fenwix.Zestra.Runtime.Effects;
using Fenwix.Zestra.Runtime.Effects.TransformEffect;
using Fenwix.Zestra.Utils;

namespace Airlift.Gameplay.Tests;

public sealed class EffectTests : EffectTest
{
    /// <summary>
    /// One run shows the object for 0.5 seconds, and the second trigger comes at 0.3. OVERRIDE
    /// starts the time again, so it hides at 0.3 + 0.5 = 0.8. DONT_PLAY ignores the trigger, and
    /// under STACK the first run still hides the object at 0.5.
    /// </summary>
    [Theory]
    [InlineData("OVERRIDE", 0.8)]
    [InlineData("DONT_PLAY", 0.5)]
    [InlineData("STACK", 0.5)]
    public void ASecondTriggerFollowsTheStrategy(string strategy, double hiddenAt)
    {
        var effect = Effect($"SceneObjectActivator: {{ toActivate: ^Body, triggerStrategy: {strategy} }}");
        // The effect hides its object on creation, before any trigger.
        Assert.False(Body.SceneObject.IsSwitchedOn);

        effect.Trigger();
        Host.StepSeconds(0.3);
        effect.Trigger();
        int frames = Host.StepUntil(() => !Body.SceneObject.IsSwitchedOn);

        Assert.Equal(hiddenAt, 0.3 + frames * TestHost.FrameSeconds, 0.02);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void ARunGoesOnThroughFrozenTimeAndItsObjectBeingSwitchedOff()
    {
        var effect = Effect("MoveEffect: { toModify: ^Body, target: [0, 4, 0], delay: 0.3 }");
        Clock.Scale = 0;
        effect.Trigger();
        Owner.SceneObject.SetActive(false);

        Host.StepSeconds(0.28);
        // At 0.28 seconds the delay of 0.3 still holds: the effect counts as playing, but nothing
        // has moved. The next 0.6 seconds cover the rest of the delay and the whole move, with the
        // clock at 0 and the owner switched off.
        Assert.Equal((true, Vector3.Zero), (effect.IsPlaying, Body.LocalPosition));
        Host.StepSeconds(0.6);
        Assert.Equal((false, new Vector3(0, 4, 0)), (effect.IsPlaying, Body.LocalPosition));
    }

    [Fact]
    public void ARunWhoseEffectIsDestroyedDuringItsDelayEndsQuietly()
    {
        Host.Write("spark", "components: { PoolableObject: {} }");
        Effect("TemplateEffectActivator: { templateToTrigger: spark, delay: 0.3 }").Trigger();

        // The owner goes before the delay is over, so the pending run wakes up without its object
        // and must log no error.
        Owner.SceneObject.Destroy();
        Host.StepSeconds(0.5);

        Assert.Empty(Host.TakeErrors());
    }

    [Fact]
    public void AListSkipsEmptyAndDestroyedSlotsAndSwitchesAllItsEffects()
    {
        var (bump, lost, spin) = (Effect("BumpEffect: { }"), Effect("BumpEffect: { }"), Effect("ForeverRotate: { }"));
        // The list holds an effect that is about to be destroyed and a null, both ahead of the
        // live ones, so failing on either would keep the rest from playing.
        var list = new EffectsList(lost, null, bump, spin) { AllEffectsActive = false };
        lost.Destroy();
        Host.Step();

        list.Trigger();
        // While AllEffectsActive is false, a trigger starts nothing.
        Assert.False(bump.IsPlaying);

        list.AllEffectsActive = true;
        list.Position = Vector3.One;
        list.Trigger();
        Assert.True(bump.IsPlaying && spin.IsPlaying);
        // Setting the list's position moves the objects of its effects.
        Assert.Equal(Vector3.One, spin.Transform.Position);
        // The destroyed effect is a BumpEffect too and comes first, so this lookup also passes
        // over dead slots.
        Assert.Same(bump, list.GetEffect<BumpEffect>());
        Assert.Null(list.GetEffect<AForeverEffect>());

        list.Stop();
        Assert.False(bump.IsPlaying || spin.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATesterTriggersItsListOnlyWhenAsked(bool autoStart)
    {
        var effect = Effect($"BumpEffect: {{ }}, EffectsTester: {{ effectsList: [^.], autoStart: {autoStart} }}");
        // The automatic start has happened by the end of the first step.
        Host.Step();
        Assert.Equal(autoStart, effect.IsPlaying);
    }

    [Theory]
    [InlineData("ScaleEffect", "_toModify")]
    [InlineData("ShakeEffect", "_toShake")]
    [InlineData("SquashNStretchEffect", "_toSquashAndStretch")]
    [InlineData("RendererFadeEffect", "_renderer")]
    [InlineData("UIFadeEffect", "_graphic")]
    [InlineData("SceneObjectActivator", "_toActivate")]
    [InlineData("ParticlesEffectActivator", "_particleSystem")]
    [InlineData("AnimatorEffect", "_animator")]
    public void AMissingReferenceIsReportedAtCreation(string effect, string field)
    {
        // The type is found by its bare name, and Single throws when no type or more than one has
        // it.
        var type = typeof(AEffect).Assembly.GetTypes().Single(candidate => candidate.Name == effect);
        new SceneObject("Broken").AddComponent(type);
        // The one error must carry the field name as written in the row, underscore included, so
        // renaming a field means changing its row.
        Assert.Contains($"Missing {field}", Assert.Single(Host.TakeErrors()));
    }

    /// <summary>
    /// Rows with a delay lose their object while they wait, the others after the run has begun.
    /// Body is a child of the owner and is destroyed with it, so an effect that acts on Body loses
    /// its target as well.
    /// </summary>
    [Theory]
    [InlineData("ForeverRotate: { delay: 0.1 }")]
    [InlineData("ForeverStance: { }")]
    [InlineData("PhysicExplosionEffectActivator: { parent: ^Body }")]
    [InlineData("SceneObjectActivator: { toActivate: ^Body }")]
    [InlineData("RendererFadeEffect: { renderer: ^Body }")]
    [InlineData("RendererFadeEffect: { renderer: ^Body, createACopy: false, fullFlashDurationCoef: 0 }")]
    [InlineData("BumpEffect: { delay: 0.1 }")]
    [InlineData("ShakeEffect: { toShake: ^Body, delay: 0.1 }")]
    [InlineData("ForeverStance: { delay: 0.1 }")]
    public void ARunWhoseObjectIsDestroyedEndsQuietly(string yaml)
    {
        var effect = Effect(yaml, "components: { MeshRenderer: { } }");
        effect.Trigger();
        Owner.SceneObject.Destroy();

        // IsPlaying is read on an effect whose object is gone, and it has to turn false there
        // within two seconds.
        Host.StepUntil(() => !effect.IsPlaying, maxSeconds: 2);
    }

    [Theory]
    [InlineData("BumpEffect: { }")]
    [InlineData("ShakeEffect: { toShake: ^Body }")]
    [InlineData("RendererFadeEffect: { renderer: ^Body, createACopy: false, duration: 0.2 }")]
    public void ARepeatedRunAllocatesLittle(string yaml)
    {
        var effect = Effect(yaml, "components: { MeshRenderer: { } }");
        long allocated = 0;
        // Each pass overwrites the count, so only the third is judged and the first two may
        // allocate what is set up once.
        for (int run = 0; run < 3; run++)
        {
            // The start is stored negated and the end added to it, which leaves the difference:
            // 5000 before and 5600 after give 600. Only this thread's allocations are counted.
            allocated = -GC.GetAllocatedBytesForCurrentThread();
            effect.Trigger();
            Host.Step(30);
            allocated += GC.GetAllocatedBytesForCurrentThread();
        }

        Assert.InRange(allocated, 0, 1024);
    }

    [Fact]
    public void ACopiedRendererKeepsItsMeshAndMaterials()
    {
        var source = new SceneObject("Source").AddComponent<MeshRenderer>();
        (source.Mesh, source.Material) = (new Mesh(), new Material());

        var copy = source.CopyComponent(new SceneObject("Copy"))!;

        // The name comes from the object that receives the copy, while mesh and material are those
        // of the source.
        Assert.Equal(("Copy", source.Mesh, source.Material), (copy.Name, copy.Mesh, copy.Material));
    }
}
