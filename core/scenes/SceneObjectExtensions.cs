using System.Diagnostics.CodeAnalysis;

namespace Fenwix.Tools.Extensions;

/// <summary>Shorthands for scene objects and their place in the hierarchy.</summary>
public static class SceneObjectExtensions
{
    public static bool IsDestroyed([NotNullWhen(false)] this SceneObject? sceneObject) => !sceneObject.Exists();

    public static SceneObject[] GetChildren(this SceneObject sceneObject) =>
        [.. sceneObject.Transform.Children.Select(child => child.SceneObject)];

    /// <summary>Puts the object and all its descendants on the layer.</summary>
    public static void SetLayerToAllChildren(this SceneObject sceneObject, int layerNumber)
    {
        sceneObject.Layer = layerNumber;
        sceneObject.Transform.ForAllChildren(child => child.SceneObject.SetLayerToAllChildren(layerNumber));
    }

    public static void SetActiveIfNeeded(this SceneObject? sceneObject, bool active)
    {
        if (sceneObject.Exists() && sceneObject.IsSwitchedOn != active)
            sceneObject.SetActive(active);
    }

    /// <summary>Tells the ordinary objects of a scene from the hidden and locked ones that tools make.</summary>
    public static bool IsSceneObject([NotNullWhen(true)] this SceneObject? sceneObject) =>
        sceneObject.Exists() && sceneObject.HideFlags is not (HideFlags.NotEditable or HideFlags.HiddenAndUnsaved);

    public static UiRect? GetRectTransform(this SceneObject sceneObject) => sceneObject.Transform as UiRect;

    /// <summary>The names from the root down to the object, joined by dots.</summary>
    public static string GetHierarchyName(this SceneObject sceneObject) => sceneObject.Transform.Parent is { } parent
        ? $"{parent.GetHierarchyName()}.{sceneObject.Name}"
        : sceneObject.Name;

    public static string GetHierarchyName(this Transform transform) => transform.SceneObject.GetHierarchyName();
}
