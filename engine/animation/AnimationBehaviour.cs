namespace Airlift.Engine;

/// <summary>A component that the host advances at a fixed stage of every frame while it is enabled.</summary>
[ExecutionOrder(ExecutionOrder.Engine)]
public abstract class AnimationBehaviour : SceneBehaviour
{
    private protected abstract AnimationStage Stage { get; }

    internal abstract void Advance(float deltaTime);

    protected override void OnEnable() => Animations.At(Stage).Add(this);

    protected override void OnDisable() => Animations.At(Stage).RemoveExact(this);
}
