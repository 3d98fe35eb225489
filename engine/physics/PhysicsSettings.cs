namespace Airlift.Engine;

/// <summary>Gravity, and which layers meet. Read from the resource "PhysicsSettings" when there is one.</summary>
public sealed class PhysicsSettings : DataAsset
{
    internal const int LayerCount = 32;

    [Authored] private Vector3 _gravity = new(0, -9.81f, 0);

    /// <summary>The only layers that meet, each pair named once. Left empty, every layer meets every other.</summary>
    [Authored] private Meeting[] _meetings = [];

    /// <summary>The settings that play goes by: the resource, or the defaults without one.</summary>
    public static PhysicsSettings Current =>
        Content.FindResource<PhysicsSettings>(nameof(PhysicsSettings)) ?? Create<PhysicsSettings>();

    public Vector3 Gravity => _gravity;

    /// <summary>Whether colliders of the two layers find each other, to touch or to overlap.</summary>
    public bool Meet(int layer, int other) => (uint)layer < LayerCount && (uint)other < LayerCount &&
        (_meetings.Length == 0 || Array.Exists(_meetings, meeting =>
            (meeting.Layers.Contains(layer) && meeting.Meet.Contains(other)) ||
            (meeting.Layers.Contains(other) && meeting.Meet.Contains(layer))));

    /// <summary>For each layer, the bits of the layers that it meets.</summary>
    internal int[] BuildLayerMatrix()
    {
        var matrix = new int[LayerCount];
        if (_meetings.Length == 0)
            Array.Fill(matrix, ~0);

        foreach (var meeting in _meetings)
        {
            for (int layer = 0; layer < LayerCount; layer++)
            {
                if (meeting.Layers.Contains(layer))
                    matrix[layer] |= meeting.Meet.Bits;
                if (meeting.Meet.Contains(layer))
                    matrix[layer] |= meeting.Layers.Bits;
            }
        }

        return matrix;
    }

    /// <summary>One line of the layer matrix.</summary>
    [Authored]
    private sealed class Meeting
    {
        public LayerMask Layers;
        public LayerMask Meet;
    }
}
