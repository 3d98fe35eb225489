namespace Airlift.Engine;

/// <summary>
/// Marks a field or property that content may set and that a spawned copy inherits; every other member starts afresh.
/// On a type, it marks all the public fields that the type declares. On a member, it may also say what content has
/// to give it, which the loader checks for every file and the field reference lists for designers.
/// </summary>
[AttributeUsage(
    AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class | AttributeTargets.Struct,
    Inherited = false)]
public class AuthoredAttribute : Attribute
{
    /// <summary>
    /// The component cannot work without it: content has to set it, unless <c>OnAuthored</c> finds it. A number has
    /// to be set when its default lies outside its range, and a list needs an item. A behaviour created without it
    /// fails with "Missing " and the member's name, and does not run its <c>OnCreate</c>.
    /// </summary>
    public bool Required { get; set; }

    /// <summary>
    /// Content has to set it, as for <see cref="Required"/>, but a behaviour that code makes without it is not failed
    /// at creation: for a member whose lack shows only where it is used.
    /// </summary>
    public bool RequiredInContent { get; set; }

    /// <summary>
    /// The name that "Missing " is followed by, for a component whose message has always named the member otherwise.
    /// </summary>
    public string? MissingName { get; set; }

    /// <summary>
    /// Checked at creation before the required members of the bases, for a component whose own check has always come
    /// first. Those of the bases come first otherwise.
    /// </summary>
    public bool CheckedBeforeBases { get; set; }

    /// <summary>The least number that content may write; none if not a number.</summary>
    public double Min { get; set; } = double.NaN;

    /// <summary>The greatest number that content may write; none if not a number.</summary>
    public double Max { get; set; } = double.NaN;

    /// <summary>What the field does, for designers.</summary>
    public string? Description { get; set; }
}

/// <summary>Marks an authored member that receives the one data asset of its type when content leaves it out.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class InjectedAttribute : AuthoredAttribute;

/// <summary>Marks a type of data asset of which components share one.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public abstract class SharedAssetAttribute(bool createAutomatically) : Attribute
{
    /// <summary>The asset needs no file: a blank one is made when it is first asked for.</summary>
    public bool CreateAutomatically { get; } = createAutomatically;
}

/// <summary>A name under which the member was once stored, and under which it is still read.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class FormerNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
