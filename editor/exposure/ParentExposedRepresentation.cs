using System.Reflection;

namespace Airlift.Editor;

/// <summary>An exposed member, as found on one class. Rows and favourites are keyed by its identity.</summary>
public abstract class ParentExposedRepresentation(
    Type type, MemberInfo member, bool isStatic, ParentExposeAttribute exposeAttribute)
{
    /// <summary>The exposed class that was searched, also for a member that it inherits.</summary>
    public readonly Type type = type;

    public readonly bool isStatic = isStatic;
    public readonly ParentExposeAttribute exposeAttribute = exposeAttribute;

    public ParentEditableExposeAttribute? editableExposeAttribute => exposeAttribute as ParentEditableExposeAttribute;

    public virtual string GetFavoriteKey() => $"favorite-{type.FullName}.{member.Name}";
}
