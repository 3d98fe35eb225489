namespace Airlift.Engine;

/// <summary>A behaviour whose object is placed by a <see cref="UiRect"/>.</summary>
[ExecutionOrder(ExecutionOrder.Engine)]
public abstract class UiBehaviour : SceneBehaviour
{
    public UiRect Rect => Transform as UiRect
        ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Name}' needs a rect");

    /// <exception cref="InvalidDataException">
    /// Its object has no rect, which the first layout or drawing of the screen would fail on, taking the game down.
    /// </exception>
    internal override void CompleteAuthoring()
    {
        if (Transform is not UiRect)
        {
            throw new InvalidDataException(
                $"needs a rect to be placed by, and its object '{SceneObject.Name}' has none");
        }

        base.CompleteAuthoring();
    }
}
