/*
 * Each test takes a copy of the shipped content, makes a slip or a harmless edit in one of its
 * files, and compares the faults then found with the exact text expected. The large theory
 * replaces one piece of a file per row and loads the small level of ProbeLevel on top of it. Its
 * text comes from the shipped folder and goes back through the host's Write, which has to happen
 * before ProbeLevel.FaultsIn or Content.Check reads it. The other two tests run Content.Check as
 * well or instead, to show that a slip shared by several levels is reported once.
 */
namespace Airlift.Game.Tests;

/// <summary>
/// Faults are compared whole and in order, so an extra fault fails a row just as a missing one
/// does. The expected texts hold the line numbers of the shipped files: a line added near the top
/// of characters/player.yaml moves the 5, 6, 7, 8 and 11 that many rows expect, and those rows have
/// to follow.
/// </summary>
public sealed class PlayableLevelTests
{
    private const string Course =
        "levels/probe.yaml:2 → themes/rooftops/stage.yaml:2 → level/stage.yaml:3 → level/course.yaml";

    /// <summary>
    /// Shared by the rows that leave no ground at all under the way: ground without its layer,
    /// ground of the template's own length, and droppable ground. The gap therefore runs the whole
    /// way, from the player at z 0 to the exit at z 142, a figure that matches the default length
    /// in ProbeLevel.FaultsOf.
    /// </summary>
    private const string Fall = $"{Course}:10 → characters/player.yaml:5: PlayerController: stands at z 0, and the " +
        "solid ground leaves a gap from z 0 to 142 on the way to the exit at z 142: nothing ends a fall, so the " +
        "player would fall for ever and the level would never end";

    // The ground in two pieces, the second from z 60 on, or after a gap narrower or wider than the player's body.
    private const string Split = "-30], with: { length: 90 } }\n  Rest: { template: level/solid, position: [0, 0, ";

    private const string PlayerMover =
        "  player-mover: { type: CharacterMoverData, moveForce: 3, moveMaxSpeed: 8, moveFrictionCoef: 0.2,\n" +
        "                  inAirMoveFrictionCoef: 0.2,\n" +
        "                  jumpForce: 0.3, gravityForce: 0.6, jumpDelay: 0.02 }\n";

    /// <summary>
    /// The line of characters/player that InlineMover takes the place of. It is also asserted by
    /// itself in the test of Content.Check, so a change to the jump effects in the template has to
    /// be made here and in InlineMover together.
    /// </summary>
    private const string Mover = "  CharacterMover: { jumpEffects: [^Feet#takeOff, ^Feet#tuck] }\n";

    // The player's mover with data of its own, written in the template rather than in data/characters.
    private const string InlineMover = "  CharacterMover:\n    jumpEffects: [^Feet#takeOff, ^Feet#tuck]\n" +
        "    characterMoverData: { type: CharacterMoverData, moveForce: 3, moveMaxSpeed: 8, ";

    /// <summary>
    /// The head of the runner's Reach entry, kept apart from its weapon so that a row can put the
    /// entry back with the same position and without the MeleeWeaponController, or with the
    /// controller moved to a child.
    /// </summary>
    private const string Reach = "      Reach:\n        position: [0, 1, 1.2]\n";

    /// <summary>
    /// The Reach entry complete with its weapon, as the text to search for. Both replacements end
    /// with 'components:' again, so that any component that follows in the file keeps its parent,
    /// and only the weapon is taken out or moved.
    /// </summary>
    private const string ReachOfTheRunner = Reach + "        components:\n" +
        "          MeleeWeaponController: { weaponData: data/weapons#runner, " +
        "hitEffects: [^:TemplateEffectActivator] }\n";

    /// <summary>
    /// The head of the runner's file down to 'Pivot:', and no further, so that a row can add
    /// components before the template, for the root, and others right after it, indented by four
    /// spaces, as the first key of Pivot. The rows on aim start from these numbers: 0.95 lies
    /// within the body's 0 to 1.6 and so does 0.3, while 2.4 lies above it.
    /// </summary>
    private const string TopOfTheRunner = "template: characters/parts/enemy\n" +
        "parameters: { kind: runner, height: 1.6, centre: 0.95, top: 2.05, barWidth: 96 }\nchildren:\n  Pivot:\n";

