using Fenwix.Zestra.Runtime.Effects;
using Fenwix.Zestra.Runtime.Effects.ActivatorEffect;
using Quintor.Runtime.GameFlow;

namespace Airlift.Game;

/// <summary>Whether the controls of a screen's scene are wired to the methods of its panel that lead out of it.</summary>
internal static class PanelCalls
{
    /// <summary>
    /// A fault, at the panel, for each of its ways out that no wired event of its scene takes: neither by calling the
    /// panel's method, nor by asking the panel's flow for the move that the method makes.
    /// </summary>
    /// <param name="flow">The flow that the panel moves, or null when it has none.</param>
    /// <param name="calls">
    /// Each method, with the transition that it takes (null when it is not known) and what would come of a screen on
    /// which nothing takes it.
    /// </param>
    /// <remarks>A scene with a fault of its own may have lost the control that calls it, and is not asked.</remarks>
    public static IEnumerable<ContentFault> Unwired(
        Component panel,
        SceneView scene,
        GameFlow? flow,
        params (string Call, GameStateTransition? Move, string Outcome)[] calls) =>
        !scene.IsWhole ? [] : calls
            .Where(wanted => !scene.Bindings().Any(binding => Takes(binding, panel, flow, wanted.Call, wanted.Move)))
            .Select(wanted => new ContentFault("", 0, "",
                $"nothing in its scene calls {wanted.Call}, as a button's onClick does: {wanted.Outcome}"));

    /// <summary>
    /// A fault, at the second, for each call of a way out of the panel that a wired event makes after another, as a
    /// copied line brings: the first leaves the panel's state at once, and the second would be made in the state that
    /// it leads to. A call counts whether the event makes it, asks the panel's flow for its move, or sets off an action
    /// effect that makes it, as a button's click does. A way that comes back to the panel's state may be taken again,
    /// and so may one that another event takes.
    /// </summary>
    /// <param name="flow">The flow that the panel moves, or null when it has none.</param>
    /// <param name="calls">Each method, with the transition that it takes (null when it is not known).</param>
    public static IEnumerable<ContentFault> Doubled(
        Component panel,
        SceneView scene,
        GameFlow? flow,
        params (string Call, GameStateTransition? Move)[] calls)
    {
        List<int> ways = [];
        HashSet<EngineEventBase> followed = [];
        foreach (var holder in scene.All<Component>())
        {
            foreach (var member in AuthoredMember.Of(holder.GetType()))
            {
                if (!typeof(EngineEventBase).IsAssignableFrom(member.Type) ||
                    member.Get(holder) is not EngineEventBase wired)
                    continue;

                string? first = null;
                followed.Clear();
                followed.Add(wired);
                for (int i = 0; i < wired.Bindings.Count; i++)
                {
                    ways.Clear();
                    WaysOf(wired.Bindings[i], panel, flow, calls, followed, ways);
                    foreach (int way in ways)
                    {
                        if (first is not null)
                        {
                            yield return new ContentFault("", 0, member.Name.TrimStart('_'), $"expected one way out " +
                                $"of '{panel.Name}' in one event, found {calls[way].Call} after {first}: the first " +
                                "leaves its state at once, and this one would be made in the state that it leads to")
                            {
                                Within = [i],
                                Source = holder,
                            };
                            break;
                        }

                        if (Leaves(calls[way].Move))
                            first = calls[way].Call;
                    }
                }
            }
        }
    }

    // The ways out that a binding takes, in their order, up to the first that leaves: whatever an effect that it sets
    // off takes after that is the fault of that effect's own event. An effect is followed once in an event, since a
    // second trigger of it restarts its run rather than adding one.
    private static void WaysOf(
        EventBinding binding,
        Component panel,
        GameFlow? flow,
        (string Call, GameStateTransition? Move)[] calls,
        HashSet<EngineEventBase> followed,
        List<int> ways)
    {
        int way = Array.FindIndex(calls, wanted => Takes(binding, panel, flow, wanted.Call, wanted.Move));
        if (way >= 0)
        {
            ways.Add(way);
            return;
        }

        if (binding is not { Target: EngineActionEffectActivator { Active: true } effect } ||
            binding.Call != nameof(AEffect.Trigger))
            return;

        foreach (var member in AuthoredMember.Of(effect.GetType()))
        {
            if (member.Get(effect) is not EngineEventBase wired || !followed.Add(wired))
                continue;

            foreach (var inner in wired.Bindings)
            {
                int before = ways.Count;
                WaysOf(inner, panel, flow, calls, followed, ways);
                if (ways.Count > before && Leaves(calls[ways[^1]].Move))
                    return;
            }
        }
    }

    private static bool Leaves(GameStateTransition? move) => move is null || move.EndState != move.StartState;

    // The flow's NextState() without a transition follows the move only where it is the one way out of its state.
    private static bool Takes(
        EventBinding binding, Component panel, GameFlow? flow, string call, GameStateTransition? move) =>
        ReferenceEquals(binding.Target, panel) ? binding.Call == call
        : flow is not null && move is not null && ReferenceEquals(binding.Target, flow) &&
            binding.Call == nameof(GameFlow.NextState) &&
            (ReferenceEquals(binding.With, move) ||
                binding.With is null && flow.TransitionsFrom(move.StartState) is [_]);
}
