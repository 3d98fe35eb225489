/*
 * Checks how written YAML values turn into typed fields, calculated parameters and wired events,
 * and what the error says when they can't. Each test makes its own TestHost, spawns a Gadget from
 * a short text and compares its fields, or loads a faulty file and compares the start of the
 * message. The Gadget serves as a sample of many field types, so one spawn covers several
 * conversions.
 */
using Airlift.Engine.Tests.ContentFixtures;

namespace Airlift.Engine.Tests;

public sealed class ValueTests
{
    [Fact]
    public void FieldsAreReadByTheirTypes()
    {
        using var host = new TestHost();
        // Names are matched loosely: _COUNT reaches Count and on-ground reaches ON_GROUND. A
        // single number for size fills all three axes.
        var gadget = host.Spawn<Gadget>("""
            layer: Enemy
            rect: { anchor: top-left, size: [200, 80], margin: 10 }
            components:
              Left.Twin:
              Gadget:
                _COUNT: 3
                footing: on-ground
                size: 2
                tint: "#ff000033"
                mask: [Ground, Obstacle]
                curve: { linear: [[0, 0], [1, 4], [2, 0]] }
                first: { seconds: 5 }
                stages: [[2, short], null, { type: AimedStage, at: ^. }]
                prices: { sword: 7, shield: null }
            """);

        Assert.Equal((3, Footing.ON_GROUND, new Vector3(2)), (gadget.Count, gadget.Footing, gadget.Size));
        // The last two digits are the alpha: hexadecimal 33 is 51, and 51 / 255 is 0.2.
        Assert.Equal(new Color(1, 0, 0, 0.2f), gadget.Tint);
        Assert.Equal((7, LayerMask.Of(6, 10)), (gadget.SceneObject.Layer, gadget.Mask));
        // The line climbs from 0 to 4 between times 0 and 1, so a quarter of the way it stands at
        // 1.
        Assert.Equal(1f, gadget.Curve.Evaluate(0.25f), 0.001f);
        Assert.Equal((5f, "default"), (gadget.First.Seconds, gadget.First.Caption));
        // A list in place of a mapping fills the fields in order, here seconds and then caption.
        Assert.Equal((2f, "short"), (gadget.Stages[0]!.Seconds, gadget.Stages[0]!.Caption));
        // A null in a list keeps its place as an empty element, whereas a null in the prices below
        // leaves its key out.
        Assert.Null(gadget.Stages[1]);
        // The type key selects a derived class for the element, and ^. refers to the object that
        // holds the component.
        Assert.Same(gadget.Transform, Assert.IsType<AimedStage>(gadget.Stages[2]).At);
        Assert.Equal(new("sword", 7), Assert.Single(gadget.Prices));
        // The rect key makes the transform a UiRect. Y points up, so a margin of 10 from the top
        // left is (10, -10).
        Assert.Equal(new Vector2(10, -10), Assert.IsType<UiRect>(gadget.Transform).AnchoredPosition);
        Assert.NotNull(gadget.GetComponent<Left.Twin>());
    }

    /// <summary>
    /// In the second case -3 % 2 is -1 and the larger of 2 and 1 is 2, which gives 1. The next two
    /// guard the text of a result: no trailing digits from binary fractions, and no minus sign on
    /// zero. A doubled $ stands for a plain one, and $5 is left alone.
    /// </summary>
    [Theory]
    [InlineData("$(1 + length * (3 - 1) / 4)", "6")]
    [InlineData("$(-size.y % 2 + max(floor(2.7), sin(90)))", "1")]
    [InlineData("$(0.1 * 3)", "0.3")]
    [InlineData("$(-length * 0)", "0")]
    [InlineData("models/$kind-$(length)", "models/crate-10")]
    [InlineData("$half", "5")]
    [InlineData("$$kind costs $5", "$kind costs $5")]
    public void ParametersAreSplicedAndCalculated(string written, string expected)
    {
        using var host = new TestHost();
        var gadget = host.Spawn<Gadget>($$"""
            parameters: { length: 10, half: $(length / 2), kind: crate, size: [1, 3, 5] }
            name: $kind-$half
            components: { Gadget: { text: "{{written}}", size: $size } }
            """);

        Assert.Equal(expected, gadget.Text);
    }

