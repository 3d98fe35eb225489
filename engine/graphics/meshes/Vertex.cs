namespace Airlift.Engine;

/// <summary>A corner of a mesh, laid out as the graphics card reads it.</summary>
public struct Vertex(Vector3 position, Color color, Vector2 uv = default)
{
    public Vector3 Position = position;

    /// <summary>How much of its colour it shows regardless of light, from 0 to 1.</summary>
    public float Glow;

    public Vector3 Normal;

    /// <summary>The strength of the sun's highlight on it, from 0 to 1.</summary>
    public float Gloss;

    public Color Color = color;
    public Vector2 Uv = uv;

    public Vertex(Vector3 position) : this(position, Color.White)
    {
    }
}
