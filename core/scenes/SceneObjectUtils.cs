/*
 * Tests for a component by fetching it and comparing with null; the Component overload asks the
 * scene object that holds it.
 */
namespace Fenwix.Tools.Extensions;

/// <summary>Asks whether an object carries a component.</summary>
public static class SceneObjectUtils
{
    public static bool HasComponent<T>(this SceneObject sceneObject) where T : class =>
        sceneObject.GetComponent<T>() is not null;

    public static bool HasComponent<T>(this Component component) where T : class =>
        component.SceneObject.HasComponent<T>();
}
