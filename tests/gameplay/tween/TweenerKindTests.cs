/*
 * Checks what is particular to each kind of tween target: rects, canvas groups, renderer colours
 * and transforms. Some tests build a tweener in code and call Sample to apply one progress value
 * without playing; others spawn authored components and let the host step them. The component
 * tests also cover a lost target and disabling halfway.
 */
using Fenwix.FenTweener;
using Fenwix.FenTweener.Tweeners.Color;

namespace Airlift.Gameplay.Tests;

public sealed class TweenerKindTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ARectsHeightOvershootsWhileItsPositionStopsAndItsWidthStays()
    {
        var rect = (UiRect)SceneObject.Create<UiRect>("Panel").Transform;
        rect.SizeDelta = new Vector2(40, 0);
        var data = new RectTransformTweenData { height = { Value = 100 }, anchoredPosition = { Value = new(8, 8) } };

        new RectTransformTweener(rect, data).Sample(1.5f);

        // Progress 1.5 carries the height from 0 past its goal to 150, while the position is held
        // at (8, 8). The width was given no target value and keeps its 40.
        Assert.Equal((new Vector2(40, 150), new Vector2(8, 8)), (rect.SizeDelta, rect.AnchoredPosition));
    }

    [Fact]
    public void AnAuthoredGroupTweenSwitchesItsFlagHalfwayAndFailsOnceItsTargetIsGone()
    {
        var panel = _host.Spawn("""
            rect: { size: [10, 10] }
            components:
              CanvasGroup: { alpha: 0, blocksPointer: false }
              CanvasGroupTweenerBehaviour:
                tweenData:
                  autoplay: ON_START
                  alpha: { isAnimated: true, value: 1 }
                  blocksRaycasts: { isAnimated: true, value: true }
            """);
        var group = panel.GetComponent<CanvasGroup>()!;

        _host.StepUntil(() => group.BlocksPointer);
        // A flag has no values in between, so it flips at half progress, when alpha has gone half
        // of the way from 0 to 1.
        Assert.Equal(0.5f, group.Alpha, 0.02f);
        // Interactable is not animated and must keep its value.
        Assert.True(group.Interactable);

        group.Destroy();
        // Several frames run after the target is gone, yet one error is expected: the tween has to
        // stop after reporting it.
        _host.Step(5);
        Assert.Contains("Missing target", Assert.Single(_host.TakeErrors()));
    }

    [Theory]
    [InlineData(MaterialStrategy.SHARED_MATERIAL, true)]
    [InlineData(MaterialStrategy.MATERIAL, false)]
    [InlineData(MaterialStrategy.PROPERTY_BLOCKS, false)]
    public void OnlyASharedMaterialTintsOtherRenderers(MaterialStrategy strategy, bool neighbourChanges)
    {
        var target = new SceneObject("Target").AddComponent<MeshRenderer>();
        // The variable holds the very instance that was assigned, so it still points to the shared
        // material if the tweener later gives the renderer another one.
        var shared = target.Material = new Material();
        var data = new RendererColorTweenerData { targetColor = { Value = Color.Red }, materialStrategy = strategy };

        new RendererColorTweener(target, data).Sample(1);

        Assert.Equal(Color.Red.ToVector(), target.Resolve(ShaderProperty.Color, target.Material));
        // The shared instance stands in for the neighbours: whatever else uses it turns red only
        // if the instance itself was changed.
        Assert.Equal(neighbourChanges, shared.GetColor(ShaderProperty.Color) == Color.Red);
    }

    [Fact]
    public void AComponentReplaysWhenEnabledAndIsSilentWhenDisabled()
    {
        var owner = _host.Spawn("""
            components:
              TransformTweenerBehaviour: { tweenData: { autoplay: ON_ENABLE, scale: { isAnimated: true, value: 2 } } }
            """);
        var tween = owner.GetComponent<TransformTweenerBehaviour>()!;
        int ends = 0;
        tween.callbacks.OnAnimationEnd.AddListener(() => ends++);

        _host.StepSeconds(0.5);
        owner.SetActive(false);
        _host.StepSeconds(1);
        // Half of the one-second tween ran before disabling, so the scale stays at 1.5 and no end
        // is raised.
        Near.Equal(new Vector3(1.5f), owner.Transform.LocalScale);
        Assert.Equal(0, ends);

        owner.SetActive(true);
        _host.StepSeconds(1.1);
        // One end in total shows that the interrupted run stayed silent and the replay finished.
        Assert.Equal((new Vector3(2), 1), (owner.Transform.LocalScale, ends));
    }
}
