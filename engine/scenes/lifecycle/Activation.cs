namespace Airlift.Engine;

/// <summary>Brings the behaviours of objects that were switched on or off in line with their objects.</summary>
internal static class Activation
{
    /// <summary>
    /// Works through the execution orders from the lowest; within one, all are created before any is enabled. Each
    /// behaviour looks at the state of the moment, so a callback may switch objects again.
    /// </summary>
    public static void Apply(List<SceneBehaviour> behaviours)
    {
        for (int done = int.MinValue; NextOrder(behaviours, done) is { } order; done = order)
        {
            foreach (var behaviour in behaviours)
            {
                if (behaviour.Traits.Order == order)
                    behaviour.CreateIfDue();
            }

            foreach (var behaviour in behaviours)
            {
                if (behaviour.Traits.Order == order)
                    behaviour.MatchActivation();
            }
        }
    }

    private static int? NextOrder(List<SceneBehaviour> behaviours, int previous)
    {
        int? next = null;
        foreach (var behaviour in behaviours)
        {
            int order = behaviour.Traits.Order;
            if (order > previous && (next is null || order < next))
                next = order;
        }

        return next;
    }
}
