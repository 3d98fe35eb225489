namespace Airlift.Engine;

/// <summary>
/// A stored record of which a part is better than nothing. A field that cannot be read stays as the constructor set
/// it, and such an element of a list is null, where any other record would be refused whole.
/// </summary>
public interface ISalvageableRecord;
