namespace Airlift.Game;

/// <summary>Single delayed steps, in game time. Even a delay of 0 ends in a later frame.</summary>
internal static class Delays
{
    public static void After(float seconds, Action action) =>
        Sequence.Create().AddDelay(seconds).AddAction(action).Run();

    /// <summary>Timelines outlive scenes, so this one drops its action if the owner has gone meanwhile.</summary>
    public static void AfterDelay(this Component owner, float seconds, Action action) => After(seconds, () =>
    {
        if (owner.Exists())
            action();
    });
}
