using Framework.Utils;

namespace Airlift.Game;

/// <summary>How a casing leaves its weapon and falls.</summary>
[Authored]
public sealed class BulletShellData : DataAsset
{
    public float explosionForce = 10;
    public Vector3 direction = Axis.Up;
    public float gravityForce = 10;
    public RangeVectorValue randDirAdd = new();
}
