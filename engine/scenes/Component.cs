namespace Airlift.Engine;

/// <summary>A part of a <see cref="Engine.SceneObject"/>. It is added to one, never made with <c>new</c>.</summary>
public abstract class Component : EngineObject
{
    private SceneObject _sceneObject = null!;

    public SceneObject SceneObject
    {
        get
        {
            ThrowIfDestroyed();
            return _sceneObject;
        }
    }

    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of its object.</summary>
    public sealed override string Name
    {
        get => _sceneObject.Name;
        set => _sceneObject.Name = value;
    }

    /// <summary>Its object, also after it has been destroyed.</summary>
    internal SceneObject Owner => _sceneObject;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    public T? GetComponentBelow<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentBelow<T>(includeInactive);

    public T[] GetComponentsBelow<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsBelow<T>(includeInactive);

    public T? GetComponentAbove<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentAbove<T>(includeInactive);

    /// <summary>Its object's path, its type and one of its members, where a fault in its code is reported.</summary>
    internal string PlaceOf(string member) => $"{_sceneObject.Path}: {GetType().Name}.{member}";

    internal void AttachTo(SceneObject sceneObject) => _sceneObject = sceneObject;

    internal void MarkDestroyed() => IsDestroyed = true;

    internal override void DestroyNow()
    {
        _sceneObject.Detach(this);
        MarkDestroyed();
    }
}
