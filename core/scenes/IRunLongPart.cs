namespace Airlift.Core;

/// <summary>
/// A component that serves the whole run from the scene that stays loaded, such as what runs the flow or brings the
/// levels in. A scene that is loaded on top of that one, as each level is, must not bring another.
/// </summary>
public interface IRunLongPart
{
    /// <summary>What would come of another that a level brings in, as each time it is loaded.</summary>
    string OutcomeInALevel { get; }
}
