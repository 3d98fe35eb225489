/*
 * Pairs a string key with a typed value, both freely reassignable.
 */
namespace Fenwix.Tools.Class;

/// <summary>A named value.</summary>
public sealed class CustomField<T>(string key, T value)
{
    public string Key = key;
    public T Value = value;
}
