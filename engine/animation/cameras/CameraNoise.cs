namespace Airlift.Engine;

/// <summary>The shake of a <see cref="RigCamera"/>. It stands still while its gain is 0.</summary>
[Authored]
public sealed class CameraNoise
{
    public float AmplitudeGain;

    /// <summary>Shakes a second, roughly.</summary>
    public float Frequency = 14;

    /// <summary>The reach along the camera's own axes at a gain of 1.</summary>
    public Vector3 Position = new(0.06f, 0.06f, 0);

    /// <summary>The reach in degrees at a gain of 1.</summary>
    public Vector3 Rotation = new(0, 0, 0.2f);

    internal CameraView Shake(in CameraView view, float time)
    {
        if (AmplitudeGain == 0)
            return view;

        float phase = time * Frequency * MathF.Tau;
        return view with
        {
            Position = view.Position + view.Rotation.Rotate(Waves(phase) * Position * AmplitudeGain),
            Rotation = view.Rotation * Rotations.FromEuler(Waves(phase * 0.87f + 2) * Rotation * AmplitudeGain),
        };
    }

    // Sines of unrelated periods never visibly repeat, and they leave the run's random numbers alone.
    private static Vector3 Waves(float phase) =>
        0.65f * Vector3.Sin(new Vector3(1, 1.17f, 0.83f) * phase)
        + 0.35f * Vector3.Sin(new Vector3(0.43f, 0.61f, 1.39f) * phase + Vector3.One);
}
