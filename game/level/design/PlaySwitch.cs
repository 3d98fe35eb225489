namespace Airlift.Game;

/// <summary>
/// Whether a part that a level needs while it is played is switched on by then, as its scene shows it: on from the
/// start, by a <see cref="ToAcivateOnState"/> as a state of play starts, by a <see cref="SecondFrameActivator"/>, or
/// by any wired event of the scene.
/// </summary>
internal static class PlaySwitch
{
    // How the shipped player switches its controls on, for a fault of controls that nothing switches on.
    private const string PlayerControls = "characters/player does as the state 'play' starts";

    /// <summary>Refuses a part of the player that a level does not switch on while it is played.</summary>
    /// <exception cref="ContentException">With why, in a scene that is a level.</exception>
    public static void RequireInLevel(SceneBehaviour part, SceneView scene, string ifLate, string ifNever)
    {
        if (scene.All<InGameManager>().Count > 0 &&
            Lacking(part, scene, PlayerControls, ifLate, ifNever) is { } problem)
            throw new ContentException([new ContentFault("", 0, "", problem)]);
    }

    /// <summary>Null when the part is switched on in time; otherwise why it is not, for its fault.</summary>
    /// <param name="usually">How such a part is switched on, for a part that nothing switches on.</param>
    /// <param name="ifLate">What comes of a part that is switched on too late.</param>
    /// <param name="ifNever">What comes of a part that nothing switches on.</param>
    public static string? Lacking(SceneBehaviour part, SceneView scene, string usually, string ifLate, string ifNever)
    {
        if (part.Enabled && IsSwitchedOnToTheRoot(part))
            return null;

        var played = scene.All<InGameManager>().Select(manager => manager.PlayedStates).FirstOrDefault();
        var switches = scene.All<ToAcivateOnState>().Where(switcher => switcher.SwitchesOn(part)).ToArray();

        // Walking every event of the level is the dearest part, and a level that switches its parts on with the
        // state never needs it.
        if (switches.Any(switcher => played is null || played.Contains(switcher.GameState)) ||
            scene.All<SecondFrameActivator>().Any(activator => CanSwitchOn(part, activator.Target)) ||
            scene.Bindings().Any(binding => CanSwitchOn(part, binding.Target)))
            return null;

        if (switches.FirstOrDefault() is { } late)
        {
            return $"is switched on only as the state '{late.GameState.Name}' starts, by the " +
                $"{nameof(ToAcivateOnState)} at {scene.PlaceOf(late)}, and its level is played in " +
                $"'{played![0].Name}' and '{played[1].Name}': {ifLate}";
        }

        string off = part.Enabled ? "lies on an object that starts switched off" : "starts switched off";
        return $"{off}, and nothing in its scene switches it on, as {usually}: {ifNever}";
    }

    private static bool IsSwitchedOnToTheRoot(SceneBehaviour part)
    {
        for (var above = part.Transform; above is not null; above = above.Parent)
        {
            if (!above.SceneObject.IsSwitchedOn)
                return false;
        }

        return true;
    }

    // An object that is switched on enables the part on it only if the part itself is enabled.
    private static bool CanSwitchOn(SceneBehaviour part, EngineObject? target) => target == part
        || (part.Enabled && target is SceneObject holder && IsAtOrBelow(part, holder.Transform));

    private static bool IsAtOrBelow(SceneBehaviour part, Transform holder)
    {
        for (var above = part.Transform; above is not null; above = above.Parent)
        {
            if (above == holder)
                return true;
        }

        return false;
    }
}
