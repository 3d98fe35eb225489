namespace Fenwix.Tools.Extensions;

/// <summary>Asks what lies under the pointer.</summary>
public static class EventSystemExtensions
{
    /// <summary>Whether the pointer is over an active button. Other parts of the interface do not count.</summary>
    public static bool IsTouchOverUIObject(this EventSystem? eventSystem)
    {
        List<UiGraphic> hits = [];
        EventSystem.Current.CastPointer(Touch.PointerPosition, hits);
        return hits.Exists(hit => hit.SceneObject.IsSwitchedOn && hit.HasComponent<Button>());
    }
}
