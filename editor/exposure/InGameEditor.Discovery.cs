/*
 * Searches by reflection for classes and members that carry the expose attributes.
 * FindExposedClasses gives the types. The three member methods each take a type, let Marked pair
 * its members with their attribute, and wrap the pairs in representations. A member without the
 * attribute yields no pair and so drops out.
 */
using System.Reflection;
using Fenwix.Tools.Engine.PostProcess;

namespace Airlift.Editor;

// Finding what is exposed. Nothing is cached here: the window asks once and keeps the answers.
public sealed partial class InGameEditor
{
    /// <summary>
    /// With these flags reflection also gives inherited instance members, but not a base class's
    /// private or static ones.
    /// </summary>
    private const BindingFlags AnyMember =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static Type[] FindExposedClasses() =>
        [.. TypesGetter.GetAllTypes().Where(type => type.IsDefined(typeof(ExposeClassAttribute), inherit: true))];

    /// <summary>
    /// The representation keeps the type that was searched, which for an inherited field is not the
    /// one that declares it.
    /// </summary>
    public static ExposedFieldRepresentation[] FindExposedFields(Type type) =>
    [
        .. from found in Marked<FieldInfo, ExposeFieldAttribute>(type.GetFields(AnyMember))
           select new ExposedFieldRepresentation(type, found.Member, found.Attribute),
    ];

    public static ExposedPropertyRepresentation[] FindExposedProperties(Type type) =>
    [
        .. from found in Marked<PropertyInfo, ExposePropertyAttribute>(type.GetProperties(AnyMember))
           select new ExposedPropertyRepresentation(type, found.Member, found.Attribute),
    ];

    public static ExposedMethodRepresentation[] FindExposedMethods(Type type) =>
    [
        .. from found in Marked<MethodInfo, ExposeMethodAttribute>(type.GetMethods(AnyMember))
           select new ExposedMethodRepresentation(type, found.Member, found.Attribute),
    ];

    // Asked through Attribute, because a property's own look-up ignores the property that it overrides.
    private static IEnumerable<(TMember Member, TAttribute Attribute)> Marked<TMember, TAttribute>(TMember[] members)
        where TMember : MemberInfo
        where TAttribute : Attribute =>
        from member in members
        from attribute in Attribute.GetCustomAttributes(member, typeof(TAttribute), inherit: true).Take(1)
        select (member, (TAttribute)attribute);
}
