using System.Reflection;
using Fenwix.Reflection;

namespace Fenwix.Tools.Engine.PostProcess;

/// <summary>Finds types by their relations across all loaded code. Nothing is cached, so ask once.</summary>
public static class TypesGetter
{
    private const string OwnAssemblyPrefix = "Airlift";

    public static Type[] GetAllTypes() => [.. GetAssemblies().SelectMany(LoadableTypesOf)];

    /// <summary>The concrete implementers or subclasses, the type itself included when it is concrete.</summary>
    public static Type[] GetTypesThatImplementsInterface(Type type) =>
        [.. GetAllTypes().Where(candidate => !candidate.IsAbstract && type.IsAssignableFrom(candidate))];

    public static Type[] GetTypesThatImplementsInterface<T>() => GetTypesThatImplementsInterface(typeof(T));

    public static Type[] GetTypesThatInheritFrom<T>() => GetTypesThatImplementsInterface<T>();

    /// <summary>A type comes once for each of its interfaces that matches, or for all when its base does.</summary>
    public static IEnumerable<Type> GetAllTypesImplementingOpenGenericInterface(Type openGenericType)
    {
        return from type in GetAllTypes()
               from implemented in type.GetInterfaces()
               where Matches(type.BaseType) || Matches(implemented)
               select type;

        bool Matches(Type? candidate) => openGenericType.IsAssignableFrom(DefinitionOf(candidate));
    }

    /// <summary>The direct subclasses of any constructed form of a generic class definition.</summary>
    public static Type[] GetTypesThatImplementsGenericClass(Type type) =>
        [.. GetAllTypes().Where(candidate => DefinitionOf(candidate.BaseType) == type)];

    /// <summary>A type argument cannot be an open definition, so any constructed form stands for it.</summary>
    public static Type[] GetTypesThatImplementsGenericClass<T>() =>
        GetTypesThatImplementsGenericClass(DefinitionOf(typeof(T)) ?? typeof(T));

    public static T[] GetClassesThatImplementsInterface<T>() => Instantiate<T>(GetTypesThatImplementsInterface<T>());

    public static T[] GetClassesThatInheritFrom<T>() => GetClassesThatImplementsInterface<T>();

    public static T[] GetClassesThatImplementsGenericClass<T>() => Instantiate<T>(
        GetTypesThatImplementsGenericClass<T>().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T))));

    public static string GetSimpleName(this Type t) => TypeReflection.GetSimpleName(t);

    public static bool IsSubclassOfRawGeneric(this Type toCheck, Type generic)
    {
        var definition = generic.GetGenericTypeDefinition();
        return toCheck.Lineage().Any(type => DefinitionOf(type) == definition);
    }

    /// <summary>Every loaded assembly, after loading those of ours that nothing has touched yet.</summary>
    internal static Assembly[] GetAssemblies()
    {
        HashSet<string> seen = [];
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            LoadWithReferences(assembly.GetName());
        return AppDomain.CurrentDomain.GetAssemblies();

        void LoadWithReferences(AssemblyName name)
        {
            if (!name.FullName.StartsWith(OwnAssemblyPrefix, StringComparison.Ordinal) || !seen.Add(name.FullName))
                return;

            foreach (var reference in Assembly.Load(name).GetReferencedAssemblies())
                LoadWithReferences(reference);
        }
    }

    private static IEnumerable<Type> LoadableTypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException error)
        {
            // A library may name optional dependencies that we do not ship.
            return error.Types.OfType<Type>();
        }
    }

    private static Type? DefinitionOf(Type? type) =>
        type is { IsGenericType: true } ? type.GetGenericTypeDefinition() : null;

    private static T[] Instantiate<T>(IEnumerable<Type> types) =>
        [.. types.Select(type => (T)Activator.CreateInstance(type)!)];
}
