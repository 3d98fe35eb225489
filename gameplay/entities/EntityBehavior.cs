namespace Airlift.Gameplay;

/// <summary>
/// A part of a character. All parts of one <see cref="Gameplay.Entity"/> are <c>==</c> and hash alike, which is what
/// scopes a <see cref="SharedGameEvent{T}"/> to that character.
/// </summary>
public abstract class EntityBehavior : SceneBehaviour, IEquatable<EntityBehavior>
{
    [Authored] private Entity _entity = null!;

    // The channels heard, in the order of listening. A chain of closures would cost three objects for each.
    private Listening? _firstListening;
    private Listening? _lastListening;

    public Entity Entity => _entity;

    public int EntityID => _entity.ID;

    /// <summary>The character's root, wherever this part sits.</summary>
    public Transform EntityTransform => _entity.Transform;

    public static bool operator ==(EntityBehavior? left, EntityBehavior? right) => left?.Equals(right) ?? right is null;

    public static bool operator !=(EntityBehavior? left, EntityBehavior? right) => !(left == right);

    public bool Equals(EntityBehavior? other) =>
        other is not null && (ReferenceEquals(this, other) || EntityID == other.EntityID);

    public override bool Equals(object? obj) => obj?.GetType() == GetType() && Equals((EntityBehavior)obj);

    public override int GetHashCode() => _entity.Exists() ? _entity.GetHashCode() : base.GetHashCode();

    protected override void OnAuthored()
    {
        _entity ??= GetComponentAbove<Entity>(includeInactive: true)!;
        _entity?.AddEntityBehavior(this);
    }

    // A part without its entity is refused before anything that it lacks itself is named.
    protected override void RequirePresent()
    {
        if (!_entity.Exists())
            throw new ArgumentException($"EntityBehavior {Name} => parent entity not found");
        base.RequirePresent();
    }

    protected override void OnDestroy()
    {
        for (var listening = _firstListening; listening is not null; listening = listening.Next)
            listening.Channel.RemoveUnder(listening.HashCode, listening.Callback);
    }

    /// <summary>Hears the channel, for this character only, until this part is destroyed.</summary>
    protected void Listen<TCallback>(ASharedGameEvent<EntityBehavior, TCallback> channel, TCallback callback)
        where TCallback : Delegate
    {
        channel.AddEventListener(this, callback);

        // A part that outlives its entity hashes differently by the time it is destroyed.
        var listening = new Listening(channel, GetHashCode(), callback);
        if (_lastListening is null)
            _firstListening = listening;
        else
            _lastListening.Next = listening;
        _lastListening = listening;
    }

    /// <summary>Finds another part of the character, for filling in a reference that content left out.</summary>
    protected T FindPart<T>() where T : class => _entity?.GetComponentBelow<T>(includeInactive: true)!;

    private sealed class Listening(IListenedChannel channel, int hashCode, Delegate callback)
    {
        public IListenedChannel Channel { get; } = channel;

        public int HashCode { get; } = hashCode;

        public Delegate Callback { get; } = callback;

        public Listening? Next { get; set; }
    }
}
