namespace Airlift.Engine;

/// <summary>Anything whose life the engine manages: scene objects, their components and data assets.</summary>
public abstract class EngineObject
{
    /// <summary>Unique within the run.</summary>
    public int InstanceId { get; private protected set; } = PerRun<InstanceIds>.Value.Next();

    public virtual string Name { get; set; } = "";

    /// <summary>Once true, the object's own fields can still be read, but the engine refuses to work with it.</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys the object at the end of the frame, or of the frame in which the delay runs out.</summary>
    /// <param name="delay">Seconds of game time.</param>
    public void Destroy(float delay = 0f)
    {
        if (!IsDestroyed)
            PerRun<SceneWorld>.Value.Destructions.Add(this, PerRun<FrameClock>.Value.FrameTime + delay);
    }

    /// <summary>The instance id: entity channels key on the bare hash, and identity hashes collide.</summary>
    public override int GetHashCode() => InstanceId;

    public override string ToString() => $"{Name} ({GetType().Name})";

    internal abstract void DestroyNow();

    internal virtual void CompleteAuthoring() => OnAuthored();

    /// <summary>
    /// Fills in what content need not spell out, such as references to neighbouring components. It runs once, on the
    /// template, when every authored value of the file is set; copies inherit what it stored in authored members.
    /// </summary>
    protected virtual void OnAuthored()
    {
    }

    private protected void ThrowIfDestroyed()
    {
        if (IsDestroyed)
            throw new DestroyedObjectException(this);
    }
}
