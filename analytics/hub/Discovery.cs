namespace Airlift.Analytics;

/// <summary>Finds providers and their configurations, in the host's own assemblies and no others.</summary>
internal static class Discovery
{
    public static IEnumerable<Type> SubclassesOf<T>() => GameHost.Current.Options.Assemblies
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(T)));
}
