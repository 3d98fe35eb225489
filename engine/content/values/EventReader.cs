namespace Airlift.Engine;

/// <summary>Reads the responses of a wired event, and makes sure that each can be called.</summary>
internal static class EventReader
{
    public static EngineEventBase Read(ContentNode node, EngineEventBase wired, ValueReader values)
    {
        var payloadType = ValueReader.ArgumentsOf(wired.GetType(), typeof(EngineEvent<>))?[0];
        foreach (var item in node.AsItems())
            wired.Bindings.Add(ReadBinding(item.AsMap("{target, call, with}"), payloadType, values));
        return wired;
    }

    private static EventBinding ReadBinding(MapNode node, Type? payloadType, ValueReader values)
    {
        node.AllowOnly("target", "call", "with");
        var call = node.Required("call");
        var binding = new EventBinding
        {
            Target = (EngineObject?)values.Read(node.Required("target"), typeof(EngineObject)),
            Call = call.AsText(),
        };

        // A template may leave the target to a parameter that nobody set.
        if (binding.Target?.GetType() is not { } targetType)
            return binding;

        if (node["with"] is { } argument)
        {
            binding.With = ReadArgument(argument, targetType, call, values);

            // A trigger that the graph never reads would be set in play, and change nothing.
            if (binding is { Target: AnimationController animator, With: string name } &&
                binding.Call == nameof(animator.SetTrigger))
                values.CheckLater(argument.Location, () => animator.RequireReader(name));

            // So would a clip that the player does not have, which play only logs.
            if (binding is { Target: ClipPlayer player, With: string clip } && binding.Call is
                nameof(player.Play) or nameof(player.Queue))
                values.CheckLater(argument.Location, () => player.RequireClip(clip));
        }
        else if (EventBinding.FindMethod(targetType, binding.Call, payloadType) is null)
            throw call.Expected($"a public member of {targetType.Name} that takes {payloadType?.Name ?? "nothing"}");
        return binding;
    }

    private static object ReadArgument(ContentNode argument, Type targetType, ContentNode call, ValueReader values)
    {
        // Anything reads as text, so an overload that takes text comes last.
        var types = EventBinding.Candidates(targetType, call.AsText())
            .SelectMany(method => method.GetParameters())
            .Select(parameter => parameter.ParameterType)
            .OrderBy(type => type == typeof(string))
            .ToArray();

        foreach (var type in types)
        {
            try
            {
                return values.Read(argument, type) ?? throw argument.Expected("a value");
            }
            catch (ContentException) when (type != types[^1])
            {
                // The next overload may take it.
            }
        }

        throw call.Expected($"a public member of {targetType.Name} that takes one argument");
    }
}
