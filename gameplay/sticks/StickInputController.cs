namespace Airlift.Gameplay;

/// <summary>Keeps a <see cref="StickController"/> listening, from before the drawn stick announces itself.</summary>
[ExecutionOrder(-1000)]
public sealed class StickInputController : SceneBehaviour
{
    [Authored] private StickController _stickController = null!;

    protected override void OnCreate() => _stickController.Init();

    protected override void OnDestroy() => _stickController.Destroy();
}
