namespace Airlift.Engine;

/// <summary>A ribbon that faces the camera along the way its object has lately come.</summary>
public sealed class TrailRenderer : Renderer
{
    [Authored] private float _width = 0.1f;

    /// <summary>How far the object moves before the ribbon gets another joint.</summary>
    [Authored] private float _spacing = 0.1f;

    [Authored] private bool _additive;
    [Authored] private float _softness = 0.7f;

    /// <summary>From the head of the ribbon to its tail.</summary>
    [Authored] private float[] _widthOverLength = [1, 0];
    [Authored] private Color[] _colors = [];

    private readonly List<(Vector3 Position, float Time)> _points = [];
    private Mesh? _drawn;

    public TrailRenderer() => CastsShadows = false;

    /// <summary>The seconds for which a place stays part of the trail.</summary>
    [Authored(Min = 0)] public float Time { get; set; } = 0.2f;

    public override Matrix4x4 DrawMatrix => Matrix4x4.Identity;

    public override Bounds Bounds
    {
        get
        {
            var (min, max) = (Transform.Position, Transform.Position);
            foreach (var (position, _) in _points)
                (min, max) = (Vector3.Min(min, position), Vector3.Max(max, position));

            return new Bounds((min + max) / 2, max - min + new Vector3(_width));
        }
    }

    public void Clear() => _points.Clear();

    public override Mesh? MeshFor(Camera camera)
    {
        if (_points.Count < 2)
            return null;

        var mesh = _drawn ??= new Mesh();
        mesh.Clear();
        var eye = camera.Transform.Position;
        int head = _points.Count - 1;
        float span = MathF.Max(_points[head].Time - _points[0].Time, 0.0001f);
        for (int i = 0; i <= head; i++)
        {
            var (position, time) = _points[i];
            float age = (_points[head].Time - time) / span;
            var heading = _points[Math.Min(i + 1, head)].Position - _points[Math.Max(i - 1, 0)].Position;
            float width = _width * Ramp.At(_widthOverLength, age);
            var side = Vector3.Cross(heading, eye - position).Normalized() * width / 2;
            var color = Ramp.At(_colors, age);

            // The ribbon crosses the middle of the material's soft disc, so only its edges fade.
            mesh.AddVertex(new Vertex(position - side, color, new Vector2(0.5f, 0)));
            int last = mesh.AddVertex(new Vertex(position + side, color, new Vector2(0.5f, 1)));
            if (i > 0)
                mesh.AddQuad(last - 3, last - 2, last, last - 1);
        }

        return mesh;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ParticleShared.Run.Dress(this, _additive, _softness);
        Clear();
    }

    protected override void OnLateFrame()
    {
        // The newest point rides on the object until it is far enough from the one before to stay behind.
        if (_points is [.., var before, var newest] && Vector3.Distance(before.Position, newest.Position) < _spacing)
            _points.RemoveAt(_points.Count - 1);

        _points.Add((Transform.Position, Clock.Time));
        DropOlderThan(Clock.Time - Time);
    }

    private void DropOlderThan(float cutOff)
    {
        while (_points.Count > 1 && _points[1].Time <= cutOff)
            _points.RemoveAt(0);

        // The tail slides along its segment, so the trail shortens evenly and not joint by joint.
        if (_points is [var tail, var next, ..] && tail.Time < cutOff)
        {
            float share = Maths.InverseLerp(tail.Time, next.Time, cutOff);
            _points[0] = (Vector3.Lerp(tail.Position, next.Position, share), cutOff);
        }
    }
}
