/*
 * Builds a small fighting scene out of YAML, for tests to shape through the constructor's
 * fragments. The constructor writes the shared assets first, then spawns the ground and a player
 * that refer to them by name, and steps for 0.2 seconds so that tests begin with a settled scene.
 * Enemies come from the same character template, and the methods that add them differ in the AI
 * states and weapons they pass on. PushStick moves the player through the shared stick event.
 */
using System.Globalization;

namespace Airlift.Game.Tests;

/// <summary>Flat ground with an armed player at the origin, to which a test adds enemies.</summary>
internal sealed class Arena : TestHost
{
    /// <summary>
    /// Player and enemies are both built from this, so a changed number affects both. The box is
    /// 1.8 high with its centre at 0.9, which puts the feet at the object's own position.
    /// </summary>
    private const string Character = """
        components:
          Entity: {}
          Health: { customStartHp: 100 }
          HealthDamageable: {}
          RigidBody: { isKinematic: true }
          BoxCollider: { size: [0.7, 1.8, 0.7], center: [0, 0.9, 0] }
          CharacterMover:
            pivot: ^Pivot
            groundColliderController: { mask: [Ground] }
            characterMoverData:
              { jumpForce: 0.3, gravityForce: 0.6, moveForce: 4, moveMaxSpeed: 8, moveFrictionCoef: 0.25 }
          CharacterAnimator: { characterAnimatorData: {} }
        children:
          Chest: { position: [0, 1, 0] }
          Pivot:
            children:
              Body: { components: { AnimationController: {} } }
              Weapon: { position: [0, 1, 0] }
              Ahead: { position: [0, 0, 2] }
        """;

    /// <summary>
    /// The enemies' shot inherits the player's and replaces its mask, so that it hits players and
    /// obstacles instead of enemies. Punching and shooting both name the chase as the state to stop
    /// while they play.
    /// </summary>
    private const string Data = """
        assets:
          sight: { type: PlayerAutoShooterData, range: 10, maxRange: 14 }
          shot:
            type: LinearProjectileData
            maxDistance: 12
            projectileTemplate: bullet
            collisionMask: [Enemy, Obstacle]
            projectileDamageData: { type: SimpleProjectileDamageData }
          enemyShot: { inherits: "#shot", collisionMask: [Player, Obstacle] }
          enemyGun: { type: ProjectileWeaponData, projectileData: "#enemyShot" }
          chase: { type: MoveToPlayerState }
          punch: { type: MeleeAttackState, toStopWhenPlaying: ["#chase"] }
          shoot: { type: WeaponAttackState, attackRange: 8, toStopWhenPlaying: ["#chase"] }
        """;

    /// <summary>
    /// The fragments are pasted in as they are: the first line takes the depth of its place, while
    /// further lines must bring their full indentation. The gun fragment lands inside braces, so it
    /// has to be written as comma-separated entries.
    /// </summary>
    public Arena(string playerExtras = "", string playerChildren = "", string gun = "", params object[] services)
        : base(options => options with { Services = services })
    {
        // The assets are written before anything is spawned, because the player below names both
        // the template and the data.
        Write("character", Character);
        Write("data", Data);
        Write("bullet", """
            layer: Projectile
            components: { LinearProjectile: {}, SphereCollider: { radius: 0.1, isTrigger: true } }
            """);
        // The box is 1 high with its centre at -0.5, so its top is at 0, and it reaches 100 to
        // either side along Z.
        Spawn("""
            layer: Ground
            position: [0, -0.5, 0]
            components: { GroundPlatform: {}, BoxCollider: { size: [4, 1, 200] } }
            """);
        Player = Spawn<PlayerController>($$"""
            template: character
            layer: Player
            components:
              PlayerController: { target: ^Chest }
              CharacterStickInput: { characterInputData: {} }
              PlayerAutoShooter: { autoShooterData: data#sight, blockAutoShootMask: [Obstacle] }
              {{playerExtras}}
            children:
              Lens: { components: { RigCamera: { fieldOfView: 40, noise: { amplitudeGain: 2 } } } }
              LookAt: {}
              Sight:
                components: { SightRenderer: { playerAutoShooter: ^/, meshFilter: ^Beam, meshRenderer: ^Beam } }
                children: { Beam: { components: { MeshHolder: {}, MeshRenderer: {} } } }
              ^Weapon:
                components:
                  ProjectileWeaponController:
                    { projectilesSpawnTransform: ^., weaponData: { projectileData: data#shot, {{gun}} } }
              {{playerChildren}}
            """);
        Gun = Player.GetComponent<PlayerAutoShooter>()!;
        StepSeconds(0.2);
    }

    public PlayerController Player { get; }

    public PlayerAutoShooter Gun { get; }

    /// <summary>
    /// Has no AI states, so it serves as a target that neither chases nor attacks.
    /// </summary>
    public EnemyController Dummy(float z) => Enemy(z, states: "");

    public EnemyController Boxer(float z) => Enemy(z, states: "data#chase, data#punch");

    public EnemyController Gunner(float z) => Enemy(
        z,
        states: "data#chase, data#shoot",
        weapon: """
            ProjectileWeaponController: { projectilesSpawnTransform: ^., weaponData: data#enemyGun }
            """,
        extras: "EnemyAutoShooter: { autoShooterData: {} }");

    /// <summary>
    /// The push holds until the next one, so a test lets go by pushing (0, 0). An x of 1 makes the
    /// player run towards positive Z.
    /// </summary>
    public static void PushStick(float x, float y) =>
        Content.Shared<StickMoveEvent>().Trigger(StickSide.LEFT, new Vector3(x, 0, y), default, true);

    /// <summary>
    /// The invariant culture keeps the decimal point: where a comma is used, a z of 2.5 would be
    /// written as 2,5 and give the position a fourth number.
    /// </summary>
    private EnemyController Enemy(
        float z, string states, string weapon = "MeleeWeaponController: { weaponData: {} }", string extras = "") =>
        Spawn<EnemyController>(string.Create(CultureInfo.InvariantCulture, $$"""
            template: character
            layer: Enemy
            position: [0, 0, {{z}}]
            components:
              EnemyController: { target: ^Chest }
              EnemyAI: { parralelStates: [{{states}}] }
              {{extras}}
            children:
              ^Weapon: { components: { {{weapon}} } }
            """));
}
