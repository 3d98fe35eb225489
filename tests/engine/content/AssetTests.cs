/*
 * Loads assets from small YAML files and checks the order in which they are set up, how they are
 * shared and injected, and how paths find them. Files come from host.Write or straight from disk,
 * and Content turns them into objects. The Tuning fixture notes its OnAuthored and OnEnable calls
 * in Heard, which lets a test read their order back.
 */
using Airlift.Engine.Tests.ContentFixtures;

namespace Airlift.Engine.Tests;

public sealed class AssetTests
{
    [Fact]
    public void AssetsInACircleAreAllFilledThenAuthoredThenEnabled()
    {
        using var host = new TestHost();
        host.Write("gun", "components: { Gadget: { tuning: tunings#a } }");
        host.Write("tunings", """
            parameters: { pace: 2 }
            assets:
              a: { type: Tuning, next: "#b", speed: $pace, gadget: gun }
              b: { inherits: "#a", next: "#a", with: { pace: 3 } }
            """);

        var gun = Content.Load<Gadget>("gun");

        var (a, b) = (gun.Tuning!, Content.Load<Tuning>("tunings#b"));
        Assert.Equal((b, a, gun, "b"), (a.Next, b.Next, b.Gadget, b.Name));
        // b replaces pace with 3, so a notes 3 and b notes 2: both speeds were set before either
        // OnAuthored ran. True means that the other's list already had an entry, so both were
        // authored before either was enabled.
        Assert.Equal(["authored, next at 3", "enabled, next heard True"], a.Heard);
        Assert.Equal(["authored, next at 2", "enabled, next heard True"], b.Heard);
    }

    [Fact]
    public void InjectionGivesTheOneAssetOfATypeOrCreatesIt()
    {
        using var host = new TestHost();
        Assert.Null(host.Spawn<Tuned>("components: { Tuned: }").Tuning);
        Assert.Same(Content.Shared<Bell>(), host.Spawn<Gadget>("components: { Gadget: }").Bell);
        // An explicit null counts as set and keeps the injection away.
        Assert.Null(host.Spawn<Gadget>("components: { Gadget: { bell: null } }").Bell);

        host.Write("fine", "type: FineTuning");
        host.Write("plain", "type: Tuning");
        // FineTuning derives from Tuning, yet its file is no second candidate: the type has to
        // match exactly.
        Assert.Equal("plain", host.Spawn<Tuned>("components: { Tuned: }").Tuning!.Name);

        host.Write("second", "type: Tuning");
        host.Restart();
        var error = Assert.Throws<ContentException>(() => host.Spawn("components: { Tuned: }"));
        Assert.EndsWith("expected one asset of type Tuning, found plain, second", error.Message);
    }

    [Fact]
    public void AFailedLoadLeavesNothingHalfMade()
    {
        using var host = new TestHost();
        host.Write("sound", "{ type: Tuning, next: faulty }");
        host.Write("faulty", "{ type: Tuning, next: sound, speed: fast }");

        // The two refer to each other, so the bad speed in one has to undo both.
        Assert.Throws<ContentException>(() => Content.Load<Tuning>("faulty"));
        Assert.Throws<ContentException>(() => Content.Load<Tuning>("sound"));
        Assert.Empty(DataAsset.FindLoaded<Tuning>());
    }

    [Fact]
    public void FilesOnDiskAreFoundByExactPathAndReadByTheirType()
    {
        using var host = new TestHost();
        string folder = Directory.CreateDirectory($"{host.Host.Options.ContentFolder}/resources").FullName;
        File.WriteAllText($"{folder}/greeting.txt", "Hello");
        File.WriteAllText($"{folder}/greeting.yaml", "components: { Gadget: { note: resources/greeting } }");
        File.WriteAllBytes($"{folder}/icon.png", new Texture(3, 2).EncodePng()!);
        host.Restart();

        var note = Content.FindResource<Gadget>("greeting")!.Note!;

        Assert.Equal(("greeting", "Hello"), (note.Name, note.Text));
        // Two files share this path; the requested type picks the .txt for a Note and the .yaml
        // for a Gadget.
        Assert.Same(note, Content.FindResource<Note>("greeting"));
        Assert.Same(Content.FindResource<Texture>("icon"), Content.FindResource<Sprite>("icon")!.Texture);
        // Resolved as a folder path this would reach the real file, but a path has to match as
        // written.
        Assert.Null(Content.FindResource<Note>("../resources/greeting"));
        Assert.Null(Content.FindResource<Tuning>("greeting"));
    }
}
