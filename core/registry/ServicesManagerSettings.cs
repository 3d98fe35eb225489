namespace Airlift.Core;

/// <summary>Which services exist, in the order in which they start.</summary>
public sealed class ServicesManagerSettings : DataAsset
{
    /// <summary>The full type name of each service, under which it is looked up.</summary>
    [Authored] public List<string> registeredServices = [];

    /// <summary>The assembly-qualified name of each service, from which it is created.</summary>
    [Authored] public List<string> servicesAssemblyNames = [];

    [Authored] private bool _enableLogs;

    public bool EnableLogs => _enableLogs;

    /// <exception cref="ContentException">
    /// The two lists do not pair up, a name makes no service, or one is registered twice. The registry skips a name
    /// that makes no service without a word, and then its callers fail; it stops at a registered name that is missing
    /// or repeated; and a service registered under a name other than its own is never found.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        List<ContentFault> faults = [];
        if (registeredServices.Count != servicesAssemblyNames.Count)
        {
            faults.Add(new ContentFault("", 0, nameof(registeredServices),
                $"expected a name for each of the {servicesAssemblyNames.Count} {nameof(servicesAssemblyNames)}, in " +
                $"the same order, found {registeredServices.Count}: the services could not start"));
        }

        HashSet<string> registered = [];
        for (int i = 0; i < servicesAssemblyNames.Count; i++)
        {
            string name = servicesAssemblyNames[i];
            var type = TypeNamed(name);
            string? problem = type is null
                ? $"'{name}' names no type of the game (a full type name, a comma and its assembly): the service " +
                  "would never start"
                : !type.IsAssignableTo(typeof(IService))
                    ? $"'{name}' is not a service ({nameof(IService)}), and would never start"
                    : null;
            if (problem is not null)
                faults.Add(new ContentFault("", 0, nameof(servicesAssemblyNames), problem) { Within = [i] });

            if (i >= registeredServices.Count)
                continue;

            string key = registeredServices[i];
            problem = type is not null && !IsNameOf(key, type)
                ? $"expected the full name of {type.FullName}, which item {i + 1} of {nameof(servicesAssemblyNames)} " +
                  $"makes, found '{key}': the service would never be found"
                : !registered.Add(key)
                    ? $"'{key}' is registered twice: the services could not start"
                    : null;
            if (problem is not null)
                faults.Add(new ContentFault("", 0, nameof(registeredServices), problem) { Within = [i] });
        }

        if (faults.Count > 0)
            throw new ContentException([.. faults]);
    }

    // A name whose assembly part is malformed, as with a comma for a dot, makes the lookup throw rather than answer
    // null; it names no type all the same.
    private static Type? TypeNamed(string name)
    {
        try
        {
            return Type.GetType(name);
        }
        catch (Exception error) when (error is ArgumentException or FileLoadException or BadImageFormatException)
        {
            return null;
        }
    }

    // A service is looked up by the full name of the type that is asked for, which may be one that it derives from.
    private static bool IsNameOf(string name, Type type) =>
        BaseTypes(type).Concat(type.GetInterfaces()).Any(candidate => candidate.FullName == name);

    private static IEnumerable<Type> BaseTypes(Type type)
    {
        for (var candidate = type; candidate is not null; candidate = candidate.BaseType)
            yield return candidate;
    }
}
