namespace Airlift.Playtest;

/// <summary>Reads what content gave a component, for values that the game itself has no reason to publish.</summary>
internal static class Authoring
{
    public static T Authored<T>(this EngineObject owner, string member) =>
        (T)AuthoredMember.Of(owner.GetType()).Single(authored => authored.Name == member).Get(owner)!;
}
