namespace Airlift.Game;

/// <summary>Marks a box that characters walk on, along its forward axis.</summary>
public sealed class GroundPlatform : SceneBehaviour
{
    [Authored] private bool _canTraverse;

    /// <summary>Whether a character can drop through it by crouching.</summary>
    public bool CanTraverse => _canTraverse;
}
