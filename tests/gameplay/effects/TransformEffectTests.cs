/*
 * Checks the effects that move, turn or scale a transform: bumps, shakes, squashes, tweens,
 * spinning and bobbing. Each test builds an effect on Body from YAML, triggers it, steps the host
 * and compares the transform with worked positions. Two questions recur: where an effect takes its
 * rest pose from, and whether Body is back there exactly once the run ends or is stopped.
 */
using System.Reflection;
using Fenwix.Zestra.Runtime.Effects;
using Fenwix.Zestra.Runtime.Effects.TransformEffect;

namespace Airlift.Gameplay.Tests;

public sealed class TransformEffectTests : EffectTest
{
    [Theory]
    [InlineData("OVERRIDE")]
    [InlineData("STACK")]
    public void RepeatedBumpsNeverCreep(string strategy)
    {
        var effect = Effect($"BumpEffect: {{ toBump: ^Body, bumpTime: 1, triggerStrategy: {strategy} }}", "scale: 2");
        for (int i = 0; i < 4; i++)
        {
            effect.Trigger();
            Host.StepSeconds(0.31);
            // Each peak is 2 × 1.2 = 2.4. A bump that took the scale left by the overtaken one as
            // its rest would reach about 2.88 on the second pass.
            Near.Equal(new Vector3(2.4f), Body.LocalScale, 0.03f);
        }

        Host.StepSeconds(1);
        Assert.Equal(new Vector3(2), Body.LocalScale);
    }

    [Fact]
    public void EachShakeSwingsAboutWhereItFindsTheTransform()
    {
        var effect = Effect("ShakeEffect: { toShake: ^Body, repeatCount: 2 }");
        // The second rest position shows that the effect reads its centre at the trigger and not
        // once for its lifetime.
        foreach (float rest in (float[])[0, 7])
        {
            Body.LocalPosition = new Vector3(rest, 0, 0);
            List<float> offsets = [];
            for (effect.Trigger(); effect.IsPlaying; Host.Step())
                offsets.Add(Body.LocalPosition.X - rest);

            // Exact comparison picks out the turning points, since 0.5 and 7.5 have exact float
            // values. Two repeats give two pairs, so each extreme must be hit by just one frame.
            Assert.Equal([0.5f, -0.5f, 0.5f, -0.5f], offsets.Where(offset => MathF.Abs(offset) == 0.5f));
            Assert.Equal(rest, Body.LocalPosition.X);
        }
    }

    [Fact]
    public void AShakeRetunedBetweenRunsPlaysItsNewLegs()
    {
        var effect = Effect("ShakeEffect: { toShake: ^Body, repeatCount: 2 }");
        effect.Trigger();
        Host.StepSeconds(0.5);

        // As the in-game editor changes a value while the game runs.
        Retune(effect, "_repeatCount", 1);
        Retune(effect, "_shakeTime", 0.1f);
        List<float> offsets = [];
        int frames = 0;
        for (effect.Trigger(); effect.IsPlaying; Host.Step(), frames++)
            offsets.Add(Body.LocalPosition.X);

        Assert.Equal([0.5f, -0.5f], offsets.Where(offset => MathF.Abs(offset) == 0.5f));
        // The offsets show only the new repeat count; the number of frames shows that the new
        // shake time was taken up too.
        Assert.InRange(frames, 17, 19);

        // SetValue needs a boxed value that fits the field's type, hence 0.1f and not 0.1.
        static void Retune(AEffect effect, string field, object value) => typeof(ShakeEffect)
            .GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(effect, value);
    }

    [Fact]
    public void ARotationalShakeSwingsAboutZeroAndReturnsToRest()
    {
        Effect("ShakeRotateEffect: { toRotate: ^Body }", "rotation: [0, 90, 0]").Trigger();
        Host.StepSeconds(0.35);
        // Body rests at 90 degrees and so faces right. Facing nearly forward in mid-shake means
        // that the swing is about zero, not about the rest angle.
        Near.Equal(Axis.Forward, Body.Forward, 0.3f);
        Host.StepSeconds(0.6);
        Near.Equal(Axis.Right, Body.Forward);
    }

    [Fact]
    public void ASquashHoldsItsShapeAndThenLetsGo()
    {
        var effect = Effect("SquashNStretchEffect: { toSquashAndStretch: ^Body }");
        effect.Trigger();
        Host.StepSeconds(0.65);
        // Exact equality holds only while the shape is held; in mid-tween the scale would lie
        // between the two.
        Assert.Equal(new Vector3(1, 2, 1), Body.LocalScale);

        Assert.InRange(Host.StepUntil(() => !effect.IsPlaying), 15, 18);
        Assert.Equal(Vector3.One, Body.LocalScale);
    }

    [Theory]
    [InlineData("RotationEffect: { toModify: ^Body, target: [0, 90, 0] }", 1, 0)]
    [InlineData("RotationEffect: { toModify: ^Body }", 0, 1)]
    [InlineData("ScaleEffect: { toModify: ^Body, target: 3 }", 0, 3)]
    public void ATweenEffectEndsAtItsTarget(string yaml, float x, float z)
    {
        Effect(yaml).Trigger();
        Host.StepSeconds(0.6);
        // One vector carries both turn and size: forward is (0, 0, 1), a turn of 90 degrees makes
        // it (1, 0, 0), and a scale of 3 makes it (0, 0, 3).
        Near.Equal(new Vector3(x, 0, z), Body.Forward * Body.LocalScale);
    }

    [Fact]
    public void ASpinFollowsGameTimeAndIsUndoneByStopping()
    {
        var effect = Effect("ForeverRotate: { toRotate: ^Body, speed: [0, 90, 0] }", "rotation: [0, 90, 0]");
        effect.Trigger();
        Host.StepSeconds(1);
        // From 90 degrees, one second at 90 per second gives 180, so Body faces backward. The next
        // second passes at scale zero and must add nothing.
        Clock.Scale = 0;
        Host.StepSeconds(1);
        Near.Equal(-Axis.Forward, Body.Forward, 0.01f);
        Assert.True(effect.IsPlaying);

        effect.Stop();
        Near.Equal(Axis.Right, Body.Forward);
    }

    [Fact]
    public void BobbingGoesOnUntilStoppingPutsItBack()
    {
        var effect = Effect("ForeverStance: { toStance: ^Body, stanceTime: 2 }", "position: [3, 0, 0]");
        effect.Trigger();
        // Longer than one stanceTime of 2, so the motion is seen to outlast it.
        Host.StepSeconds(3);
        Near.Equal(new Vector3(3, 1, 0), Body.LocalPosition, 0.06f);

        effect.Stop();
        // The extra steps would show any motion that went on after the stop.
        Host.Step(5);
        Assert.Equal(new Vector3(3, 0, 0), Body.LocalPosition);
    }
}
