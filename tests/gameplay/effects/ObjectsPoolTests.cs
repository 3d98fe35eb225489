/*
 * Checks how the object pool lends, takes back, limits and forgets instances of a template. Each
 * test gets a fresh host and a "spark" template, asks the pool for instances, and hands them back
 * by setting their State, by hiding a parent or by destroying them. The state of an instance
 * decides whether the pool may lend it again, and its place in the order of making decides when.
 * Destruction needs a host step before the pool is asked again.
 */
using Fenwix.Zestra.Pool;

namespace Airlift.Gameplay.Tests;

public sealed class ObjectsPoolTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly PoolableObject _template;

    public ObjectsPoolTests()
    {
        // The template must be written before it is loaded; the host already exists, since field
        // initialisers run before the constructor body.
        _host.Write("spark", "components: { PoolableObject: { } }");
        _template = Content.Load<PoolableObject>("spark");
    }

    /// <summary>
    /// Read afresh on each use, so a test that spawns an ObjectsPool of its own from YAML is not
    /// left with an earlier instance.
    /// </summary>
    private static ObjectsPool Pool => ObjectsPool.Instance!;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ADescriptorFillsThePoolAndKeepsItsParentAndLimitAfterCleaning()
    {
        var owner = _host.Spawn("""
            components:
              ObjectsPool: { pools: [{ pO: spark, count: 2, limit: 2, parent: ^Shelf }] }
            children: { Shelf: { } }
            """);
        var shelf = owner.Transform.Children[0];
        string?[] expected = [$"{_template.Name}_0", $"{_template.Name}_1", null];
        Assert.Equal([false, false], shelf.Children.Select(child => child.SceneObject.IsSwitchedOn));
        // The array serves only to ask three times: two instances are lent, and the third request
        // meets the limit of 2 and gets null.
        Assert.Equal(expected, expected.Select(_ => Pool.GetAvailable(_template)?.Name).ToArray());

        Pool.Clean();
        _host.Step();
        Assert.Equal((false, 0, 0), (Pool.Has(_template), Pool.ObjectsCount, shelf.Children.Count));

        // The same names and the same null show that the pool refills itself on demand, numbering
        // from 0, with the descriptor's limit still in force.
        Assert.Equal(expected, expected.Select(_ => Pool.GetAvailable(_template)?.Name).ToArray());
        Assert.Equal(2, shelf.Children.Count);
    }

    [Fact]
    public void GrowsOnlyWhenAllowedAndNothingIsFree()
    {
        Assert.Null(Pool.GetAvailable(_template, expand: false));
        Assert.False(Pool.Has(_template));
        var first = Pool.GetAvailable(_template)!;
        var second = Pool.GetAvailable(_template)!;

        // Assignment runs from right to left, so first is handed back before second.
        second.State = first.State = PoolObjectState.CAN_RESPAWN;

        Assert.Same(first, Pool.GetAvailable(_template));
        // The limit is compared with the count before the call. Two held against a limit of 2
        // refuses; two against 3 lets all five in, which makes 7.
        Assert.False(Pool.Add(_template, 5, limit: 2));
        Assert.True(Pool.Add(_template, 5, limit: 3));
        Assert.Equal(7, Pool.ObjectsCount);
        Assert.Equal([first], Pool.GetAllInUse(_template));
    }

    [Fact]
    public void TheFirstMadeOfTheFreeInstancesIsLentWhateverOrderTheyCameBackIn()
    {
        var made = Enumerable.Range(0, 6).Select(_ => Pool.GetAvailable(_template)!).ToArray();
        // Handed back out of order on purpose, so that lending by order of return would give
        // made[4] first.
        foreach (int back in (int[])[4, 1, 5, 2, 3])
            made[back].State = PoolObjectState.CAN_RESPAWN;
        made[0].State = PoolObjectState.AVAILABLE;
        made[3].SceneObject.Destroy();
        _host.Step();

        // Lent by its class, it is no longer free for its template either; one that was destroyed is passed over.
        Assert.Same(made[0], Pool.GetAvailable<PoolableObject>());
        // The range made[1..5] has four elements and only sets the number of requests; made[3] is
        // missing from the results because it was destroyed.
        Assert.Equal([made[1], made[2], made[4], made[5]], made[1..5].Select(_ => Pool.GetAvailable(_template)));
        // A new instance is numbered by how many the pool holds: six made less one destroyed is
        // five, hence the suffix _5 again.
        Assert.Equal($"{_template.Name}_5", Pool.GetAvailable(_template)!.Name);
        Assert.DoesNotContain(made[3], Pool.GetAllInUse(_template));

        Pool.RemoveTemplate(_template);
        // Removing the template makes its numbering start over at 0, yet an instance lent before
        // that can still come back and be found by its class.
        made[1].State = PoolObjectState.CAN_RESPAWN;
        Assert.Equal($"{_template.Name}_0", Pool.GetAvailable(_template)!.Name);
        Assert.Same(made[1], Pool.GetAvailable<PoolableObject>());
    }

    [Theory]
    [InlineData(true, new[] { PoolObjectState.AVAILABLE, PoolObjectState.AVAILABLE })]
    [InlineData(false, new PoolObjectState[0])]
    public void HidingItsParentHandsAnInstanceBackIfItRespawns(bool autoRespawn, PoolObjectState[] expected)
    {
        var parent = new SceneObject("Parent");
        var instance = Pool.GetAvailable(_template)!;
        instance.Transform.SetParent(parent.Transform);
        instance.AutoRespawn = autoRespawn;
        List<PoolObjectState> seen = [];
        instance.stateChangedEvent += changed => seen.Add(changed.State);

        // Hiding the parent switches a respawning instance off itself, so showing the parent again
        // does not bring it back. Recycle then returns false, as the instance is already free.
        parent.SetActive(false);
        parent.SetActive(true);

        Assert.Equal(expected, seen);
        Assert.Equal(!autoRespawn, instance.SceneObject.ActiveInHierarchy);
        Assert.Equal(!autoRespawn, Pool.Recycle(instance));
    }

    [Fact]
    public void DestroyedInstancesAreDroppedAndNoLongerCountTowardsTheLimit()
    {
        var lost = Pool.GetAvailable(_template, limit: 1)!;
        lost.SceneObject.Destroy();
        _host.Step();

        Assert.True(Pool.GetAvailable(_template, limit: 1).Exists());
        Assert.Single(Pool.GetAlInlUse<PoolableObject>());

        // Touching the state of a destroyed instance logs a warning instead of throwing, and it is
        // the only warning of the whole test.
        lost.State = PoolObjectState.IN_USE;
        Assert.StartsWith("object destroyed ", Assert.Single(_host.Messages(LogKind.Warning)));
    }

    // An effect that does not respawn, lent to a character that was then destroyed, never comes back, and must not
    // hold its place under the limit for the rest of the level.
    [Fact]
    public void AnInstanceDestroyedOnLoanWithoutHandingItselfBackLeavesRoomUnderTheLimit()
    {
        var character = new SceneObject("Character");
        var lost = Pool.GetAvailable(_template, limit: 1)!;
        lost.AutoRespawn = false;
        lost.Transform.SetParent(character.Transform);
        character.Destroy();
        _host.Step();

        var next = Pool.GetAvailable(_template, limit: 1);
        Assert.True(next.Exists());
        Assert.Equal([next], Pool.GetAllInUse(_template));
        // Only the one place came free: the limit of 1 still holds for the replacement.
        Assert.Null(Pool.GetAvailable(_template, limit: 1));
    }

    [Fact]
    public void QueriesByClassMatchTheExactClass()
    {
        var template = new SceneObject("Ember").AddComponent<Ember>();
        Pool.Add(template, 2);

        Assert.Null(Pool.GetAvailable<PoolableObject>());
        // The result is null because the template is not an Ember, but the request still takes an
        // instance of _template into use. That is the single one counted further down.
        Assert.Null(Pool.GetAvailable<Ember>(_template));
        var ember = Pool.GetAvailable<Ember>()!;
        Assert.Equal([ember], Pool.GetAlInlUse<Ember>());

        Pool.SetAllAvailable<Ember>();
        Assert.False(ember.SceneObject.IsSwitchedOn);
        Assert.Single(Pool.GetAllInUse(_template));

        // With ember removed, the template has to lend its other instance.
        Pool.Remove(ember);
        Assert.NotSame(ember, Pool.GetAvailable(template));
        Pool.SetAllAvailable();
        Assert.Empty(Pool.GetAllInUse(_template));
    }

    /// <summary>
    /// Adds nothing to its base, so that only the exact class can tell the two kinds apart in a
    /// query.
    /// </summary>
    private sealed class Ember : PoolableObject;
}
