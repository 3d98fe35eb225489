using System.Reflection;

namespace Airlift.Engine;

/// <summary>Finds what a track's property name stands for on an object. Each member is reflected on once.</summary>
internal sealed class AnimatedProperties
{
    private const BindingFlags PublicMember = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;

    private readonly Dictionary<(Type, string), AnimatedProperty?> _known = [];

    public (Component Target, AnimatedProperty Property)? Find(Transform owner, string name)
    {
        var builtIn = name switch
        {
            "position" => AnimatedProperty.Position,
            "rotation" => AnimatedProperty.Rotation,
            "scale" => AnimatedProperty.Scale,
            "active" => AnimatedProperty.Active,
            _ => null,
        };
        if ((builtIn ?? Find(owner.GetType(), name)) is { } ofTransform)
            return (owner, ofTransform);

        var components = owner.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (Find(components[i].GetType(), name) is { } property)
                return (components[i], property);
        }

        return null;
    }

    private AnimatedProperty? Find(Type type, string name)
    {
        if (!_known.TryGetValue((type, name), out var property))
            _known[(type, name)] = property = Reflect(type, name);

        return property;
    }

    private static AnimatedProperty? Reflect(Type type, string name)
    {
        string[] words = name.Split('.');
        if (words.Length > 1 && words[0] != type.Name)
            return null;

        if (type.GetProperty(words[^1], PublicMember) is not { CanRead: true, CanWrite: true } member)
            return null;

        var adapter = typeof(Adapter<>).MakeGenericType(member.DeclaringType!);
        return ((IAdapter)Activator.CreateInstance(adapter)!).Adapt(member);
    }

    private interface IAdapter
    {
        AnimatedProperty? Adapt(PropertyInfo member);
    }

    private sealed class Adapter<TOwner> : IAdapter
        where TOwner : Component
    {
        public AnimatedProperty? Adapt(PropertyInfo member) =>
            As<float>(member, value => new Vector4(value), value => value.X)
            ?? As<bool>(member, value => new Vector4(value ? 1 : 0), value => value.X >= 0.5f)
            ?? As<Vector2>(member, value => value.AsVector4(), value => value.AsVector2())
            ?? As<Vector3>(member, value => value.AsVector4(), value => value.AsVector3())
            ?? As<Color>(member, value => value.ToVector(), Color.FromVector);

        private static AnimatedProperty? As<T>(PropertyInfo member, Func<T, Vector4> pack, Func<Vector4, T> unpack)
        {
            if (member.PropertyType != typeof(T))
                return null;

            var get = member.GetMethod!.CreateDelegate<Func<TOwner, T>>();
            var set = member.SetMethod!.CreateDelegate<Action<TOwner, T>>();
            return new AnimatedProperty(
                target => pack(get((TOwner)target)),
                (target, value) => set((TOwner)target, unpack(value)));
        }
    }
}
