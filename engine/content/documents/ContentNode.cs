namespace Airlift.Engine;

/// <summary>An immutable value of a content file that remembers where it was written.</summary>
internal abstract class ContentNode(Location location, bool isOpen)
{
    public Location Location { get; } = location;

    /// <summary>Whether it holds a parameter or an object reference that no scope has given a meaning yet.</summary>
    public bool IsOpen { get; } = isOpen;

    /// <summary>An explicit <c>null</c>, which removes or clears what was inherited.</summary>
    public virtual bool IsNull => false;

    /// <summary>A key with nothing after it.</summary>
    public virtual bool IsBlank => false;

    /// <summary>How an error message quotes this value.</summary>
    protected abstract string Description { get; }

    public ContentException Expected(string what) => Location.Error($"expected {what}, found {Description}");

    public string AsText(string what = "text") => this is ScalarNode scalar ? scalar.Text : throw Expected(what);

    public MapNode AsMap(string what = "a mapping") =>
        this as MapNode ?? (IsBlank ? new MapNode(Location, []) : throw Expected(what));

    public ContentNode[] AsList(string what = "a list") => this is ListNode list ? list.Items : throw Expected(what);

    /// <summary>The items of a list, where a lone value counts as a list of one.</summary>
    public ContentNode[] AsItems() => this is ListNode list ? list.Items : IsBlank ? [] : [this];

    /// <summary>Whether both were written with the same values, wherever that was.</summary>
    public abstract bool Matches(ContentNode other);
}
