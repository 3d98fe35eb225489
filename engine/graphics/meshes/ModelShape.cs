namespace Airlift.Engine;

/// <summary>One solid of a model or, when it has shapes or a model of its own, a group that is placed as one.</summary>
[Authored]
public sealed class ModelShape : IAuthoredRecord
{
    public ShapeKind Shape;

    /// <summary>The full extent of a solid, or the scale of a group.</summary>
    public Vector3 Size = Vector3.One;

    public Vector3 Position;
    public Vector3 Rotation;

    /// <summary>The colour of a solid, or the tint of a group.</summary>
    public Color Color = Color.White;

    /// <summary>When set, the colour runs from this at the bottom to <see cref="Color"/> at the top.</summary>
    public Color? BottomColor;

    // Past either end, the shader would mix beyond the lit colour and the plain one, or beyond no highlight at all.
    [Authored(Min = 0, Max = 1, Description = "Colour that ignores the light.")]
    public float Glow;

    [Authored(Min = 0, Max = 1, Description = "The strength of the sun's highlight.")]
    public float Gloss = 0.25f;

    /// <summary>Shades every face evenly, for a faceted look.</summary>
    public bool Flat;

    /// <summary>The width of the cut edges of a bevelled box or a cylinder.</summary>
    public float? Bevel;

    /// <summary>The number of sides of a round solid.</summary>
    public int Segments = 12;

    /// <summary>The size of the top as a share of the bottom's, along X and Z.</summary>
    public Vector2 Taper = Vector2.One;

    public MirrorAxis Mirror;

    /// <summary>How many there are. Each is turned about the origin by one more turn, then moved a step on.</summary>
    [Authored(Min = 0)]
    public int Count = 1;

    public Vector3 Step;
    public Vector3 Turn;

    /// <summary>The share of the copies that are there.</summary>
    public float Chance = 1;

    /// <summary>How far a copy may stray from its place, either way.</summary>
    public Vector3 Scatter;

    /// <summary>The share by which a copy may be larger or smaller.</summary>
    public Vector3 Stretch;

    /// <summary>Each copy is tinted with one of these.</summary>
    public Color[] Tints = [];

    public Model? Model;
    public List<ModelShape>? Shapes;

    // A model that holds itself, at once or through others, would be baked for ever when it is first drawn.
    void IAuthoredRecord.OnLoaded()
    {
        if (Model is not null && Holds(Model.Shapes, this, []))
        {
            throw new ContentException([new ContentFault("", 0, "model",
                $"'{Model.Name}' contains this shape again, so the model would contain itself without end.")]);
        }
    }

    private static bool Holds(List<ModelShape> shapes, ModelShape sought, HashSet<Model> seen)
    {
        foreach (var shape in shapes)
        {
            if (shape == sought
                || (shape.Shapes is { } group && Holds(group, sought, seen))
                || (shape.Model is { } model && seen.Add(model) && Holds(model.Shapes, sought, seen)))
                return true;
        }

        return false;
    }
}
