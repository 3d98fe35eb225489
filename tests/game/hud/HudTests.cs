/*
 * Checks what the player's display shows: shortened numbers, a label that counts towards its
 * amount, an arrow for a target out of view, the picture of a rendered template and the coin
 * display. Apart from the number format, each test opens its own TestHost or Road, builds its
 * components from inline YAML and steps time by hand. Where an assertion stands between the Step
 * calls matters, since bumps and effects are read while they still run.
 */
namespace Airlift.Game.Tests;

public sealed class HudTests
{
    /// <summary>
    /// The rows mark where shortening applies: 999 is written whole, 1,234 keeps two decimals, and
    /// -1500 stays whole although its size is above a thousand. 1,099 gives 1K, so the decimals are
    /// neither plainly rounded (1.1K) nor plainly cut (1.09K).
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1_099, "1K")]
    [InlineData(1_234, "1.23K")]
    [InlineData(1_050_000, "1.05M")]
    [InlineData(3_000_000_000, "3B")]
    [InlineData(-1_500, "-1500")]
    public void LargeNumbersAreWrittenShort(long number, string text)
    {
        ForeignNumbers.Adopt();

        Assert.Equal(text, BigNumberDisplayer.Display(number));
    }

    /// <summary>
    /// The expected text joins the label at each step event, then the completed amount after '='.
    /// From 0 to 25 the label moves by 2 ten times and a last step writes 25; from 100 to 97 it
    /// moves by 1 three times and the last step writes 97 again. Equal ends raise neither event.
    /// </summary>
    [Theory]
    [InlineData(100, 100, "")]
    [InlineData(100, 97, "99 98 97 97 =97")]
    [InlineData(0, 25, "2 4 6 8 10 12 14 16 18 20 25 =25")]
    public void ACountStepsToItsTargetAndComesToRest(int from, int to, string expected)
    {
        using var host = new TestHost();
        var tweener = host.Spawn<AmountTweener>(
            "{ rect: {}, components: { Label: {}, AmountTweener: { amountText: ^., toBumpList: [^.] } } }");
        var label = tweener.GetComponent<Label>()!;
        List<string> seen = [];
        tweener.stepCoinEvent += () => seen.Add(label.Text);
        tweener.tweenCompletedEvent += amount => seen.Add($"={amount}");

        tweener.StartTween(from, to, 0f);
        host.Step(3);
        // The bump is caught while it runs. It is expected for 100 to 100 as well, where nothing
        // is counted.
        Assert.True(label.Transform.LocalScale.X > 1.2f);
        host.StepSeconds(1);
        Assert.Equal((expected, $"{to}"), (string.Join(' ', seen), label.Text));
        Assert.Equal((AmountTweener.STATE.IDLE, Vector3.One), (tweener.State, label.Transform.LocalScale));
    }

    [Fact]
    public void TheIndicatorShowsAtTheEdgeOnlyWhileItsTargetIsOutOfView()
    {
        using var host = new TestHost();
        var root = host.Spawn("""
            children:
              Eye: { components: { Camera: {} } }
              Target: { position: [0, 0, 10] }
              Screen:
                rect: {}
                components: { Canvas: {} }
                children:
                  Arrow:
                    rect: { size: [40, 40] }
                    components:
                      CanvasGroup:
                      OutOfScreenIndicator: { camera: ^Eye, targetTransfrom: ^Target, screenOffset: [10, 0] }
            """);
        var arrow = root.GetComponentBelow<CanvasGroup>()!;
        host.Step(2);
        Assert.Equal(0f, arrow.Alpha);

        // At x -100 and only 10 deep, the target lies far outside the view on the left.
        root.Transform.Find("Target")!.Position = new(-100, 0, 10);
        host.Step();
        Assert.InRange(arrow.Alpha, 0.9f, 1f);
        // Half of the arrow's width of 40 plus the offset of 10 puts it 30 from the left edge.
        Assert.Equal(30f, arrow.Transform.Position.X, 0.01f);
        Assert.Equal(-1f, arrow.Transform.LocalScale.X);
    }

    [Fact]
    public void ChangingTheTemplateMovesTheImageToANewRender()
    {
        using var host = new TestHost();
        host.Write("rifle", "name: Rifle");
        host.Write("pistol", "name: Pistol");
        var service = Fenwix.Tools.UI.Renderer3DController.GetOrCreate3DRenderer("previews");
        // Registered before the view is spawned, so that the view and the assertions below share
        // one renderer service.
        Content.Shared<Utils.ServiceLocator.AssetServicesLocator>().Register(service);
        var view = host.Spawn<UI3DRenderer>(
            "{ rect: { size: [64, 32] }, components: { RawImage: {}, UI3DRenderer: { rendererIdPrefix: shop } } }");

        view.Template = Content.Load<SceneObject>("rifle");
        view.Template = Content.Load<SceneObject>("pistol");

        var texture = view.GetComponent<RawImage>()!.Texture;
        Assert.NotNull(texture);
        // The id joins the view's prefix and the template's name, here 'shop' and 'Pistol'. The
        // rifle's renderer may be gone or merely hold no rects; either passes.
        Assert.Same(service.GetRenderer("shopPistol")!.renderTexture, texture);
        Assert.Empty(service.GetRenderer("shopRifle")?.rectTransforms ?? []);
    }

    [Fact]
    public void AViewOnAnObjectWithoutARectIsRefusedAtItsLine()
    {
        using var host = new TestHost();
        host.Write("view", "name: Gun\ncomponents: { RawImage: {}, UI3DRenderer: {} }");

        Assert.Equal(
            "view.yaml:2: RawImage: needs a rect to be placed by, and its object 'Gun' has none\n" +
            "view.yaml:2: UI3DRenderer: needs a rect (UiRect) to draw into, and its object 'Gun' has none",
            Assert.Throws<ContentException>(() => Content.Load<SceneObject>("view")).Message);
    }

    [Fact]
    public void TheCoinDisplayMakesItsItemQuietlyAndBumpsAndPlaysItsEffectsOnLaterChanges()
    {
        using var road = new Road();
        road.Write("bumpy", """
            rect: { size: [100, 40] }
            components:
              Image:
              InventoryUIItem: { icon: ^. }
              AmountTweener: { amountText: ^A, toBumpList: [^A] }
            children: { A: label }
            """);
        var display = road.Spawn<EffectCounter>("""
            rect: {}
            components:
              EffectCounter:
              InventoryUI: { inventoryItemsParent: ^., inventoryUIItemTemplate: bumpy, collectEffectsList: [^.] }
            """);

        // Collecting 10 shows 110, so the count starts from 100; the first change leaves the scale
        // at 1 and plays nothing.
        Assert.Equal(("110", 1f, 0), Shown(10));
        var (text, scale, effects) = Shown(15);
        Assert.Equal(("125", 1), (text, effects));
        Assert.True(scale > 1.2f);

        (string, float, int) Shown(int credit)
        {
            road.Inventory.Collect(road.Coins, credit);
            road.Step(3);
            var amount = display.GetComponentBelow<Label>()!;
            return (amount.Text, amount.Transform.LocalScale.X, display.Count);
        }
    }
}
