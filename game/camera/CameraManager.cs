/*
 * Remembers the live camera and the one before it, and changes the view by lowering one priority
 * and raising another. The switch event leads to SwitchTo, and the undo event calls it with the
 * previous camera. As SwitchTo also swaps the remembered pair, a second undo returns to the camera
 * that the first one left.
 */
namespace Airlift.Game;

/// <summary>Gives the camera that was last asked for the top priority in the rig.</summary>
public sealed class CameraManager : SceneBehaviour
{
    private const int SELECTED_PRIO = 1000;
    private const int UNSELECTED_PRIO = 100;

    [Inject] private CameraSwitchEvent _cameraSwitchEvent = null!;
    [Inject] private UndoSwitchCameraEvent _undoSwitchCameraEvent = null!;

    private RigCamera? _currentCam;
    private RigCamera? _prevCam;

    protected override void OnCreate()
    {
        _cameraSwitchEvent.AddEventListener(SwitchTo);
        _undoSwitchCameraEvent.AddEventListener(UndoSwitch);
    }

    protected override void OnDestroy()
    {
        _cameraSwitchEvent.RemoveEventListener(SwitchTo);
        _undoSwitchCameraEvent.RemoveEventListener(UndoSwitch);
    }

    private void SwitchTo(RigCamera camera)
    {
        if (_currentCam.Exists())
            _currentCam.Priority = UNSELECTED_PRIO;

        (_prevCam, _currentCam) = (_currentCam, camera);
        // Comes after the lowering, so that asking for the camera that is already live leaves it
        // on top.
        camera.Priority = SELECTED_PRIO;
    }

    private void UndoSwitch()
    {
        if (_currentCam.Exists() && _prevCam.Exists())
            SwitchTo(_prevCam);
    }
}
