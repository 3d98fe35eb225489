using System.Collections;

namespace Fenwix.FenTweener;

/// <summary>Moves values of one target over real time, whatever the game's time scale.</summary>
public abstract class ATweener
{
    public Action? OnAnimationStart;
    public Action? OnAnimationEnd;

    public abstract bool IsPlaying { get; }

    /// <summary>Plays on the shared runner, in place of any play still going.</summary>
    public abstract void Play(float extraDelay = 0);

    /// <summary>The playback as a routine for the caller to yield; only stopping that caller ends it early.</summary>
    public abstract IEnumerator Animate(float extraDelay = 0);

    /// <summary>Makes <see cref="IsPlaying"/> read false; the values keep moving.</summary>
    public abstract void Pause();

    public abstract void Resume();

    public abstract void Stop(bool complete);

    public abstract void Sample(float percent);

    /// <summary>Records the scale; playback does not follow it.</summary>
    public abstract void SetTimescale(float scale);
}