    private const string Hover =
        "  hover: { type: CharacterMoverData, moveForce: 3, moveMaxSpeed: 8, inAirMoveFrictionCoef: 0.2,\n";

    // Each slip passed the check and left a level that could not be won: the player standing still or never shooting,
    // an exit that the player walks through unseen, a helicopter that cannot drop its rope, no enemy for the exit to
    // count, enemies that the player's shots pass through, do no harm or are aimed past, or that the player's sight
    // takes for cover, a player hit by their own shots, or who stands on the casings that the gun throws out, a player
    // who never leaves the ground, or once off it never comes down, or who falls through it for ever, or whose layer
    // the ground's does not meet, a player held in a wall, or ground with a gap that the player falls through for ever,
    // though not one narrower than the player's body, nor the rounding between boxes placed to meet; or enemies that
    // failed in play for lack of the weapon that they attack with. An enemy may well do without a run, a jump or
    // gravity, may be aimed at low or high on its body, may take its hits below where they land, and may hold its
    // weapon anywhere below it, and so may the asset that the player's mover inherits from, which is led back to
    // through the inherits: or the with: that gave the player the value; an enemy's shots may hit other enemies. Data
    // written in the player's template is named at its own line. Each is one edit of a shipped file; the edits beside
    // them are of the same kind and harm nothing.
    [Theory]
    [InlineData("characters/player", "", "", null)]
    [InlineData("characters/player", "[^:CharacterStickInput, ", "[",
        $"{Course}:10 → characters/player.yaml:6: CharacterStickInput: starts switched off, and nothing in its scene " +
        "switches it on, as characters/player does as the state 'play' starts: the player could never move, nor " +
        "reach the exit")]
    [InlineData("characters/player", "^:PlayerAutoShooter, ^Beam", "^Beam",
        $"{Course}:10 → characters/player.yaml:7: PlayerAutoShooter: starts switched off, and nothing in its scene " +
        "switches it on, as characters/player does as the state 'play' starts: the player could never shoot, and " +
        "the exit would wait for the enemies for ever")]
    [InlineData("characters/player", "gameState: data/flow#play", "gameState: data/flow#outro",
        $"{Course}:10 → characters/player.yaml:6: CharacterStickInput: is switched on only as the state 'outro' " +
        "starts, by the ToAcivateOnState at levels/probe.yaml:2, and its level is played in 'intro' and 'play': " +
        "the player could not move while the level is played\n" +
        $"{Course}:10 → characters/player.yaml:7: PlayerAutoShooter: is switched on only as the state 'outro' " +
        "starts, by the ToAcivateOnState at levels/probe.yaml:2, and its level is played in 'intro' and 'play': " +
        "the player could not shoot while the level is played")]
    [InlineData("characters/player", "gameState: data/flow#play", "gameState: data/flow#intro", null)]
    [InlineData("resources/PhysicsSettings", "- { layers: [Default], meet: [Player] }", "",
        $"{Course}:14 → level/exit.yaml:9: endTrigger: 'Zone' lies on the layer 'Default', which " +
        "resources/PhysicsSettings does not let meet the player's layer 'Player', so the player could never enter it")]
    [InlineData("resources/PhysicsSettings", "layers: [Player, Enemy,", "layers: [Enemy,",
        $"{Course}:10 → characters/player.yaml:5: PlayerController: lies on the layer 'Player', which " +
        "resources/PhysicsSettings does not let meet the layer of its ground 'Ground': it would fall through the " +
        "ground for ever, and the level would never end")]
    [InlineData("resources/PhysicsSettings", "layers: [Player, Enemy,", "layers: [Player,",
        "levels/probe.yaml:5 → level/squad.yaml:5: kinds: 'runner' lies on the layer 'Enemy', which " +
        "resources/PhysicsSettings does not let meet the layer of its ground 'Ground': it would fall through the " +
        "ground for ever")]
    [InlineData("resources/PhysicsSettings", "layers: [Player, Enemy, Projectile, GoundOnly], meet:",
        "layers: [Enemy], meet: [Ground] }\n  - { layers: [Player, Projectile, GoundOnly], meet:", null)]
    [InlineData("resources/PhysicsSettings", "layers: [Player, Enemy, Projectile, GoundOnly], meet:",
        "layers: [Player], meet: [Ground, Obstacle] }\n  - { layers: [Enemy, Projectile, GoundOnly], meet:", null)]
    [InlineData("level/exit", "  Zone:\n", "  Zone:\n    layer: Enemy\n",
        $"{Course}:14 → level/exit.yaml:9: endTrigger: 'Zone' lies on the layer 'Enemy', which " +
        "resources/PhysicsSettings does not let meet the player's layer 'Player', so the player could never enter it")]
    [InlineData("level/exit", "  Zone:\n", "  Zone:\n    layer: Obstacle\n", null)]
    [InlineData("characters/player", "layer: Player", "layer: Enemy",
        $"{Course}:10 → characters/player.yaml:5: PlayerController: has no collider on the layer 'Player', by which " +
        "the exit knows the player: the player could never be picked up\ndata/weapons.yaml:10: collisionMask: " +
        "expected layers other than the player's own, found 'Enemy', on which the player lies: every shot would hit " +
        "the player as it leaves the muzzle")]
    [InlineData("characters/player", "blockAutoShootMask: [Ground, Obstacle]",
        "blockAutoShootMask: [Enemy, Obstacle]", $"{Course}:10 → characters/player.yaml:8: blockAutoShootMask: " +
        "expected layers that do not hold the enemies, found 'Enemy', on which lies all that the player's shots hit " +
        "of 'runner': the sight would take the enemy itself for cover, and the player would hold fire at it")]
    [InlineData("characters/player", "blockAutoShootMask: [Ground, Obstacle]", "blockAutoShootMask: []", null)]
    [InlineData("characters/player", "blockAutoShootMask: [Ground, Obstacle]",
        "blockAutoShootMask: [Ground, Obstacle, Projectile, Player]", null)]
    [InlineData("characters/runner", "template: characters/parts/enemy\n",
        "template: characters/parts/enemy\nlayer: GoundOnly\n",
        "levels/probe.yaml:5 → level/squad.yaml:5: kinds: 'runner' has no solid collider on a layer that the " +
        "player's shots hit (Ground, Enemy, Obstacle): it could never be killed, and the exit would wait for it for " +
        "ever")]
    [InlineData("characters/runner", "template: characters/parts/enemy\n",
        "template: characters/parts/enemy\ncomponents: { BoxCollider: { isTrigger: true } }\nlayer: Player\n",
        "levels/probe.yaml:5 → level/squad.yaml:5: kinds: 'runner' has no solid collider on a layer that the " +
        "player's shots hit (Ground, Enemy, Obstacle): it could never be killed, and the exit would wait for it for " +
        "ever")]
    [InlineData("characters/runner", "template: characters/parts/enemy\n",
        "template: characters/parts/enemy\nlayer: Obstacle\n",
        "levels/probe.yaml:5 → level/squad.yaml:5: kinds: 'runner' lies on the layer 'Obstacle', which " +
        "resources/PhysicsSettings does not let meet the layer of its ground 'Ground': it would fall through the " +
        $"ground for ever\n{Course}:10 → characters/player.yaml:8: blockAutoShootMask: expected layers that do not " +
        "hold the enemies, found 'Obstacle', on which lies all that the player's shots hit of 'runner': the sight " +
        "would take the enemy itself for cover, and the player would hold fire at it")]
    [InlineData("characters/runner", TopOfTheRunner,
        "components: { HealthDamageable: null }\n" + TopOfTheRunner,
        "levels/probe.yaml:5 → level/squad.yaml:5: kinds: 'runner' has no IDamageable, such as a HealthDamageable, " +
        "at or around what the player's shots hit of it: they would do it no harm, and the exit would wait for it " +
        "for ever")]
    [InlineData("characters/runner", TopOfTheRunner, "components: { HealthDamageable: null }\n" + TopOfTheRunner +
        "    components: { HealthDamageable: {} }\n", null)]
    [InlineData("characters/runner", "height: 1.6", "height: 0",
        "levels/probe.yaml:5 → level/squad.yaml:5: kinds: 'runner' is aimed at by the player at a height of 0.95, at " +
        "the target of its EnemyController, and what the player's shots hit of it spans 0 to 0: every shot would " +
        "pass over or under it, and the exit would wait for it for ever")]
    [InlineData("characters/runner", "centre: 0.95", "centre: 2.4",
        "levels/probe.yaml:5 → level/squad.yaml:5: kinds: 'runner' is aimed at by the player at a height of 2.4, at " +
        "the target of its EnemyController, and what the player's shots hit of it spans 0 to 1.6: every shot would " +
        "pass over or under it, and the exit would wait for it for ever")]
    [InlineData("characters/runner", "centre: 0.95", "centre: 0.3", null)]
    [InlineData("characters/runner", ReachOfTheRunner, Reach + "        components:\n",
        "levels/probe.yaml:5 → level/squad.yaml:5: kinds: 'runner' attacks by 'runner-attack', a MeleeAttackState, " +
        "and has no MeleeWeaponController: it would fail as it appears, and never strike")]
    [InlineData("characters/runner", ReachOfTheRunner, Reach + "        children:\n" +
        "          Blade: { components: { MeleeWeaponController: { weaponData: data/weapons#runner } } }\n" +
        "        components:\n", null)]
    [InlineData("data/characters", "runner-attack: { type: MeleeAttackState",
        "runner-attack: { type: WeaponAttackState",
        "levels/probe.yaml:5 → level/squad.yaml:5: kinds: 'runner' attacks by 'runner-attack', a WeaponAttackState, " +
        "and has no auto-shooter (AProjectileAutoShooter) beside its EnemyAI: it would fail as it appears, and never " +
        "strike")]
    [InlineData("characters/parts/character", "groundColliderController: { mask: [Ground] }",
        "groundColliderController: { mask: [] }",
        "characters/runner.yaml:2 → characters/parts/enemy.yaml:2 → characters/parts/character.yaml:13: mask: " +
        "expected a mask of the layers that the character stands on, found none: it would fall through every ground " +
        $"for ever\n{Course}:10 → characters/player.yaml:2 → characters/parts/character.yaml:13: mask: expected a " +
        "mask of the layers that the character stands on, found none: it would fall through every ground for ever")]
    [InlineData("characters/parts/character", "groundColliderController: { mask: [Ground] }",
        "groundColliderController: { mask: [Ground, Obstacle] }", null)]
    [InlineData("data/characters", "jumpForce: 0.3", "jumpForce: 0",
        "data/characters.yaml:6: jumpForce: expected a number above 0 for the player, found '0': the player could " +
        "never jump")]
    [InlineData("data/characters", "jumpForce: 0.3, gravityForce: 0.6", "jumpForce: 0.3, gravityForce: 0",
        "data/characters.yaml:6: gravityForce: expected a number above 0 for the player, found '0': the player " +
        "would never come down")]
    [InlineData("data/characters", "jumpForce: 0.3, gravityForce: 0.6", "jumpForce: 0.45, gravityForce: 0.9", null)]
    [InlineData("data/characters", "moveForce: 3, moveMaxSpeed: 8", "moveForce: 0, moveMaxSpeed: 8",
        "data/characters.yaml:4: moveForce: expected a number above 0 for the player, found '0': the player could " +
        "never run, nor reach the exit")]
    [InlineData("data/characters", "moveForce: 3, moveMaxSpeed: 8", "moveForce: 3, moveMaxSpeed: 0",
        "data/characters.yaml:4: moveMaxSpeed: expected a number above 0 for the player, found '0': the player could " +
        "never run, nor reach the exit")]
    [InlineData("data/characters", "moveForce: 3, moveMaxSpeed: 8", "moveForce: 0.5, moveMaxSpeed: 20", null)]
    [InlineData("data/characters", "moveForce: 5.5, moveMaxSpeed: 5.5", "moveForce: 0, moveMaxSpeed: 0", null)]
    [InlineData("data/characters", "inAirMoveFrictionCoef: 0.15, gravityForce: 0.6",
        "inAirMoveFrictionCoef: 0.15, gravityForce: 0, jumpForce: 0", null)]
    [InlineData("data/weapons", "[Enemy, Ground, Obstacle]", "[Enemy, Ground, Obstacle, Player]",
        "data/weapons.yaml:10: collisionMask: expected layers other than the player's own, found 'Player', on which " +
        "the player lies: every shot would hit the player as it leaves the muzzle")]
    [InlineData("data/weapons", "[Enemy, Ground, Obstacle]", "Everything",
        "data/weapons.yaml:10: collisionMask: expected layers other than the player's own, found 'Player', on which " +
        "the player lies: every shot would hit the player as it leaves the muzzle")]
    [InlineData("data/weapons", "[Player, Ground, Obstacle]", "[Player, Ground, Obstacle, Enemy]", null)]
    [InlineData("data/characters", PlayerMover, "  player-mover: { inherits: \"#hover\" }\n" + Hover +
        "          jumpForce: 0.3, gravityForce: 0 }\n",
        "data/characters.yaml:4 → data/characters.yaml:6: gravityForce: expected a number above 0 for the player, " +
        "found '0': the player would never come down")]
    [InlineData("data/characters", PlayerMover, "  player-mover: { inherits: \"#hover\", with: { fall: 0 } }\n" +
        Hover + "          parameters: { fall: 0.6 }, jumpForce: 0.3, gravityForce: $fall }\n",
        "data/characters.yaml:4: fall: expected a number above 0 for the player, found '0': the player would never " +
        "come down")]
    [InlineData("data/characters", PlayerMover, "  player-mover: { inherits: \"#hover\", with: { fall: 0.5 } }\n" +
        Hover + "          parameters: { fall: 0 }, jumpForce: 0.3, gravityForce: $fall }\n", null)]
    [InlineData("characters/player", Mover, InlineMover + "jumpForce: 0, gravityForce: 0.6 }\n",
        "characters/player.yaml:11: jumpForce: expected a number above 0 for the player, found '0': the player could " +
        "never jump")]
    [InlineData("characters/player", Mover, InlineMover + "jumpForce: 0.3, gravityForce: 0 }\n",
        "characters/player.yaml:11: gravityForce: expected a number above 0 for the player, found '0': the player " +
        "would never come down")]
    [InlineData("characters/player", Mover, InlineMover + "jumpForce: 0.3, gravityForce: 0.6 }\n", null)]
    [InlineData("effects/casing", "layer: GoundOnly", "layer: Ground",
        $"{Course}:10 → characters/player.yaml:2 → characters/parts/character.yaml:32 → " +
        "characters/figures/player.yaml:18 → weapons/rifle.yaml:13: templateToTrigger: 'casing' has a BoxCollider on " +
        "the layer 'Ground', on which 'Player' stands: a character would take each one for ground, stand on it as it " +
        "is thrown about, and run the way that it points, off its course")]
    [InlineData("effects/casing", "layer: GoundOnly", "layer: Default", null)]
    [InlineData("level/helicopter", ", ropeAnchor: ^Winch", "",
        $"{Course}:14 → level/exit.yaml:54 → level/helicopter.yaml:3: ropeAnchor: required by Helicopter, but not set")]
    [InlineData("level/helicopter", "rope: ^Rope, ", "",
        $"{Course}:14 → level/exit.yaml:54 → level/helicopter.yaml:3: rope: required by Helicopter, but not set")]
    [InlineData("level/squad", "count: 1,", "count: 0,",
        $"{Course}:14 → level/exit.yaml:4: EndGameTrigger: its level has neither an enemy spawner nor an enemy: the " +
        "exit opens only once the level has counted its enemies, and would never open; place squads, dropships or " +
        "ambushes under level/enemies")]
    [InlineData("level/spawner", "count: 1,", "count: 0,", null)]
    [InlineData("level/squad", "template: level/spawner", "template: level/spawnr",
        "levels/probe.yaml:5 → level/squad.yaml:4: template: expected the path of a template, found 'level/spawnr'")]
    [InlineData("level/course", "position: [0, 19, -11.2]", "position: [0, 19, 0]",
        $"{Course}:10 → characters/player.yaml:5: PlayerController: stands at z 0, before the start wall at z 6 of " +
        "the course placed at levels/probe.yaml:2: the player would be held there, and could never reach the exit")]
    [InlineData("level/course", "position: [0, 19, -11.2]", "position: [0, 19, -8]", null)]
    [InlineData("level/solid", "layer: Ground\n", "", Fall)]
    [InlineData("level/course", " with: { length: $(length + 70) } ", " ", Fall)]
    [InlineData("level/course", "{ length: $(length + 70) }", "{ length: $(length + 70), droppable: true }", Fall)]
    [InlineData("level/course", "-30], with: { length: $(length + 70) }", Split + "62], with: { length: 90 }",
        $"{Course}:10 → characters/player.yaml:5: PlayerController: stands at z 0, and the solid ground leaves a gap " +
        "from z 60 to 62 on the way to the exit at z 142: nothing ends a fall, so the player would fall for ever and " +
        "the level would never end")]
    [InlineData("level/course", "-30], with: { length: $(length + 70) }", Split + "60], with: { length: 90 }", null)]
    [InlineData("level/course", "-30], with: { length: $(length + 70) }", Split + "60.5], with: { length: 90 }", null)]
    [InlineData("level/course", "-30], with: { length: $(length + 70) }",
        "-30], with: { length: 40.3 } }\n  Rest: { template: level/solid, position: [0, 0, 10.3], with: { length: 140 }",
        null)]
    [InlineData("level/course", "position: [0, 0, -30], with: { length: $(length + 70) }",
        "position: [0, 0, -40], with: { length: $(length + 80) }", null)]
    public void ALevelThatCouldNotBeWonIsRefusedAtTheLineOfTheSlip(string file, string from, string to, string? fault)
    {
        // Every row builds a host for itself and disposes of it at the end of the test, so the
        // edit is made on a fresh start.
        using var host = TestHost.WithShippedContent();
        // Read from the shipped folder, where the files carry their extension. The rows leave it
        // out, because the host's Write takes the path without one.
        string shipped = File.ReadAllText(Path.Combine(Repository.ContentFolder, $"{file}.yaml"));
        // A search text that is gone from the file would make Replace return it unchanged, and a
        // row that expects no fault would then pass without having tried its edit. Only the row
        // with an empty search text is let through: it loads the content as shipped and shows that
        // the probe level has no fault of its own.
        Assert.True(from.Length == 0 || shipped.Contains(from), $"{file} no longer holds '{from}'");
        // Replace throws on an empty search text, hence the branch. Otherwise it changes every
        // place where the text occurs, so a row has to quote enough to single out its target:
        // 'moveForce: 3, moveMaxSpeed: 8' is the player's pair, while 'moveForce: 5.5,
        // moveMaxSpeed: 5.5' belongs to another mover.
        host.Write(file, from.Length == 0 ? shipped : shipped.Replace(from, to));

        // The faults are joined by line breaks, so a row that expects two writes them in one
        // string with a line break between, in the order in which loading returns them, as the row
        // for the state 'outro' does. A null becomes the empty string, which only a load without
        // faults equals.
        Assert.Equal(fault ?? "", string.Join('\n', ProbeLevel.FaultsIn(host)));
    }

