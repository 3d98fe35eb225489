/*
 * Checks that changing the colour of one renderer leaves others with the same material alone, and
 * that Renderer.Active follows switching and destruction.
 */
namespace Airlift.Engine.Tests;

public sealed class RendererTests
{
    [Fact]
    public void BlocksAndOwnMaterialsTintOneRendererAndLeaveTheSharedMaterialAlone()
    {
        using var host = new TestHost();
        var blocked = host.Spawn<Renderer>("components: { MeshRenderer: { material: { color: [0, 0, 1] } } }");
        // Copied before any tint is set, so all three start from the same blue material.
        var (owning, plain) = (SceneObject.Spawn(blocked), SceneObject.Spawn(blocked));

        var block = new PropertyBlock();
        block.SetColor("_Color", Color.Red);
        blocked.SetPropertyBlock(block);
        // Cleared after it was set, yet red is still expected: the renderer must keep the values
        // it was given.
        block.Clear();
        owning.OwnMaterial.Color = Color.Green;

        Assert.Same(owning.Material, owning.OwnMaterial);
        Assert.Equal([Color.Red, Color.Green, new Color(0, 0, 1)], [Drawn(blocked), Drawn(owning), Drawn(plain)]);

        static Color Drawn(Renderer renderer) =>
            Color.FromVector(renderer.Resolve(ShaderProperty.Color, renderer.Material));
    }

    [Fact]
    public void OnlyEnabledRenderersAreActive()
    {
        using var host = new TestHost();
        var all = Enumerable.Range(0, 4).Select(_ => host.Spawn<Renderer>("components: { MeshRenderer: {} }")).ToList();

        all[0].Enabled = false;
        all[3].SceneObject.Destroy();
        all[1].SceneObject.SetActive(false);
        host.Step();
        all[0].Enabled = true;

        // Sorted by identifier, so the place that the first renderer takes when enabled again
        // doesn't matter.
        Assert.Equal([all[0], all[2]], Renderer.Active.ToArray().OrderBy(renderer => renderer.InstanceId));
    }
}
