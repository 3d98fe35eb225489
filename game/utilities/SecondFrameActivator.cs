namespace Airlift.Game;

/// <summary>Activates an object once the first frame is on screen, so that the player does not wait for it.</summary>
public sealed class SecondFrameActivator : SceneBehaviour
{
    [Authored(Required = true)] private SceneObject _target = null!;

    private bool _hasSeenAFrame;

    internal SceneObject Target => _target;

    protected override void OnFrame()
    {
        if (_hasSeenAFrame)
        {
            Enabled = false;
            _target.SetActive(true);
        }

        _hasSeenAFrame = true;
    }
}
