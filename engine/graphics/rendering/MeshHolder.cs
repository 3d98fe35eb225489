namespace Airlift.Engine;

/// <summary>Holds a mesh for the <see cref="MeshRenderer"/> beside it.</summary>
public sealed class MeshHolder : Component
{
    [Authored] public Mesh? Mesh { get; set; }
}
