/*
 * Checks how long singletons live: a component made on demand, a data asset without a file and a
 * plain object. Each test builds its own TestHost, then destroys objects, steps or restarts it and
 * reads Instance again. Reading Instance may itself create, adopt or log something, so the order
 * of the reads is part of each test.
 */
namespace Airlift.Core.Tests;

public sealed class SingletonTests
{
    [Fact]
    public void AComponentIsCreatedOnceAndNotBroughtBackAfterItsDestruction()
    {
        using var host = new TestHost();

        var lone = Lone.Instance!;
        Assert.Same(lone, Lone.Instance);
        Assert.Equal("~" + typeof(Lone).FullName, lone.SceneObject.Name);
        Assert.Same(Scenes.Persistent, lone.SceneObject.Scene);
        Assert.Single(host.Log);

        // The step lets the destruction take effect before Instance is read. That read must give
        // null and log exactly one warning, and only the restart below permits a new component.
        lone.SceneObject.Destroy();
        host.Step();
        Assert.Null(Lone.Instance);
        Assert.Contains("Won't create again", Assert.Single(host.Messages(LogKind.Warning)));

        host.Restart();
        Assert.NotNull(Lone.Instance);
    }

    [Fact]
    public void DuplicatesAreReportedAndTheSurvivorIsAdopted()
    {
        using var host = new TestHost();
        var first = new SceneObject("First").AddComponent<Lone>();
        var second = new SceneObject("Second").AddComponent<Lone>();

        Assert.Same(first, Lone.Instance);
        Assert.Contains("never be more than 1 singleton", Assert.Single(host.TakeErrors()));
        Assert.Same(Scenes.Active, first.SceneObject.Scene);

        first.SceneObject.Destroy();
        host.Step();
        // The survivor moves to the persistent scene, while the first stayed in the active scene
        // as long as there were two.
        Assert.Same(second, Lone.Instance);
        Assert.Same(Scenes.Persistent, second.SceneObject.Scene);
    }

    [Fact]
    public void SettingsWithoutAnAssetAreBlankAndInitialisedOnce()
    {
        using var host = new TestHost();

        Tuning.CreateCurrentInstance();

        // Creating the asset and then reading Instance must not run OnInit twice.
        Assert.Equal(1, Tuning.Instance.Initialisations);
    }

    [Fact]
    public void APlainSingletonLastsForOneRun()
    {
        using var host = new TestHost();
        object first = Singleton<object>.Instance;
        Assert.Same(first, Singleton<object>.Instance);

        host.Restart();

        Assert.NotSame(first, Singleton<object>.Instance);
    }

    private sealed class Lone : EngineSingleton<Lone>;

    private sealed class Tuning : DataAssetSingleton<Tuning>
    {
        public int Initialisations { get; private set; }

        public override void OnInit() => Initialisations++;
    }
}
