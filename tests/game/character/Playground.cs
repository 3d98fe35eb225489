/*
 * Builds a small level in code and puts one scripted character into it, on top of the hosting that
 * TestHost gives. A test lays Ground and Obstacle pieces first, then calls Enter, which spawns the
 * character and lets it settle. After that Run advances the physics with a held stick, and Hit
 * strikes from a chosen side. Mover, Health, Position and State depend on what Enter stores, so
 * they cannot be used before it.
 */
using System.Globalization;

namespace Airlift.Game.Tests;

/// <summary>A playable character, and the pieces to build a level around it. Without any it falls for ever.</summary>
internal sealed class Playground : TestHost
{
    /// <summary>
    /// Half of the 0.7 that the character's BoxCollider is wide in the template below; the two must
    /// change together.
    /// </summary>
    public const float HalfWidth = 0.35f;

    /// <summary>
    /// Enter fills pushSeconds through the template's parameter. The 10000 start points let a
    /// character take many hits of 1, while a single hit of 10000 still kills it. Tests rely on the
    /// masses, the 0.3 push height and the 4 s before destruction, so changing those here changes
    /// their expected numbers.
    /// </summary>
    private const string Character = """
        layer: Player
        parameters: { pushSeconds: 0.3 }
        components:
          Entity: {}
          Health: { customStartHp: 10000 }
          RigidBody: { isKinematic: true, interpolate: true }
          BoxCollider: { size: [0.7, 1.8, 0.7], center: [0, 0.9, 0] }
          CharacterMover:
            pivot: ^Body
            groundColliderController: { mask: [Ground] }
            obstaclesColliderController: { mask: [Obstacle] }
            characterMoverData:
              { jumpForce: 0.3, gravityForce: 0.6, moveForce: 3, moveMaxSpeed: 8, jumpDelay: 0.04,
                moveFrictionCoef: 0.2, inAirMoveFrictionCoef: 0.2 }
          HitPushBackerController:
            pushBackerData:
              curvedMoveData:
                duration: $pushSeconds
                timeCurve: [[0, 0], [1, 1]]
                heightCurve: [[0, 0], [0.5, 1], [1, 0]]
                heightDiretion: [0, 0.3, 0]
          HealthDamageTaker: { hitEffects: [^.:EffectCounter#hit], deathEffects: [^.:EffectCounter#death] }
          EffectCounter#hit: {}
          EffectCounter#death: {}
          HealthRagdollController:
            { explosionFromTransform: ^Chest, timeBeforeDestruction: 4, characterRenderers: [^Chest], deathMat: {} }
        children:
          Body:
            components: { RagDollController: {} }
            children:
              Hips:
                layer: GoundOnly
                position: [0, 0.8, 0]
                components: { RigidBody: { mass: 2, lockedAxes: X }, BoxCollider: { size: 0.4 } }
                children:
                  Chest:
                    layer: GoundOnly
                    position: [0, 0.2, 0]
                    components:
                      RigidBody: { mass: 2 }
                      BoxCollider: { size: 0.5, center: [0, 0.25, 0] }
                      Joint: { swing: 15 }
                      MeshRenderer: {}
                    children:
                      Gun: { layer: GoundOnly, components: { RigidBody: { mass: 4 }, BoxCollider: { size: 0.2 } } }
        """;

    /// <summary>
    /// Null until Enter has run, as are the two properties below.
    /// </summary>
    private RigidBody _body = null!;
    private Health _attacker = null!;

    public CharacterMover Mover { get; private set; } = null!;

    public Health Health { get; private set; } = null!;

    public Vector3 Position => _body.Position;

    public CharacterState State => Mover.CurrentCharacterState;

    /// <summary>Lays a ground whose top runs between two (z, y) points.</summary>
    public void Ground(float z0, float y0, float z1, float y1, float thickness = 1, bool canTraverse = false)
    {
        var ground = Spawn($"{{ layer: Ground, components: {{ GroundPlatform: {{ canTraverse: {canTraverse} }} }} }}");
        var (from, to) = (new Vector3(0, y0, z0), new Vector3(0, y1, z1));
        ground.Transform.Forward = to - from;
        // Up is read after Forward has tilted the piece, so sinking it by half its thickness along
        // Up leaves the top face on the line asked for, even on a slope. Ground(-40, 0, 40, 0) is
        // centred at (0, -0.5, 0) and is 80 long.
        ground.Transform.Position = (from + to) / 2 - ground.Transform.Up * (thickness / 2);
        ground.Transform.LocalScale = new(6, thickness, Vector3.Distance(from, to));
        ground.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// Takes the box by its edges, which needs z1 above z0 and top above bottom. Obstacle(1, 1.5f,
    /// 0, 20) is centred at y = 10, z = 1.25 and scaled to (6, 20, 0.5).
    /// </summary>
    public SceneObject Obstacle(float z0, float z1, float bottom, float top)
    {
        var obstacle = Spawn("{ layer: Obstacle, components: { BoxCollider: {} } }");
        obstacle.Transform.Position = new(0, (bottom + top) / 2, (z0 + z1) / 2);
        obstacle.Transform.LocalScale = new(6, top - bottom, z1 - z0);
        return obstacle;
    }

    /// <summary>Drops the character into the level and lets it land.</summary>
    public void Enter(float z = 0, float y = 0.5f, float pushSeconds = 0.3f)
    {
        Write("character", Character);
        _attacker = Spawn<Health>("components: { Entity: {}, Health: { customStartHp: 1 } }");
        // The invariant culture keeps a decimal point in the numbers; a decimal comma would split
        // 0.5 into two items of the position list.
        Mover = Spawn<CharacterMover>(string.Create(CultureInfo.InvariantCulture,
            $"{{ template: character, position: [0, {y}, {z}], with: {{ pushSeconds: {pushSeconds} }} }}"));
        (Health, _body) = (Mover.GetComponent<Health>()!, Mover.GetComponent<RigidBody>()!);
        // Thirty steps with the stick at rest cover the fall from the default height of 0.5.
        Run(0, 30);
    }

    /// <summary>Holds the stick for a number of physics steps.</summary>
    public void Run(float direction, int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            // The direction is handed over again before each step, so it holds for the whole run.
            Mover.Move(direction);
            Host.Step(Clock.PhysicsStep);
        }
    }

    public void Hit(float towards, int damage = 1)
    {
        // Puts the attacker on the side the blow comes from: towards 1 places it one unit behind
        // the character on z and strikes forwards.
        _attacker.Transform.Position = Position - Axis.Forward * towards;
        Health.DecrementHp(damage, _attacker, Axis.Forward * towards);
    }

    public void AssertStandsAt(float height)
    {
        Assert.Equal(CharacterState.ON_GROUND, State);
        Assert.Equal(height, Position.Y, 0.02f);
    }
}
