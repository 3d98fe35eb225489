namespace Airlift.Engine;

/// <summary>A component that sets sizes or places in the layout pass at the end of each frame.</summary>
public abstract class LayoutController : UiBehaviour
{
    protected override void OnEnable() => Layout.Controllers.Add(this);

    protected override void OnDisable() => Layout.Controllers.Remove(this);
}
