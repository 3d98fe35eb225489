/*
 * Build writes every particle into one reused mesh, either as a flat quad turned to the camera or
 * as a rotated copy of a solid mesh. Measure works out the bounds from the particles alone,
 * without a camera or a built mesh. Both read the same style, so a change to how size or stretch
 * is drawn must be matched in Measure.
 */
namespace Airlift.Engine;

/// <summary>Turns an emitter's particles into one mesh in world space.</summary>
internal sealed class ParticleGeometry(ParticleStyle style)
{
    private Mesh? _mesh;

    /// <summary>
    /// The returned mesh is the same object on each call, so its contents last only until the next
    /// one.
    /// </summary>
    public Mesh Build(ReadOnlySpan<Particle> particles, Camera camera)
    {
        var mesh = _mesh ??= new Mesh();
        mesh.Clear();
        var (right, up) = (camera.Transform.Right, camera.Transform.Up);
        foreach (ref readonly var stored in particles)
        {
            // Works on a copy, because the factors over life apply to the size and tint at birth
            // and must not pile up from one build to the next.
            var particle = stored;
            particle.Size *= Ramp.At(style.SizeOverLife, particle.Age);
            particle.Tint *= Ramp.At(style.ColorOverLife, particle.Age);
            if (style.Look == ParticleLook.Chunk)
                AddChunk(mesh, particle);
            else
                AddFlat(mesh, particle, right, up);
        }

        return mesh;
    }

    public Bounds Measure(ReadOnlySpan<Particle> particles)
    {
        // Takes the largest stop whatever a particle's age, or 1 when there are none. Stops of
        // 0.5, 2 and 1 give 2.
        float growth = style.SizeOverLife.Length == 0 ? 1 : 0;
        foreach (float stop in style.SizeOverLife)
            growth = MathF.Max(growth, stop);

        var (min, max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        foreach (ref readonly var particle in particles)
        {
            // The full size, not half, also covers a quad's corners when it is turned, as they lie
            // about 0.71 of the size from its middle.
            var reach = new Vector3(particle.Size * growth) + Vector3.Abs(particle.Velocity) * style.Stretch;
            min = Vector3.Min(min, particle.Position - reach);
            max = Vector3.Max(max, particle.Position + reach);
        }

        // With no particles, min and max are still infinite and would give a meaningless centre.
        return particles.IsEmpty ? default : new Bounds((min + max) / 2, max - min);
    }

    private void AddFlat(Mesh mesh, in Particle particle, Vector3 right, Vector3 up)
    {
        var (sine, cosine) = float.SinCosPi(particle.Angle / 180);
        float tail = 0;
        var onScreen = new Vector2(Vector3.Dot(particle.Velocity, right), Vector3.Dot(particle.Velocity, up));
        // A spark points along its motion as seen on screen. Below this speed it keeps its own
        // angle and no tail, which also avoids dividing by almost zero.
        if (style.Look == ParticleLook.Spark && onScreen.Length() is > 0.001f and var speed)
            (cosine, sine, tail) = (onScreen.X / speed, onScreen.Y / speed, speed * style.Stretch);

        var heading = right * cosine + up * sine;
        var along = heading * (particle.Size + tail) / 2;
        var across = (up * cosine - right * sine) * particle.Size / 2;
        // Moving the centre back by half the tail leaves the front edge in place. A size of 1 and
        // a tail of 3 reach from 3.5 behind the particle to 0.5 ahead.
        var centre = particle.Position - heading * tail / 2;
        mesh.AddQuad(
            mesh.AddVertex(new Vertex(centre - along - across, particle.Tint, Vector2.Zero)),
            mesh.AddVertex(new Vertex(centre - along + across, particle.Tint, Vector2.UnitY)),
            mesh.AddVertex(new Vertex(centre + along + across, particle.Tint, Vector2.One)),
            mesh.AddVertex(new Vertex(centre + along - across, particle.Tint, Vector2.UnitX)));
    }

    private void AddChunk(Mesh mesh, in Particle particle)
    {
        var source = style.Mesh ?? ParticleShared.Run.Cube;
        var turn = Matrix4x4.CreateFromAxisAngle(particle.SpinAxis, float.DegreesToRadians(particle.Angle));
        // Must be read before the vertices are added, since it shifts the source's indices past
        // the chunks already in the mesh.
        int first = mesh.Vertices.Length;
        foreach (ref readonly var vertex in source.Vertices)
        {
            mesh.AddVertex(vertex with
            {
                Position = particle.Position + Vector3.TransformNormal(vertex.Position, turn) * particle.Size,
                Normal = Vector3.TransformNormal(vertex.Normal, turn),
                Color = vertex.Color * particle.Tint,
            });
        }

        var corners = source.Triangles;
        for (int i = 0; i < corners.Length; i += 3)
            mesh.AddTriangle(first + corners[i], first + corners[i + 1], first + corners[i + 2]);
    }
}
