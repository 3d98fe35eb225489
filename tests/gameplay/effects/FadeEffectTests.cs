/*
 * Checks colour fades on a renderer and on an interface image by stepping the host and reading
 * colours at chosen moments. Each test builds its effect from YAML, triggers it, then samples Body
 * or the copy that appears as the second child of Owner. The sample times matter: they fall in the
 * stretch of full colour, halfway down the fade, or just past the end of the run.
 */
using System.Reflection;
using Fenwix.Zestra.Runtime.Effects;

namespace Airlift.Gameplay.Tests;

public sealed class FadeEffectTests : EffectTest
{
    private const string Mesh = "scale: 2, components: { MeshRenderer: { } }";

    [Fact]
    public void ARendererFadeTintsALargerCopyAndRemovesIt()
    {
        var effect = Effect("RendererFadeEffect: { renderer: ^Body }", Mesh);
        var untouched = ColorOf(Body);

        effect.Trigger();
        var copy = Owner.Children[1];
        // The copy is one percent larger than the body: 2 × 1.01 = 2.02.
        Near.Equal(new Vector3(2.02f), copy.LocalScale);
        Host.StepSeconds(0.45);
        Assert.Equal(Color.Red, ColorOf(copy));
        // The samples fit a run of one second that holds full colour for its first half: at 0.75 s
        // the alpha is (1 - 0.75) / 0.5 = 0.5.
        Host.StepSeconds(0.3);
        Assert.Equal(0.5f, ColorOf(copy).A, 0.04f);

        Host.StepSeconds(0.3);
        Assert.Equal(untouched, ColorOf(Assert.Single(Owner.Children)));
    }

    [Theory]
    [InlineData("OVERRIDE", 0.3)]
    [InlineData("STACK", 0.3)]
    [InlineData("STACK", 0.7)]
    public void AnOvertakenRunLeavesTheNewCopyAlone(string strategy, double secondTrigger)
    {
        var effect = Effect($"RendererFadeEffect: {{ renderer: ^Body, triggerStrategy: {strategy} }}", Mesh);
        effect.Trigger();
        Host.StepSeconds(secondTrigger);
        effect.Trigger();

        // Counted from the first trigger this is 0.75 s or 1.15 s, when the first run would be
        // half faded or already over. Full red on a second child shows that it neither tints nor
        // removes the newer copy.
        Host.StepSeconds(0.45);
        Assert.Equal(2, Owner.Children.Count);
        Assert.Equal(Color.Red, ColorOf(Owner.Children[1]));
        Host.StepSeconds(0.6);
        Assert.Single(Owner.Children);
    }

    [Fact]
    public void WithoutACopyEveryRunFlashesTheNamedPropertyOfTheRendererItself()
    {
        var effect = Effect(
            "RendererFadeEffect: { renderer: ^Body, createACopy: false, specificColorProperty: _Flash }", Mesh);
        // The second pass shows that a finished run leaves the property ready to flash again.
        for (int run = 0; run < 2; run++)
        {
            effect.Trigger();
            Host.StepSeconds(0.75);
            Assert.Equal(0.5f, ColorOf(Assert.Single(Owner.Children), "_Flash").A, 0.04f);
            Host.StepSeconds(0.3);
            Assert.Equal(Color.Clear, ColorOf(Body, "_Flash"));
        }
    }

    [Fact]
    public void ARendererFadeRetunedBetweenRunsFadesToItsNewColour()
    {
        var effect = Effect("RendererFadeEffect: { renderer: ^Body, createACopy: false, duration: 0.2 }", Mesh);
        effect.Trigger();
        Host.StepSeconds(0.3);

        // As the in-game editor changes a value while the game runs.
        typeof(AFadeEffect).GetField("_fadeColor", BindingFlags.Instance | BindingFlags.NonPublic)!
            .SetValue(effect, Color.Green);
        // A colour cached by the first run would end this one at the old value.
        effect.Trigger();
        Host.StepSeconds(0.3);

        Assert.Equal(Color.Green, ColorOf(Body));
    }

    [Fact]
    public void AnInterfaceFadeKeepsTheColourThatItReached()
    {
        var effect = Effect(
            "UIFadeEffect: { graphic: ^Body, fullFlashDurationCoef: 0, fadeColor: '#00ff00' }",
            "rect: { size: [1, 1] }, components: { Image: { } }");
        var image = Body.GetComponent<Image>()!;

        effect.Trigger();
        Host.StepSeconds(0.5);
        effect.Stop();
        // The further second would carry a run that was still going to full green, so 0.5 shows
        // that stopping freezes the colour.
        Host.StepSeconds(1);
        Assert.Equal(0.5f, image.Color.G, 0.01f);

        effect.Trigger();
        Host.StepSeconds(1.1);
        Assert.Equal(Color.Green, image.Color);
    }

    private static Color ColorOf(Transform owner, string property = "_Color")
    {
        var renderer = owner.GetComponent<Renderer>()!;
        return Color.FromVector(renderer.Resolve(ShaderProperty.Id(property), renderer.Material));
    }
}
