namespace Airlift.Gameplay;

/// <summary>Plays a stick from the keyboard, always at full strength. It works from the moment it is loaded.</summary>
public sealed class KeyboardController : DataAsset
{
    // A keyboard that maps no key leaves the player unable to move from it, which nothing else would tell.
    [Authored(RequiredInContent = true)] private InputToDirection[] _inputs = [];
    [Authored] private StickSide stickSide;
    [Inject] private StickMoveEvent stickMoveEvent = null!;
    [Inject] private StickUpEvent stickUpEvent = null!;
    [Inject] private StickDownEvent stickDownEvent = null!;
    [Inject] private KeyboardEvent _keyboardEvent = null!;

    private readonly Dictionary<Key, Direction> _keyCodeToInput = [];
    private Vector3 _startInputPos;
    private int _keysDownCount;

    protected override void OnEnable()
    {
        float across = stickSide switch
        {
            StickSide.LEFT => 0.25f,
            StickSide.RIGHT => 0.75f,
            _ => 0.5f,
        };
        _startInputPos = new Vector3(Screen.Width * across, Screen.Height * 0.25f, 0f);
        _keysDownCount = 0;

        foreach (var input in _inputs)
            _keyCodeToInput[input.keyCode] = input.direction;
        _keyboardEvent.AddEventListener(OnKeys);
    }

    protected override void OnDisable() => _keyboardEvent.RemoveEventListener(OnKeys);

    private static Vector3 ToVector(Direction direction) => direction switch
    {
        Direction.UP => Axis.Forward,
        Direction.DOWN => Axis.Back,
        Direction.LEFT => Axis.Left,
        _ => Axis.Right,
    };

    private void OnKeys(Key[] keys, int count, KEY_STATE state)
    {
        var sum = Vector3.Zero;
        foreach (var key in keys.AsSpan(0, count))
        {
            if (!_keyCodeToInput.TryGetValue(key, out var direction))
                continue;

            if (state == KEY_STATE.HOLD)
                sum += ToVector(direction);
            else if (state == KEY_STATE.DOWN)
                OnKeyDown();
            else
                OnKeyUp();
        }

        if (sum != Vector3.Zero)
            stickMoveEvent.Trigger(stickSide, sum.Normalized(), _startInputPos, true);
    }

    private void OnKeyDown()
    {
        if (_keysDownCount == 0)
            stickDownEvent.Trigger(stickSide, Vector3.Zero);
        _keysDownCount++;
    }

    private void OnKeyUp()
    {
        // An up whose down was never counted must not take the count below 0, or no release would be the last.
        if (_keysDownCount > 0 && --_keysDownCount == 0)
            stickUpEvent.Trigger(stickSide, false);
    }

    /// <summary>The way in which a key pushes the stick.</summary>
    public enum Direction
    {
        UP,
        DOWN,
        LEFT,
        RIGHT,
    }

    /// <summary>One key of the mapping.</summary>
    [Authored]
    public struct InputToDirection
    {
        public Key keyCode;
        public Direction direction;
    }
}
