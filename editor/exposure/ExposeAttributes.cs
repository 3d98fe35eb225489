namespace Airlift.Editor;

/// <summary>Has the in-game editor list the instances of a component or data asset, and of its subclasses.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ExposeClassAttribute : Attribute;

/// <summary>Shows a field of an exposed class.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ExposeFieldAttribute : ParentEditableExposeAttribute;

/// <summary>Shows a property of an exposed class. Edits go through its setter.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ExposePropertyAttribute : ParentEditableExposeAttribute;

/// <summary>Shows a parameterless method of an exposed class as a button.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ExposeMethodAttribute : ParentExposeAttribute;
