/*
 * Holds one switch for each log source and one for all custom tags, which CorvelLog asks before it
 * writes a plain line. The list is filled on demand: EnableTag, GetTags and the two checks call
 * EnsureTags first, whereas GetTag and SetTag work on the list as it stands.
 */
using static Airlift.Core.CorvelLog;

namespace Airlift.Core;

/// <summary>The switches that decide whose plain lines <see cref="CorvelLog"/> writes.</summary>
[Authored]
public sealed class ConsoleTagEnablerObject : DataAsset
{
    public List<TagEnabler>? TagsEnabled;
    public bool CustomTagsEnabled = true;

    /// <summary>Starts over with every source off and custom tags on.</summary>
    public void CreateDictionary()
    {
        TagsEnabled = [.. Enum.GetValues<LogSource>().Select(source => new TagEnabler(source, false))];
        CustomTagsEnabled = true;
    }

    public TagEnabler? GetTag(LogSource source) => TagsEnabled?.Find(tag => tag.source == source);

    public void SetTag(LogSource source, bool enabled)
    {
        // A list that exists can still lack a source, because EnsureTags acts only on null; the
        // missing entry is appended here.
        if (GetTag(source) is { } tag)
            tag.enabled = enabled;
        else
            (TagsEnabled ??= []).Add(new TagEnabler(source, enabled));
    }

    public void EnableTag(LogSource tag, bool enabled)
    {
        // This must come first: on a null list SetTag would create one with a single entry, and
        // EnsureTags would then no longer fill in the rest.
        EnsureTags();
        SetTag(tag, enabled);
    }

    public void SetAllTags(bool enabled)
    {
        foreach (var source in Enum.GetValues<LogSource>())
            EnableTag(source, enabled);
    }

    public bool IsTagEnabled(LogSource tag)
    {
        EnsureTags();
        // A source without an entry counts as off.
        return GetTag(tag) is { enabled: true };
    }

    public bool AreCustomTagsEnabled()
    {
        EnsureTags();
        return CustomTagsEnabled;
    }

    public Dictionary<LogSource, bool> GetTags()
    {
        EnsureTags();
        Dictionary<LogSource, bool> tags = [];
        foreach (var tag in TagsEnabled!)
            tags[tag.source] = tag.enabled;
        return tags;
    }

    private void EnsureTags()
    {
        if (TagsEnabled is null)
            CreateDictionary();
    }

    /// <summary>The switch of one source.</summary>
    [Authored]
    public sealed class TagEnabler(LogSource source, bool enabled)
    {
        public LogSource source = source;
        public bool enabled = enabled;

        public TagEnabler() : this(default, false)
        {
        }
    }
}
