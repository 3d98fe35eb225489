namespace Airlift.Engine;

/// <summary>A scene load or unload that completes at the start of a later frame. A routine can yield it.</summary>
public sealed class SceneOperation
{
    private readonly Action _work;

    internal SceneOperation(Scene scene, Action work)
    {
        Scene = scene;
        _work = work;
    }

    public event Action<SceneOperation>? Completed;

    public Scene Scene { get; }

    public bool IsDone { get; private set; }

    internal Wait Completion => Wait.Until(() => IsDone);

    internal void Complete()
    {
        Guard.Run(_work);
        IsDone = true;
        Guard.Run(Completed, this);
    }
}
