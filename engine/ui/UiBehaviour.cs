namespace Airlift.Engine;

/// <summary>A behaviour whose object is placed by a <see cref="UiRect"/>.</summary>
[ExecutionOrder(ExecutionOrder.Engine)]
public abstract class UiBehaviour : SceneBehaviour
{
    public UiRect Rect => Transform as UiRect
        ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Name}' needs a rect");
}
