namespace Airlift.Gameplay;

/// <summary>The root of a character. Its parts are the <see cref="EntityBehavior"/>s that name it.</summary>
public sealed class Entity : SceneBehaviour
{
    private const int Unread = -1;

    [Inject] private EntityInitEvent _entityInitEvent = null!;
    [Authored, ReadOnly] private List<TypeToBehavior> _entityBehaviors = [];

    private readonly Dictionary<string, EntityBehavior> _typeToEntityBehavior = [];
    private int _id = Unread;

    public int ID
    {
        get => _id == Unread ? _id = SceneObject.InstanceId : _id;
        set => _id = value;
    }

    /// <summary>The part of exactly that type; a base or derived type does not match.</summary>
    public T? GetEntityBehavior<T>() where T : EntityBehavior
    {
        string typeName = typeof(T).FullName!;
        if (!_typeToEntityBehavior.TryGetValue(typeName, out var part) && FindRecord(typeName) is { } record)
            _typeToEntityBehavior[typeName] = part = record.entityBehavior;
        return part as T;
    }

    /// <summary>Lists the part, unless one of its type is listed already.</summary>
    public void AddEntityBehavior(EntityBehavior entityBehavior)
    {
        string typeName = entityBehavior.GetType().FullName!;
        if (FindRecord(typeName) is null)
            _entityBehaviors.Add(new TypeToBehavior { typeName = typeName, entityBehavior = entityBehavior });
    }

    protected override void OnStart() => _entityInitEvent.Trigger(this);

    // Others may still compare a part of this character with theirs, and the object cannot be asked any more.
    protected override void OnDestroy() => _id = ID;

    private TypeToBehavior? FindRecord(string typeName) => _entityBehaviors.Find(part => part.typeName == typeName);

    /// <summary>A part under the full name of its type.</summary>
    [Authored]
    public sealed class TypeToBehavior
    {
        public string typeName = "";
        public EntityBehavior entityBehavior = null!;
    }
}
