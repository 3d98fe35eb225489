using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Airlift.Engine;

/// <summary>Checks the references that a component cannot work without.</summary>
public static class Require
{
    /// <summary>Fails with "Missing " and the name, which by default is the argument as it was written.</summary>
    public static T Present<T>([NotNull] T? value, [CallerArgumentExpression(nameof(value))] string name = "")
        where T : class => value.Exists() ? value : throw new ArgumentException($"Missing {name}");
}
