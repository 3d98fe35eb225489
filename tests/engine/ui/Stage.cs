namespace Airlift.Engine.Tests;

/// <summary>A host with one screen canvas, and the gestures that interface tests share.</summary>
internal sealed class Stage : TestHost
{
    /// <param name="children">The canvas's children, as content writes them.</param>
    public Stage(string children)
    {
        string indented = children.ReplaceLineEndings("\n  ");
        Root = this.Spawn($"rect: {{}}\ncomponents: {{ Canvas: {{}}, CanvasScaler: {{}} }}\nchildren:\n  {indented}");
        Step();
    }

    public SceneObject Root { get; }

    public T Get<T>(string path) where T : class => Root.Transform.Find(path)!.GetComponent<T>()!;

    /// <summary>Where an object lies on the screen, in whole pixels.</summary>
    public Rect Area(string path)
    {
        var corners = new Vector3[4];
        Get<UiRect>(path).CornersInWorld(corners);
        return new Rect(Vector2.Round(corners[0].AsVector2()), Vector2.Round((corners[2] - corners[0]).AsVector2()));
    }

    public void Click(string path) => Drag(Area(path).Center);

    /// <summary>Presses at the first point, passes through the others and lifts at the last.</summary>
    public void Drag(params Vector2[] points)
    {
        InputQueue.PressFinger(0, points[0]);
        foreach (var point in points)
        {
            InputQueue.MoveFinger(0, point);
            Step();
        }

        InputQueue.ReleaseFinger(0, points[^1]);
        Step();
    }

    public void Strike(params Key[] keys)
    {
        foreach (var key in keys)
        {
            InputQueue.PressKey(key);
            InputQueue.ReleaseKey(key);
            Step(2);
        }
    }
}