    [Fact]
    public void WiredEventsCallMethodsAndPropertiesOfTheCopy()
    {
        using var host = new TestHost();
        var gadget = host.Spawn<Gadget>("""
            components:
              Gadget:
                changed:
                  - { target: ^Lamp:Gadget#b, call: Add }
                  - { target: ^Lamp#b, call: Add, with: 10 }
                  - { target: ^Lamp#b, call: Double }
                  - { target: ^:Gadget, call: Level, with: 0.5 }
                  - { target: ^Lamp, call: SetActive, with: false }
            children:
              Lamp: { components: { Gadget#a: {}, Gadget#b: {} } }
            """);

        gadget.Changed.Invoke(3);

        var lamp = gadget.Transform.Children[0].SceneObject;
        // Without with, Add receives the event's own argument 3; then 10 is added and the sum
        // doubled: (3 + 10) * 2 = 26. The calls must run in the written order to give this, and
        // Gadget#a stays at 0.
        Assert.Equal([0, 26], lamp.GetComponents<Gadget>().Select(each => each.Count));
        Assert.Equal((0.5f, false), (gadget.Level, lamp.IsSwitchedOn));
    }

    [Theory]
    [InlineData("components: { Gadget: { cuont: 1 } }", "cuont: unknown field of Gadget; expected one of [")]
    [InlineData("components: { Gadget: { count: 1.5 } }", "count: expected a whole number")]
    [InlineData("components: { Gadget: { footing: up } }", "footing: expected one of IN_AIR, ON_GROUND, found 'up'")]
    [InlineData("components: { Gadget: { tint: red } }", "tint: expected a colour")]
    [InlineData("components: { Gadget: { tuning: gone } }", "tuning: expected the path of a Tuning, found 'gone'")]
    [InlineData("components: { Gadget: { tuning: { scene: gone } } }", "scene: expected the path of a scene")]
    [InlineData("components: { Gadget: { target: ^Nobody } }", "target: expected the name or path of an object")]
    [InlineData("components: { Gadget: { changed: { target: ^., call: Fly } } }", "call: expected a public member")]
    [InlineData("components: { Gadget: { count: $(1 / 0) } }", "count: expected a finite result")]
    [InlineData("components: { Twin: {} }", "Twin: expected one of ")]
    [InlineData("components: { Gadget: null }", "Gadget: expected an inherited component to remove")]
    [InlineData("position: [0, $height, 0]", "position: unknown parameter $height")]
    [InlineData("positon: [0, 1, 0]", "positon: unknown key")]
    [InlineData("layer: Sky", "layer: expected a layer")]
    [InlineData("name: Twice", "name: expected each key once")]
    [InlineData("children: [{ template: plain, with: { size: 1 } }]", "size: unknown parameter")]
    [InlineData("children: { Arm/Hand: {} }", "Arm/Hand: expected the name or path of an object")]
    [InlineData("scale: [1, 2}", "")]
    public void AnErrorNamesFileLineFieldAndExpectation(string line, string expected)
    {
        using var host = new TestHost();
        host.Write("plain", "tag: Plain");
        // The faulty text goes on the second line, so an error that reported the start of the file
        // would fail the check. It also makes the case with a second name a duplicate key.
        host.Write("props/faulty", $"name: Faulty\n{line}");

        var error = Assert.Throws<ContentException>(() => Content.Load<SceneObject>("props/faulty"));

        // Only the start is compared, so a message may go on, for example with the list of names
        // it expected.
        Assert.StartsWith($"props/faulty.yaml:2: {expected}", error.Message);
    }
}
