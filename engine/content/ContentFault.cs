namespace Airlift.Engine;

/// <summary>
/// One fault of the content, where it was written: <c>file:line: field: problem</c>. A fault inside a template also
/// names the places that brought the template in, from the file that was loaded down (<see cref="Via"/>).
/// </summary>
public sealed record ContentFault(string File, int Line, string Field, string Problem)
{
    /// <summary>The <c>file:line</c> of each <c>template:</c> that led to the fault, the outermost first.</summary>
    public IReadOnlyList<string> Via { get; init; } = [];

    /// <summary>
    /// For a fault that a thing finds in itself, which knows no file: the way from <see cref="Field"/> down into its
    /// value, an item's index or a key at each step, so that the loader places the fault at the line of that value.
    /// </summary>
    public IReadOnlyList<object> Within { get; init; } = [];

    /// <summary>
    /// For a fault that a thing finds in another component, such as a collider of its object that it depends on: the
    /// component whose lines the loader places it at, <see cref="Field"/> being one of that component's fields.
    /// </summary>
    public Component? Source { get; init; }

    /// <summary>
    /// For the fault of a data asset's value, which every file that uses the asset shares: the <c>template:</c> keys
    /// that reached the file holding it, when the asset is written in place of a path, do not lead to it.
    /// </summary>
    internal bool StandsAlone { get; init; }

    /// <summary>The fault without the way to it: the same for every file that reaches it.</summary>
    public string Place => File.Length == 0 ? Problem
        : Field.Length == 0 ? $"{File}:{Line}: {Problem}"
        : $"{File}:{Line}: {Field}: {Problem}";

    /// <summary>The same fault, reached through a <c>template:</c> written at <paramref name="usedAt"/>.</summary>
    public ContentFault After(string usedAt) => this with { Via = [usedAt, .. Via] };

    /// <summary>
    /// The same fault, found in the item or the entry <paramref name="step"/> of the field <paramref name="field"/>: a
    /// list's index, or a key of a mapping. Its own field becomes the next step down.
    /// </summary>
    public ContentFault Under(string field, object step) =>
        this with { Field = field, Within = Field.Length == 0 ? [step, .. Within] : [step, Field, .. Within] };

    /// <summary>
    /// A fault at each entry of a list that content left null, as a designer blanks one to switch it off, which
    /// whatever walks the list would fail on: "expected <paramref name="what"/>, found none: <paramref name="outcome"/>".
    /// </summary>
    /// <param name="field">The key of the list, as content writes it.</param>
    public static IEnumerable<ContentFault> AtNullEntries(
        System.Collections.IEnumerable entries, string field, string what, string outcome)
    {
        int i = 0;
        foreach (object? entry in entries)
        {
            if (!entry.Exists())
                yield return new ContentFault("", 0, field, $"expected {what}, found none: {outcome}") { Within = [i] };
            i++;
        }
    }

    /// <summary>Refuses a list with entries that content left null, as <see cref="AtNullEntries"/> finds them.</summary>
    /// <exception cref="ContentException">With a fault at each such entry.</exception>
    public static void RefuseNullEntries(
        System.Collections.IEnumerable entries, string field, string what, string outcome)
    {
        List<ContentFault> faults = [.. AtNullEntries(entries, field, what, outcome)];
        if (faults.Count > 0)
            throw new ContentException(faults);
    }

    /// <summary>The file in which the way to the fault begins.</summary>
    public string Head => Via.Count > 0 ? Via[0][..Via[0].LastIndexOf(':')] : File;

    public override string ToString() => Via.Count == 0 ? Place : $"{string.Join(" → ", Via)} → {Place}";
}
