namespace Fenwix.Extensions;

/// <summary>The array helper of the registry package, which has a namespace of its own.</summary>
public static class ArrayExtension
{
    public static T? Last<T>(this T[] array) => Tools.Extensions.ArrayExtension.Last(array);
}

/// <summary>The list test of the registry package, which has a namespace of its own.</summary>
public static class IntrospectionExtensions
{
    public static bool IsList(this Type? type) =>
        type is { IsGenericType: true } && type.GetGenericTypeDefinition().IsAssignableFrom(typeof(List<>));
}
