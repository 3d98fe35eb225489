using System.Reflection;

namespace Fenwix.Zestra.Utils;

/// <summary>Copies single components between objects.</summary>
public static class ComponentExtensions
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Adds a component of the same class and copies every field but its bases' private ones.</summary>
    public static T? CopyComponent<T>(this T source, SceneObject destination)
        where T : Component
    {
        var copy = destination.AddComponent(source.GetType());
        foreach (var field in source.GetType().GetFields(InstanceFields))
            field.SetValue(copy, field.GetValue(source));

        if (source is Renderer renderer)
            ((Renderer)copy).Materials = renderer.Materials;
        return copy as T;
    }
}
