/*
 * Polls the keys once a frame, sorts them into three batches and triggers the event for each batch
 * that isn't empty: downs, then holds, then ups. The arrays are reused every frame, so a listener
 * must read only the first count entries and copy what it wants to keep.
 */
namespace Airlift.Gameplay;

/// <summary>Reports the keyboard every frame, in a batch each of keys that went down, are held and went up.</summary>
public sealed class KeyboardInputController : SceneBehaviour
{
    private const int MAX_KEYS_TO_SEND = 10;

    [Inject] private KeyboardEvent _keyboardEvent = null!;

    /// <summary>
    /// Read once, since Enum.GetValues builds a new array on each call.
    /// </summary>
    private readonly Key[] _keyCodes = Enum.GetValues<Key>();
    private readonly Key[] _toSendDownKeyCodes = new Key[MAX_KEYS_TO_SEND];
    private readonly Key[] _toSendHoldKeyCodes = new Key[MAX_KEYS_TO_SEND];
    private readonly Key[] _toSendUpKeyCodes = new Key[MAX_KEYS_TO_SEND];

    protected override void OnFrame()
    {
        int downs = 0, holds = 0, ups = 0;
        foreach (var key in _keyCodes)
        {
            if (Keyboard.WentDown(key) && downs < MAX_KEYS_TO_SEND)
                _toSendDownKeyCodes[downs++] = key;
            else if (Keyboard.IsHeld(key) && holds < MAX_KEYS_TO_SEND)
                _toSendHoldKeyCodes[holds++] = key;
            else if (Keyboard.WentUp(key) && ups < MAX_KEYS_TO_SEND)
                _toSendUpKeyCodes[ups++] = key;
        }

        // Counts go along because entries past them are left over from earlier frames.
        Send(_toSendDownKeyCodes, downs, KEY_STATE.DOWN);
        Send(_toSendHoldKeyCodes, holds, KEY_STATE.HOLD);
        Send(_toSendUpKeyCodes, ups, KEY_STATE.UP);
    }

    private void Send(Key[] batch, int count, KEY_STATE state)
    {
        if (count > 0)
            _keyboardEvent.Trigger(batch, count, state);
    }
}
