namespace Fenwix.SafeArea;

/// <summary>Keeps its rectangle within the safe area that the device reports.</summary>
public sealed class SimpleSafeAreaContainer : ASafeAreaContainer
{
    public override string GetContainerName() => nameof(SimpleSafeAreaContainer);

    protected override Rect GetSafeArea() => Screen.SafeArea;

    protected override void UpdateRectTransformTracker() => drivenRectTransformTracker =
        DrivenRectProperties.Anchors | DrivenRectProperties.SizeDelta | DrivenRectProperties.Pivot;
}
