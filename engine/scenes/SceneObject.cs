namespace Airlift.Engine;

/// <summary>A node of a scene: a name, a <see cref="Engine.Transform"/> and any number of components.</summary>
public sealed partial class SceneObject : EngineObject
{
    private readonly List<Component> _components;
    private readonly Transform _transform;

    /// <summary>Makes an empty object under the parent, or at the root of the active scene.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(name, typeof(Transform)) => Place(parent, Scenes.Active);

    /// <summary>Makes an object that lies in no scene: a template, or a copy that is still being filled in.</summary>
    /// <remarks>A copy knows how much room it needs; lists that are left to grow take twice as much.</remarks>
    internal SceneObject(string name, Type transformType, int components = 1, int children = 0)
    {
        _components = new List<Component>(components);
        Name = name;
        _transform = (Transform)Attach(transformType);
        _transform.Reserve(children);
    }

    public Transform Transform
    {
        get
        {
            ThrowIfDestroyed();
            return _transform;
        }
    }

    /// <summary>Null for a template.</summary>
    public Scene? Scene { get; private set; }

    public int Layer
    {
        get;
        set
        {
            field = value;
            foreach (var component in _components)
                (component as Collider)?.Bind();
        }
    }

    public string Tag { get; set; } = "";

    public HideFlags HideFlags { get; set; }

    public bool IsSwitchedOn { get; private set; } = true;

    /// <summary>The object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The components in the order in which they were added, the transform first.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Its last callbacks are running; it can no longer be moved or woken.</summary>
    internal bool IsDying { get; private set; }

    /// <summary>The names from its root down to it, which a fault report gives as its place.</summary>
    internal string Path => _transform.Parent is { } parent ? $"{parent.Owner.Path}/{Name}" : Name;

    /// <summary>Makes an empty object with a special kind of transform, such as an interface rectangle.</summary>
    public static SceneObject Create<TTransform>(string name, Transform? parent = null) where TTransform : Transform
    {
        var created = new SceneObject(name, typeof(TTransform));
        created.Place(parent, Scenes.Active);
        return created;
    }

    /// <summary>The callbacks that this causes, here and below, have run when it returns.</summary>
    public void SetActive(bool active)
    {
        ThrowIfDestroyed();
        if (IsSwitchedOn == active)
            return;

        IsSwitchedOn = active;
        Refresh();
    }

    /// <summary>Moves the object, with the whole tree that it is part of, to the scene that never unloads.</summary>
    public void KeepAcrossScenes() => Transform.Root.SceneObject.Place(null, Scenes.Persistent);

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>Creates and enables the component at once, unless the object is inactive.</summary>
    public Component AddComponent(Type type)
    {
        ThrowIfDestroyed();
        var component = Attach(type);
        if (component is SceneBehaviour behaviour)
        {
            behaviour.CreateIfDue();
            behaviour.MatchActivation();
            if (ActiveInHierarchy && (behaviour is RigidBody || behaviour.Traits.HasTouches))
                Collider.BindAllUnder(this);
        }

        return component;
    }

    /// <summary>Puts the object under the parent or, without one, at the root of the scene.</summary>
    internal void Place(Transform? parent, Scene? sceneIfRoot)
    {
        Relink(parent, sceneIfRoot);
        Refresh();
    }

    /// <summary>The first half of <see cref="Place"/>, for callers that set the pose before any callback.</summary>
    internal void Relink(Transform? parent, Scene? sceneIfRoot)
    {
        if (_transform.Parent is null)
            Scene?.RemoveRoot(this);

        _transform.Link(parent);
        if (parent is null)
        {
            Scene = sceneIfRoot;
            Scene?.AddRoot(this);
        }
    }

    internal void Refresh()
    {
        using var affected = ScratchList<SceneBehaviour>.Borrow();
        Propagate(affected);
        Activation.Apply(affected);
    }

    /// <summary>Passes scene and activation down the tree, and collects the behaviours that must hear of it.</summary>
    internal void Propagate(List<SceneBehaviour> affected)
    {
        var parent = _transform.Parent?.SceneObject;
        if (parent is not null)
            Scene = parent.Scene;

        bool isActive = IsSwitchedOn && !IsDying && (parent?.ActiveInHierarchy ?? Scene is not null);
        if (isActive != ActiveInHierarchy)
        {
            ActiveInHierarchy = isActive;
            CollectOwn(affected);
        }

        for (int i = 0; i < _transform.Children.Count; i++)
            _transform.Children[i].SceneObject.Propagate(affected);
    }

    internal void Detach(Component component) => _components.RemoveExact(component);

    internal override void DestroyNow() => DestroyTogether([this]);

    /// <summary>
    /// Every callback runs before anything is marked destroyed: the parts of a character unsubscribe under their
    /// entity, which must still exist for that.
    /// </summary>
    internal static void DestroyTogether(ReadOnlySpan<SceneObject> roots)
    {
        using var behaviours = ScratchList<SceneBehaviour>.Borrow();
        foreach (var root in roots)
            root.BeginDying(behaviours);

        foreach (var behaviour in behaviours)
            behaviour.MatchActivation();
        foreach (var behaviour in behaviours)
            behaviour.NotifyDestroyed();

        foreach (var root in roots)
            root.FinishDying();
    }

    private void BeginDying(List<SceneBehaviour> behaviours)
    {
        if (IsDying)
            return;

        IsDying = true;
        ActiveInHierarchy = false;
        CollectOwn(behaviours);
        for (int i = 0; i < _transform.Children.Count; i++)
            _transform.Children[i].SceneObject.BeginDying(behaviours);
    }

    private void FinishDying()
    {
        if (IsDestroyed)
            return;

        // A child that one of the last callbacks put here has not had its own yet.
        while (_transform.Children.Count > 0)
        {
            var child = _transform.Children[^1].SceneObject;
            if (child.IsDying)
                child.FinishDying();
            else
                child.DestroyNow();
        }

        if (_transform.Parent is null)
            Scene?.RemoveRoot(this);
        _transform.Link(null);

        foreach (var component in _components)
            component.MarkDestroyed();
        IsDestroyed = true;
    }

    private Component Attach(Type type)
    {
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.AttachTo(this);
        _components.Add(component);
        return component;
    }
}
