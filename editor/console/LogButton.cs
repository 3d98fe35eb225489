namespace Airlift.Editor;

/// <summary>Removes the console's button for anyone but staff.</summary>
public sealed class LogButton : SceneBehaviour
{
    protected override void OnEnable()
    {
        if (!FenwixerChecker.IsFenwixer(""))
            SceneObject.Destroy();
    }
}
