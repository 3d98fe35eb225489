namespace Airlift.Testing;

/// <summary>Works an interface through the input queue, so that whatever covers a control gets the touch.</summary>
public static class Gestures
{
    public static void Tap(this TestHost host, Component element)
    {
        // Whatever has only just appeared is laid out first.
        host.Step();
        var rect = (UiRect)element.Transform;
        var point = rect.PointToWorld(new Vector3(rect.Rect.Center, 0)).AsVector2();
        InputQueue.PressFinger(0, point);
        host.Step();
        InputQueue.ReleaseFinger(0, point);
        host.Step();
    }

    /// <summary>Taps the first active control of that name on or below <paramref name="root"/>.</summary>
    public static void Tap(this TestHost host, Component root, string name) =>
        host.Tap(root.GetComponentsBelow<Control>().First(control => control.Name == name));

    /// <summary>Replaces a field's text and presses Enter.</summary>
    public static void Enter(this TestHost host, TextInput field, string text)
    {
        host.Tap(field);
        InputQueue.PressKey(Key.Delete);
        InputQueue.ReleaseKey(Key.Delete);
        InputQueue.Type(text);
        InputQueue.PressKey(Key.Enter);
        InputQueue.ReleaseKey(Key.Enter);
        host.Step(4);
    }
}
