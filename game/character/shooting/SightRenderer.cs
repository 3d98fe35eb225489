/*
 * Rebuilds a flat mesh in its local XZ plane on each frame, with Z pointing along the shot.
 * Creation supplies the empty mesh, the fan's angle and the roll for vertical fans. Each frame
 * then copies the muzzle's position and direction before Draw picks length, colour and shape. The
 * two builders depend on Draw having cleared the mesh and set viewDistance.
 */
using static Airlift.Gameplay.ProjectileWeaponData;

namespace Airlift.Game;

/// <summary>Draws the player's aim from the muzzle: a line for a single shot, a cone for a fan.</summary>
public sealed class SightRenderer : SceneBehaviour
{
    private const int ConeSegments = 20;

    private static readonly int _colorProperty = ShaderProperty.Id("_Color");

    [Authored] private float tickness = 1f;
    [Authored] private Color _aimingEnemyColor = Color.Red;
    [Authored] private Color _notAimingEnemyColor = Color.Green;
    [Authored(Required = true)] private MeshHolder meshFilter = null!;
    [Authored(Required = true)] private MeshRenderer _meshRenderer = null!;
    [Authored(Required = true, MissingName = "_autoShooter")] private PlayerAutoShooter playerAutoShooter = null!;

    private readonly PropertyBlock _propertyBlock = new();
    private float viewDistance;
    private float viewAngle;
    private Transform _toFollow = null!;

    private ProjectileWeaponData WeaponData => playerAutoShooter.WeaponController.WeaponData;

    protected override void OnCreate()
    {
        meshFilter.Mesh = new Mesh();
        viewAngle = WeaponData.dispersionAngle;
        Draw();

        _toFollow = playerAutoShooter.WeaponController.ProjectilesSpawnTransform;
        // The -90 degree roll about Z stands the flat fan upright and leaves its forward axis
        // alone.
        meshFilter.Transform.LocalRotation = WeaponData.projectionType == ProjectionType.VERTICAL
            ? Rotations.FromEuler(0f, 0f, -90f)
            : Quaternion.Identity;
    }

    protected override void OnFrame()
    {
        Transform.Position = _toFollow.Position;
        Transform.Forward = _toFollow.Forward;
        Draw();
    }

    private void Draw()
    {
        var target = playerAutoShooter.CurrentOpponentTarget;
        // A target that exists while the shooter is idle still counts as not aiming, so the sight
        // keeps the weapon's full range.
        bool isAiming = target.Exists()
            && playerAutoShooter.CurrentAttackState != AProjectileAutoShooter.AttackState.IDLE;
        viewDistance = isAiming ? Vector3.Distance(target!.Target.Position, _toFollow.Position) : WeaponData.Range;
        _propertyBlock.SetColor(_colorProperty, isAiming ? _aimingEnemyColor : _notAimingEnemyColor);
        _meshRenderer.SetPropertyBlock(_propertyBlock);

        var mesh = meshFilter.Mesh!;
        // The builders' triangle indices start at 0, so last frame's vertices must go first.
        mesh.Clear();
        if (WeaponData.projectilesPerSalvo == 1)
            BuildLine(mesh);
        else
            BuildCone(mesh);
    }

    private void BuildLine(Mesh mesh)
    {
        float half = tickness / 2f;
        mesh.AddVertex(new Vertex(new Vector3(-half, 0f, 0f)));
        mesh.AddVertex(new Vertex(new Vector3(-half, 0f, viewDistance)));
        mesh.AddVertex(new Vertex(new Vector3(half, 0f, 0f)));
        mesh.AddVertex(new Vertex(new Vector3(half, 0f, viewDistance)));
        mesh.AddTriangle(0, 1, 2);
        mesh.AddTriangle(1, 3, 2);
    }

    private void BuildCone(Mesh mesh)
    {
        mesh.AddVertex(new Vertex(Vector3.Zero));
        for (int i = 0; i <= ConeSegments; i++)
        {
            // Sweeps from left to right around 90 degrees, which is straight ahead on Z: an angle
            // of 60 gives 120 at i = 0, 90 at i = 10 and 60 at i = 20.
            float degrees = 90f + viewAngle / 2f - viewAngle * i / ConeSegments;
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
            mesh.AddVertex(new Vertex(new Vector3(cos, 0f, sin) * viewDistance));
        }

        // Vertex 0 is the tip and the rim holds 1 to 21, so the last triangle's i + 1 still
        // exists.
        for (int i = 1; i <= ConeSegments; i++)
            mesh.AddTriangle(0, i, i + 1);
    }
}
