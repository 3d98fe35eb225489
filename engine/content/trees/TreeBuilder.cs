namespace Airlift.Engine;

/// <summary>
/// Makes the template objects of a plan in two passes, so that every object and component exists before the first
/// reference to one is followed.
/// </summary>
internal sealed class TreeBuilder(ContentLibrary library)
{
    public SceneObject Create(ObjectPlan plan)
    {
        var created = plan.Built = new SceneObject(plan.Name, plan.Rect is null ? typeof(Transform) : typeof(UiRect));
        created.Transform.Link(plan.Parent?.Built?.Transform);
        try
        {
            Arrange(plan, created.Transform);
            if (plan.Layer is not null)
                created.Layer = library.Settings.ReadLayer(plan.Layer);
            if (plan.Tag is not null)
                created.Tag = plan.Tag.AsText();
            if (plan.Active is not null)
                created.SetActive(SimpleValues.Read<bool>(plan.Active));
        }
        catch (ContentException error)
        {
            // The object is made all the same, so that the faults of the rest of the tree still come out.
            library.Batch.Record(plan.Locate(error));
        }

        foreach (var component in plan.Components)
            component.Built = created.AddComponent(component.Type);
        foreach (var child in plan.Children)
            Create(child);
        return created;
    }

    public void Fill(ObjectPlan root)
    {
        List<(ComponentPlan, ObjectPlan)> filled = [];
        Fill(root, filled);

        // Joining the batch last puts the components after all the assets and templates that they refer to.
        foreach (var (component, holder) in filled)
            library.Batch.Add(component.Built, component.Location, holder, fields: component.Fields);
    }

    private void Fill(ObjectPlan plan, List<(ComponentPlan, ObjectPlan)> filled)
    {
        var values = new ValueReader(library, plan);
        foreach (var component in plan.Components)
        {
            values.Fill(component.Built, component.Fields, keepsGoing: true);
            filled.Add((component, plan));
        }

        foreach (var child in plan.Children)
            Fill(child, filled);
    }

    private void Arrange(ObjectPlan plan, Transform transform)
    {
        if (plan.Rect is not null)
        {
            var placement = new RectPlacement();
            new ValueReader(library, plan).Fill(placement, plan.Rect);
            placement.ApplyTo((UiRect)transform);
        }

        if (plan.Position is not null)
            transform.LocalPosition = SimpleValues.Read<Vector3>(plan.Position);
        if (plan.Offset != Vector3.Zero)
            transform.LocalPosition += plan.Offset;
        if (plan.Rotation is not null)
            transform.LocalRotation = SimpleValues.Read<Quaternion>(plan.Rotation);
        if (plan.Scale is not null)
            transform.LocalScale = SimpleValues.Read<Vector3>(plan.Scale);
    }
}
