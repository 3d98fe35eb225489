namespace Airlift.Editor;

/// <summary>Widget templates by the full name of the type that each one edits.</summary>
public sealed class StringTypeSerializationDictionary : SerializableDictionary<string, TypeSerialization>;
