namespace Airlift.Engine;

/// <summary>A fault in a content file, or a request for content that is not there.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string message, Exception? cause = null)
        : this([new ContentFault("", 0, "", message)], cause)
    {
    }

    /// <summary>Every fault that one request found, one to a line.</summary>
    public ContentException(IReadOnlyList<ContentFault> faults, Exception? cause = null)
        : base(string.Join('\n', faults), cause)
    {
        Faults = faults;
    }

    public IReadOnlyList<ContentFault> Faults { get; }

    /// <summary>
    /// The same faults, those that lie in <paramref name="template"/> now reached through the <c>template:</c> at
    /// <paramref name="usedAt"/>. The others were written elsewhere, such as a data asset, and stand on their own.
    /// </summary>
    internal ContentException After(Location usedAt, string template)
    {
        string place = $"{usedAt.File}:{usedAt.Line}";
        bool changes = false;
        var faults = new ContentFault[Faults.Count];
        for (int i = 0; i < faults.Length; i++)
        {
            bool isInside = !Faults[i].StandsAlone && Faults[i].Head == template;
            faults[i] = isInside ? Faults[i].After(place) : Faults[i];
            changes |= isInside;
        }

        return changes ? new ContentException(faults, InnerException) : this;
    }
}