    // Dragged under the player, the exit passed the check, kept its distance from the player, who walked on for ever,
    // and the level never ended. Dragged under an object of its own, it is as good as before. The slip lies in the
    // course, and the check of all the content names it there once, not again for each level built on it.
    [Theory]
    [InlineData("", $"{Course}:15 → level/exit.yaml:4: EndGameTrigger: stands below the player 'Player', and would " +
        "move with the player, who could never reach it: the level could never be left")]
    [InlineData("  Pad:\n", null)]
    public void AnExitDraggedUnderThePlayerIsAFaultOfItsLine(string parent, string? fault)
    {
        // The exit is moved by cutting its lines out of the course and putting them back deeper,
        // instead of by a fixed replacement, so the test does not depend on what stands inside the
        // exit's entry.
        using var host = TestHost.WithShippedContent();
        // Read as lines, without their line ends, so that the whole-line comparison below holds
        // whichever line ending the file was saved with.
        string[] lines = File.ReadAllLines(Path.Combine(Repository.ContentFolder, "level/course.yaml"));
        // Matches the whole line, two spaces included. If the entry were renamed, the index would
        // be -1 and the ranges below would throw, so the test fails instead of passing on an
        // unmoved exit.
        int exit = Array.IndexOf(lines, "  Exit:");
        // The entry ends at the first later line indented by fewer than four spaces. The search
        // starts after the heading, which has only two itself and would end the entry at once.
        // Another line has to follow the entry in the file, for without one the index is -1 and
        // the range throws.
        int end = Array.FindIndex(lines, exit + 1, line => !line.StartsWith("    ", StringComparison.Ordinal));
        // Four more spaces take the entry two levels down: '  Exit:' becomes '      Exit:', just
        // inside the '    children:' written above it.
        string moved = string.Concat(lines[exit..end].Select(line => $"    {line}\n"));
        host.Write("level/course", string.Join('\n', lines[..exit]) + $"\n{parent}    children:\n{moved}" +
            string.Join('\n', lines[end..]));

        // Loaded through the probe level, the fault carries the whole trail from that level down
        // to the exit.
        Assert.Equal(fault ?? "", string.Join('\n', ProbeLevel.FaultsIn(host)));
        // Content.Check names the same slip from the course alone, so the expected text is the
        // same fault with its trail cut: 'levels/probe.yaml:2 → … → level/course.yaml:15' becomes
        // 'level/course.yaml:15'. Comparing the whole list also proves that no second fault is
        // found, and for the exit under Pad that there is none.
        Assert.Equal(fault is null ? [] : [fault.Replace(Course, "level/course.yaml", StringComparison.Ordinal)],
            Content.Check().Select(found => found.ToString()));
    }

    // Every level places the player, and the data written in its template is one slip, which the check names once.
    [Fact]
    public void DataInThePlayersTemplateIsOneFaultForEveryLevel()
    {
        // No probe level is loaded here; the shipped levels that place the player are what could
        // repeat the fault.
        using var host = TestHost.WithShippedContent();
        string shipped = File.ReadAllText(Path.Combine(Repository.ContentFolder, "characters/player.yaml"));
        // Checked first so that a changed template is reported as the missing text. Otherwise
        // Replace would do nothing, and the test would fail further down over a fault that never
        // came.
        Assert.Contains(Mover, shipped, StringComparison.Ordinal);
        host.Write("characters/player", shipped.Replace(Mover, InlineMover + "jumpForce: 0, gravityForce: 0.6 }\n"));

        // The list has exactly one entry, and its path begins at the player's template with no
        // trail of levels before it.
        Assert.Equal(
            ["characters/player.yaml:11: jumpForce: expected a number above 0 for the player, found '0': the player " +
                "could never jump"],
            Content.Check().Select(fault => fault.ToString()));
    }
}
