namespace Airlift.Engine;

/// <summary>The moments of a frame at which animation moves things, in order.</summary>
internal enum AnimationStage
{
    Poses,
    Constraints,
    Cameras,
    Rigs,
}

/// <summary>Runs the animation stages of a frame.</summary>
internal static class Animations
{
    private static State Run => PerRun<State>.Value;

    public static List<AnimationBehaviour> At(AnimationStage stage) => Run.Stages[(int)stage];

    /// <summary>Runs before the late frame, so that scripts there see the final pose.</summary>
    public static void Pose()
    {
        Motion.AdvanceAll(Clock.DeltaTime);
        Advance(AnimationStage.Poses);
        Advance(AnimationStage.Constraints);
    }

    /// <summary>Runs after the late frame, when everything a camera may follow has come to rest.</summary>
    public static void MoveCameras()
    {
        Advance(AnimationStage.Cameras);
        Advance(AnimationStage.Rigs);
    }

    private static void Advance(AnimationStage stage)
    {
        // A clip may switch objects on and off, which changes the list that is being walked.
        using var batch = ScratchList<AnimationBehaviour>.Borrow();
        batch.AddRange(At(stage));
        float deltaTime = Clock.DeltaTime;
        foreach (var behaviour in batch)
        {
            if (behaviour.IsActiveAndEnabled)
                Guard.Run(static job => job.behaviour.Advance(job.deltaTime), (behaviour, deltaTime));
        }
    }

    private sealed class State
    {
        public readonly List<AnimationBehaviour>[] Stages = [[], [], [], []];
    }
}
