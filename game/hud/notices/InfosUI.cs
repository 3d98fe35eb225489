namespace Airlift.Game;

/// <summary>A notice that its clip brings on screen and takes away again.</summary>
public class InfosUI : SceneBehaviour
{
    [Authored(RequiredInContent = true)] private Label _text = null!;
    [Authored(RequiredInContent = true)] private ClipPlayer _animation = null!;

    public void UpdateDisplay(string text)
    {
        _animation.Play();
        _text.Text = text;
    }

    protected override void OnCreate()
    {
        if (!_text.Exists())
            throw new ArgumentException("missing _text");
        Require.Present(_animation);
    }
}
