namespace Airlift.Engine;

/// <summary>A clip tied to one hierarchy: each of its tracks knows the channel it drives.</summary>
internal sealed class BoundClip(AnimationClip clip, int[] channels)
{
    public const int Unbound = -1;

    public AnimationClip Clip => clip;

    public int[] Channels => channels;

    /// <summary>Adds a share of the clip to a pose that started out as a copy of the pose below.</summary>
    public void Mix(float elapsed, float weight, ReadOnlySpan<Vector4> below, Span<Vector4> pose)
    {
        var tracks = clip.Tracks;
        float time = clip.TimeAt(elapsed);
        for (int i = 0; i < tracks.Length; i++)
        {
            int channel = channels[i];
            if (channel == Unbound)
                continue;

            var track = tracks[i];
            var value = track.Curve.Sample(time);
            pose[channel] += (track.IsAdditive ? value : value - below[channel]) * track.Axes * weight;
        }
    }
}
