namespace Airlift.Engine;

/// <summary>How far a promise has come.</summary>
public enum PromiseState
{
    Pending,
    Resolved,
    Rejected,
}
