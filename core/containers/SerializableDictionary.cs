namespace Airlift.Core;

/// <summary>A dictionary that content writes as a mapping and a stored record as two parallel arrays.</summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull;
