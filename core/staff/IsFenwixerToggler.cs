namespace Airlift.Core;

/// <summary>Hides an object that players are not meant to see.</summary>
public sealed class IsFenwixerToggler : SceneBehaviour
{
    protected override void OnCreate() => SceneObject.SetActive(false);
}
