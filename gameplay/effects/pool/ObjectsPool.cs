namespace Fenwix.Zestra.Pool;

/// <summary>Keeps copies of templates for things that come and go often, and lends out the oldest free one.</summary>
public sealed class ObjectsPool : Utils.EngineSingleton<ObjectsPool>
{
    [Authored(Min = 0)] private int containersCapacity = 500;
    [Authored] private PoolDescriptor[] pools = [];
    [Authored] private Transform? defaultParent;
    [Authored(Min = 0)] private int objectsCount;

    private readonly Dictionary<Type, List<PoolableObject>> hashToPool = [];
    private readonly Dictionary<PoolableObject, List<PoolableObject>> templateToPool = [];
    private readonly Dictionary<PoolableObject, PoolDescriptor> templateToPoolDesc = [];
    private readonly List<PoolableObject> activeObjects = [];

    /// <summary>How many instances were made since the pool was created or last cleaned.</summary>
    public int ObjectsCount => objectsCount;

    private IEnumerable<List<PoolableObject>> AllLists => hashToPool.Values.Concat(templateToPool.Values);

    /// <summary>Makes all the copies unless the limit is already reached; a negative limit is none.</summary>
    public bool Add(PoolableObject template, int count, int limit = -1, Transform? parent = null)
    {
        var instances = ListFor(templateToPool, template);
        if (limit >= 0 && instances.Count >= limit)
            return false;

        for (int i = 0; i < count; i++)
        {
            var instance = SceneObject.Spawn(template, parent.Exists() ? parent : defaultParent);
            ListFor(hashToPool, instance.GetType()).Add(instance);
            instance.SceneObject.Name = $"{template.SceneObject.Name}_{instances.Count}";
            instances.Add(instance);
            instance.State = PoolObjectState.AVAILABLE;
            objectsCount++;
        }

        return true;
    }

    /// <summary>Null when nothing is free and the pool may not grow. A limit of -1 defers to the descriptor.</summary>
    public PoolableObject? GetAvailable(PoolableObject template, bool expand = true, int limit = -1)
    {
        var instance = LendFrom(templateToPool.GetValueOrDefault(template));
        if (instance is not null || !expand)
            return instance;

        if (templateToPoolDesc.TryGetValue(template, out var descriptor) && limit == -1)
            limit = descriptor.limit;
        return Add(template, 1, limit, descriptor.parent) ? GetAvailable(template, expand: false, limit) : null;
    }

    public T? GetAvailable<T>(PoolableObject template, bool expand = true, int limit = -1)
        where T : PoolableObject => GetAvailable(template, expand, limit) as T;

    /// <summary>Lends an instance whose class is exactly <typeparamref name="T"/>, and never grows.</summary>
    public T? GetAvailable<T>()
        where T : PoolableObject => (T?)LendFrom(hashToPool.GetValueOrDefault(typeof(T)));

    public bool Has(PoolableObject template) => templateToPool.ContainsKey(template);

    public List<PoolableObject> GetAllInUse(PoolableObject template) =>
        templateToPool.GetValueOrDefault(template)?.FindAll(IsInUse) ?? [];

    public void GetAllInUseNonAlloc<T>(List<T> inUse)
        where T : PoolableObject
    {
        inUse.Clear();
        if (!hashToPool.TryGetValue(typeof(T), out var instances))
            return;

        foreach (var instance in instances)
        {
            if (IsInUse(instance))
                inUse.Add((T)instance);
        }
    }

    public List<T> GetAlInlUse<T>()
        where T : PoolableObject
    {
        List<T> inUse = [];
        GetAllInUseNonAlloc(inUse);
        return inUse;
    }

    /// <summary>Makes the instance available; true when it was on loan.</summary>
    public bool Recycle(PoolableObject obj)
    {
        bool wasLent = activeObjects.Remove(obj);
        obj.State = PoolObjectState.AVAILABLE;
        return wasLent;
    }

    /// <summary>Forgets the instance without changing or destroying it.</summary>
    public void Remove(PoolableObject obj)
    {
        activeObjects.Remove(obj);
        foreach (var instances in AllLists)
            instances.Remove(obj);
    }

    public void RemoveTemplate(PoolableObject template) => templateToPool.GetValueOrDefault(template)?.Clear();

    public void SetAllAvailable() => RecycleAll(AllLists.SelectMany(instances => instances));

    public void SetAllAvailable(PoolableObject template) => RecycleAll(templateToPool.GetValueOrDefault(template));

    public void SetAllAvailable<T>()
        where T : PoolableObject => RecycleAll(hashToPool.GetValueOrDefault(typeof(T)));

    /// <summary>Destroys every instance. Descriptors keep their parent and limit, but do not fill up again.</summary>
    public void Clean()
    {
        foreach (var instance in AllLists.SelectMany(instances => instances).Distinct())
        {
            if (instance.Exists())
                instance.SceneObject.Destroy();
        }

        // Instances that do not hand themselves back would otherwise pile up here from level to level.
        activeObjects.RemoveAll(instance => !instance.Exists());
        objectsCount = 0;
        hashToPool.Clear();
        templateToPool.Clear();
    }

    protected override void OnCreate()
    {
        hashToPool.EnsureCapacity(containersCapacity);
        templateToPool.EnsureCapacity(containersCapacity);
        templateToPoolDesc.EnsureCapacity(containersCapacity);
        activeObjects.EnsureCapacity(containersCapacity);

        foreach (var descriptor in pools)
        {
            templateToPoolDesc[descriptor.pO] = descriptor;
            Add(descriptor.pO, descriptor.count, descriptor.limit, descriptor.parent);
        }
    }

    private static bool IsInUse(PoolableObject instance) => instance.State == PoolObjectState.IN_USE;

    private static List<PoolableObject> ListFor<TKey>(Dictionary<TKey, List<PoolableObject>> lists, TKey key)
        where TKey : notnull => lists.TryGetValue(key, out var list) ? list : lists[key] = [];

    private PoolableObject? LendFrom(List<PoolableObject>? instances)
    {
        for (int i = 0; i < instances?.Count; i++)
        {
            var instance = instances[i];
            if (!instance.Exists())
            {
                // It went with a parent that it was attached to, and nobody tells the pool.
                instances.RemoveAt(i--);
                Remove(instance);
            }
            else if (instance.State == PoolObjectState.AVAILABLE)
            {
                activeObjects.Add(instance);
                instance.State = PoolObjectState.IN_USE;
                return instance;
            }
        }

        return null;
    }

    private void RecycleAll(IEnumerable<PoolableObject>? instances)
    {
        // A copy, because an instance may borrow from the pool as it is switched off.
        foreach (var instance in instances?.ToArray() ?? [])
        {
            if (instance.Exists())
                Recycle(instance);
        }
    }
}
