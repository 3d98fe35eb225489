using Raylib_cs;

namespace Airlift.Desktop;

/// <summary>Turns what Raylib knows of the focus, the keys and the mouse into the engine's input events.</summary>
internal sealed class InputFeed
{
    private const int MouseFinger = 0;
    private const uint SetGestureEvent = 17;
    private const Gesture Untouched = Gesture.PinchOut;

    private readonly Dictionary<KeyboardKey, Key> _keys =
        Enum.GetValues<Key>().Where(key => key != Key.None).ToDictionary(Translate);

    private readonly List<KeyboardKey> _held = [];
    private bool _hasFocus;
    private bool _isMouseDown;
    private bool _isReleaseOwed;
    private Vector2 _mouse;

    public void Poll()
    {
        // Raylib has no queue of mouse buttons, so a click between two polls would leave no trace, except that
        // every button event overwrites the current gesture. A mouse cannot pinch.
        var mark = new AutomationEvent { Type = SetGestureEvent };
        unsafe
        {
            mark.Params[0] = (int)Untouched;
        }

        Raylib.PlayAutomationEvent(mark);
        Raylib.PollInputEvents();
    }

    public void Forward()
    {
        // Only changes count: without a window manager, a window never gets the focus and still gets input.
        if (_hasFocus != Raylib.IsWindowFocused())
        {
            GameHost.Current.SetFocus(_hasFocus = !_hasFocus);

            // Raylib lets go of the buttons when the focus goes, and still passes on their real release later.
            _isReleaseOwed |= !_hasFocus && _isMouseDown;
        }

        ForwardMouse();
        ForwardKeys();
    }

    private static KeyboardKey Translate(Key key) => key is >= Key.Digit0 and <= Key.Digit9
        ? KeyboardKey.Zero + (key - Key.Digit0)
        : Enum.Parse<KeyboardKey>(key.ToString());

    private void ForwardMouse()
    {
        var point = Raylib.GetMousePosition() * Screen.Width / Math.Max(1, Raylib.GetScreenWidth());
        point.Y = Screen.Height - point.Y;
        if (point != _mouse)
            InputQueue.MoveFinger(MouseFinger, _mouse = point);

        // A click that short does not tell which button it was, so they all count.
        bool isDown = Raylib.IsMouseButtonDown(MouseButton.Left)
            || Raylib.IsMouseButtonDown(MouseButton.Right)
            || Raylib.IsMouseButtonDown(MouseButton.Middle);
        bool hasClicked = Raylib.GetGestureDetected() != Untouched;
        if (isDown)
        {
            _isReleaseOwed = false;
        }
        else if (hasClicked && _isReleaseOwed && !_isMouseDown)
        {
            // The real release of a button that was let go of with the focus is no click of its own.
            (hasClicked, _isReleaseOwed) = (false, false);
        }

        if (isDown == _isMouseDown && hasClicked)
            SetMouse(!isDown);
        if (isDown != _isMouseDown)
            SetMouse(isDown);

        if (Raylib.GetMouseWheelMove() is not 0 and var notches)
            InputQueue.Scroll(notches);
    }

    private void SetMouse(bool isDown)
    {
        _isMouseDown = isDown;
        if (isDown)
            InputQueue.PressFinger(MouseFinger, _mouse);
        else
            InputQueue.ReleaseFinger(MouseFinger, _mouse);
    }

    private void ForwardKeys()
    {
        // The queue of presses also holds the keys that are already up again.
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            if (!_keys.TryGetValue(pressed, out var key))
                continue;

            Release(pressed);
            _held.Add(pressed);
            InputQueue.PressKey(key);
        }

        for (int i = _held.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsKeyUp(_held[i]))
                Release(_held[i]);
            else if (Raylib.IsKeyPressedRepeat(_held[i]))
                InputQueue.RepeatKey(_keys[_held[i]]);
        }

        while (Raylib.GetCharPressed() is > 0 and var codePoint)
            InputQueue.Type(char.ConvertFromUtf32(codePoint));
    }

    private void Release(KeyboardKey key)
    {
        if (_held.Remove(key))
            InputQueue.ReleaseKey(_keys[key]);
    }
}
