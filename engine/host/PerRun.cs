namespace Airlift.Engine;

/// <summary>
/// The one <typeparamref name="T"/> of the current run, made on first use and disposed of with the host. Static entry
/// points keep their state here instead of in static fields.
/// </summary>
public static class PerRun<T> where T : class, new()
{
    private static readonly int _slot = RunStates.ReserveSlot();

    public static T Value => GameHost.Current.States.Get<T>(_slot);
}
