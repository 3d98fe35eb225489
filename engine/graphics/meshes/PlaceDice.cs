namespace Airlift.Engine;

/// <summary>Random numbers that depend only on a place, so that a model and its shadow always vary alike.</summary>
internal struct PlaceDice(Vector3 place)
{
    private const float CellsPerUnit = 64;

    private uint _state = Cell(place.X) * 73856093 ^ Cell(place.Y) * 19349663 ^ Cell(place.Z) * 83492791;

    /// <summary>From 0 up to, but never, 1.</summary>
    public float Roll()
    {
        uint bits = _state += 0x9e3779b9;
        bits = (bits ^ (bits >> 16)) * 0x21f0aaad;
        bits = (bits ^ (bits >> 15)) * 0x735a2d97;
        return (bits >> 8) / (float)(1 << 24);
    }

    /// <summary>From -1 to 1 along each axis.</summary>
    public Vector3 RollOffset() => new Vector3(Roll(), Roll(), Roll()) * 2 - Vector3.One;

    private static uint Cell(float coordinate) => (uint)(int)MathF.Round(coordinate * CellsPerUnit);
}
