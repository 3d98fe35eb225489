namespace Fenwix.Services.GameTools;

/// <summary>Slow motion that stays smooth: the physics step shrinks with the time scale.</summary>
public static class TimeManipulation
{
    private const float NormalPhysicsStep = 0.02f;

    public static void SetTimeScale(float timeScale)
    {
        Clock.Scale = timeScale;
        Clock.PhysicsStep = timeScale * NormalPhysicsStep;
    }
}
