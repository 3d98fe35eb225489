namespace Airlift.Engine;

/// <summary>Plays one clip, or blends several along a parameter. With no clip it shows the pose below.</summary>
[Authored]
internal sealed class GraphState
{
    public AnimationClip? Clip;
    public BlendPoint[] Clips = [];

    /// <summary>The name of the float parameter that picks among <see cref="Clips"/>.</summary>
    public string Blend = "";

    /// <summary>Seconds by which the blend trails its parameter.</summary>
    public float Damping = 0.06f;

    public float Speed = 1;

    public string Name { get; private set; } = "";

    public int Id { get; private set; }

    public int Index { get; private set; }

    public int BlendParameter { get; private set; }

    /// <exception cref="ContentException">
    /// It has both a clip and clips, and would never play the second; or several clips and no parameter to blend them
    /// by, and would never blend them. A lone clip in the list has nothing to blend with, and plays as a clip would.
    /// </exception>
    public void Link(string name, int index)
    {
        Name = name;
        Id = AnimationController.StateId(name);
        Index = index;
        if (Clip is not null && Clips.Length > 0)
            throw Refusal("clips", "expected either a clip or clips, found both: the clips would never play");
        if (Clip is null && Clips.Length > 1 && Blend.Length == 0)
        {
            throw Refusal("clips",
                "expected a blend: parameter to blend them by, found none: it would stay at 0, and never blend");
        }

        BlendParameter = AnimationController.ParameterId(Blend);
        Clips = Clip is null ? [.. Clips.OrderBy(point => point.At)] : [new BlendPoint { Clip = Clip }];
    }

    private static ContentException Refusal(string field, string problem) =>
        new([new ContentFault("", 0, field, problem)]);

    /// <summary>The two neighbouring clips that a blend value falls between, and the share of the second.</summary>
    public (int First, int Second, float Share) Locate(float value)
    {
        int first = Clips.Length - 1;
        while (first > 0 && Clips[first].At > value)
            first--;

        int second = Math.Min(first + 1, Clips.Length - 1);
        float gap = Clips[second].At - Clips[first].At;
        return (first, second, gap > 0 ? Maths.Clamp01((value - Clips[first].At) / gap) : 0);
    }
}

/// <summary>A clip's place in a blend. At a negative speed it plays backwards.</summary>
[Authored]
internal sealed class BlendPoint
{
    public float At;
    [Authored(Required = true)] public AnimationClip Clip = null!;
    public float Speed = 1;
}
