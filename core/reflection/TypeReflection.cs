using Fenwix.Extensions;

namespace Fenwix.Reflection;

/// <summary>Short type names for display.</summary>
public static class TypeReflection
{
    /// <summary>The name without namespace or enclosing type, and <c>List&lt;Element&gt;</c> for a list.</summary>
    public static string GetSimpleName(Type t)
    {
        string text = t.ToString();
        return Extensions.IntrospectionExtensions.IsList(t)
            ? $"List<{text[(text.IndexOf('[') + 1)..].Split('.').Last()![..^1]}>"
            : text.Split('.', '+').Last()!;
    }
}
