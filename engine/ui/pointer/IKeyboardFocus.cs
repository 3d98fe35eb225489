namespace Airlift.Engine;

/// <summary>A control that takes typed text while it is <see cref="EventSystem.Focus"/>.</summary>
public interface IKeyboardFocus
{
    SceneObject SceneObject { get; }

    void OnCharacter(char character);

    /// <summary>A key went down, or is repeating.</summary>
    void OnKey(Key key);

    void OnFocusLost();
}
