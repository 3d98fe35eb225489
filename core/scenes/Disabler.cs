namespace Fenwix.Tools.Engine;

/// <summary>Removes its object on platforms where it must not appear. This build follows the Android switch.</summary>
[Authored]
public sealed class Disabler : SceneBehaviour
{
    public bool showOnIOS;
    public bool showOnAndroid;
    public bool showOnWebGL;

    protected override void OnCreate() => perform(showOnAndroid);

    private void perform(bool show)
    {
        if (!show)
            SceneObject.Destroy();
    }
}
