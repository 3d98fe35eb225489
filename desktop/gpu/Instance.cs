namespace Airlift.Desktop;

/// <summary>One appearance of a mesh: the columns of its world matrix, and its two colours.</summary>
internal readonly record struct Instance(Vector4 X, Vector4 Y, Vector4 Z, Vector4 Color, Vector4 Flash)
{
    public bool IsMirrored => Vector3.Dot(Vector3.Cross(X.AsVector3(), Y.AsVector3()), Z.AsVector3()) < 0;

    public static Instance At(in Matrix4x4 world, Vector4 color = default, Vector4 flash = default)
    {
        var columns = Matrix4x4.Transpose(world);
        return new Instance(columns.X, columns.Y, columns.Z, color, flash);
    }
}
