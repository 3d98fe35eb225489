/*
 * Drives the in-game editor through a StaffHost and checks which rows its tree builds for exposed
 * classes, and how favourites are kept. The nested classes are the exposed subjects. The tree is
 * built when the editor opens, so tests close and open it again to take in objects that were added
 * or destroyed. Members have their rows under cellsHolder and the copies of favourites under
 * favCellsHolder, so the same member can appear in both.
 */
namespace Airlift.Editor.Tests;

public sealed class CellTreeTests
{
    [Fact]
    public void ADerivedClassInheritsWhatIsNeitherPrivateNorStatic()
    {
        // Heir carries no attributes of its own, so whatever is found for it comes from Unit.
        Assert.Contains(typeof(Heir), InGameEditor.FindExposedClasses());

        // Health is the only field left: _secret is private and Limit is static. The key names
        // Heir, not Unit, which declares the field.
        Assert.Equal(
            $"favorite-{typeof(Heir).FullName}.Health",
            Assert.Single(InGameEditor.FindExposedFields(typeof(Heir))).GetFavoriteKey());
        Assert.Equal(
            typeof(Heir), Assert.Single(InGameEditor.FindExposedProperties(typeof(Heir))).property.DeclaringType);
        Assert.Contains(InGameEditor.FindExposedMethods(typeof(Heir)), found => found.method.Name == nameof(Heir.Heal));
    }

    [Fact]
    public void TheTreeHasFoldedRowsForTheObjectsOfTheMoment()
    {
        using var host = new StaffHost();
        host.Press("Open");
        Assert.Equal(["Utility"], host.Window.tree.groups.Keys);

        var (first, second) = (host.Add<Unit>("First"), host.Add<Unit>("Second"));
        // A switched-off object must still get its rows.
        second.SceneObject.SetActive(false);
        host.Press("Close");
        host.Press("Open");
        host.Press("ParametersTab");

        var tree = host.Window.tree;
        Assert.Equal(["Health", "Armour", "Heal"], RowsOf(tree.GetInstance(second, "Unit")));
        Assert.Equal(["_secret"], RowsOf(tree.GetInstance(first, "Hidden")));
        // Static members belong to no object, so their row is found under null.
        Assert.Equal(["Limit"], RowsOf(tree.GetInstance(null, null)));
        Assert.Contains(
            "Method 'Hurt' has one or more parameters... This is not yet supported.", host.Messages(LogKind.Info));
        Assert.Contains(
            "Could not find instances of 'Plain': This type is not supported yet!", host.Messages(LogKind.Info));
        Assert.Equal(["Hidden", "Unit", "Utility"], Shown().Order());

        host.Tap(host.Row("Unit"), "Row");
        host.Tap(tree.GetInstance(first, "Unit")!.cell, "Row");
        Assert.Contains("STATIC", Shown());
        // Row takes the first match, the Heal of the first unit, so the second keeps its 10.
        host.Tap(host.Row("Heal"), "Run");
        Assert.Equal((100, 10), (first.Health, second.Health));

        IEnumerable<string> Shown() =>
            host.Window.cellsHolder.GetComponentsBelow<InGameEditorCell>().Select(row => row.Name);

        static IEnumerable<string> RowsOf(CellGroupInstance? row) =>
            row!.representations.Values.Select(cell => cell.Name);
    }

    [Fact]
    public void AnEmptyTreeSaysSo()
    {
        using var host = new StaffHost();
        // The Utility group is the only one at the start, so destroying its component empties the
        // tree.
        host.Window.GetComponent<UtilityFunctions>()!.Destroy();
        host.Press("Open");

        var (name, group) = Assert.Single(host.Window.tree.groups);
        Assert.Equal(("NOTHING TO DISPLAY", false), (name, group.cell.refs.arrowImage!.SceneObject.IsSwitchedOn));
    }

    [Fact]
    public void ReopeningNeverReadsAnObjectThatHasGone()
    {
        using var host = new StaffHost();
        var unit = host.Add<Unit>();
        host.OpenParameters();
        host.Press("Close");

        // Destroyed while the editor is closed. Armour throws on a destroyed unit, so reading a
        // stale row would not go unnoticed.
        unit.SceneObject.Destroy();
        host.Press("Open");
        Assert.Null(host.Window.tree.GetGroup("Unit"));
    }

    [Fact]
    public void AnObjectThatGoesWhileShownTakesNoEditsAndTheUserIsTold()
    {
        using var host = new StaffHost();
        var unit = host.Add<Unit>();
        host.OpenParameters();
        host.Tap(host.Row("Health"), "Favourite");

        unit.SceneObject.Destroy();
        host.Step();
        // Three ways to act on the gone object, an edit, a method and a favourite, each of which
        // must leave one warning, in this order.
        host.Enter(host.Field("Health"), "50");
        host.Tap(host.Row("Heal").refs.methodInvokeButton!);
        host.Tap(Assert.Single(Copies(host)), "Favourite");

        Assert.Equal(10, unit.Health);
        string refusal = "was not changed: its object is gone. Open the editor again for the objects of this moment.";
        Assert.Equal(
            [$"Unit.Health {refusal}", $"Unit.Heal {refusal}", $"Unit.Health {refusal}"],
            host.Messages(LogKind.Warning));

        // The mark stays with the place of the object, and is removed from the row of the one that takes it.
        host.Press("Close");
        host.Add<Unit>();
        host.Press("Open");
        host.Tap(Assert.Single(Copies(host)), "Favourite");
        Assert.Empty(Copies(host));
    }

    [Fact]
    public void FavouritesOutlastARestartAndCanBeRemovedFromTheirCopy()
    {
        using var host = new StaffHost();
        host.Add<Unit>().Transform.SetParent(new SceneObject("Squad").Transform);
        host.OpenParameters();
        Assert.False(host.Window.favoriteView.IsSwitchedOn);
        // The key joins class, member and the path of the object, so after a restart a new object
        // at the same path gets the mark back.
        Assert.Equal(
            $"favorite-{typeof(Unit).FullName}.Health_Squad.Probe.Unit", host.Row("Health").GetFavoriteCacheKey());
        // The static row starts hidden, and has to be shown before it can be tapped.
        host.Window.SetInstanceVisibility(null, "Unit", visible: true, force: true);
        host.Tap(host.Row("Limit"), "Favourite");
        host.Tap(host.Row("Health"), "Favourite");

        host.Restart();
        host.Begin();
        // Stranger has the same class but another path, and so must get no copy.
        host.Add<Unit>("Stranger");
        host.Add<Unit>().Transform.SetParent(new SceneObject("Squad").Transform);
        host.OpenParameters();
        Assert.Equal(["[Probe] Health", "[Static] Limit"], Copies(host).Select(copy => copy.refs.text.Text).Order());

        host.Tap(Copies(host)[0], "Favourite");
        // The copies are looked up again, because the first tap has removed one.
        host.Tap(Assert.Single(Copies(host)), "Favourite");
        Assert.False(host.Window.favoriteView.IsSwitchedOn);
    }

    [Fact]
    public void TheFavouritesShowFiveRowsAndStayFolded()
    {
        using var host = new StaffHost();
        for (int i = 0; i < 7; i++)
            host.Add<Pinned>($"Pinned {i}");
        host.OpenParameters();
        var area = host.Window.scrollViewRectTransform;
        Assert.Equal(5 * host.Window.cellHeight, area.Height);

        // ForceFavorite keeps the copy, so tapping its mark changes nothing.
        host.Tap(Copies(host)[0], "Favourite");
        Assert.Equal(7, Copies(host).Length);

        host.Press("Fold");
        host.Tap(host.Row("showFPS"), "Favourite");
        // The eighth favourite is counted, but the folded area stays at height 0.
        Assert.Equal((8, 0f), (host.Window.GetFavoriteCount(), area.Height));
        host.Press("Fold");
        Assert.Equal(5 * host.Window.cellHeight, area.Height);
    }

    [Fact]
    public void ANewCopyShowsItsSliderAtTheValue()
    {
        using var host = new StaffHost();
        host.Add<Unit>();
        host.OpenParameters();
        // Makes the favourites visible first, so that the copy of Health joins a list already on
        // show.
        host.Tap(host.Row("showFPS"), "Favourite");

        host.Tap(host.Row("Health"), "Favourite");
        // The value is 10 of 0 to 100, so a slider left at its lower end would be noticed.
        Assert.Equal(10, host.Window.favCellsHolder.GetComponentBelow<Slider>()!.Value);
    }

    /// <summary>
    /// Looks only below the favourites, whereas Row looks only in the main tree, so the two never
    /// mix up rows of one name.
    /// </summary>
    private static InGameEditorCell[] Copies(StaffHost host) =>
        host.Window.favCellsHolder.GetComponentsBelow<InGameEditorCell>();

    /// <summary>
    /// Covers the cases that the tree tells apart: static, slider, private in a group of its own,
    /// property, and methods with and without parameters.
    /// </summary>
    [ExposeClass]
    private class Unit : SceneBehaviour
    {
        [ExposeField] public static readonly int Limit = 4;
        [ExposeField(Slider = true, Min = 0, Max = 100)] public int Health = 10;
        [ExposeField(GroupName = "Hidden")] private int _secret = 1;

        /// <summary>
        /// Returns _secret, 1, while the unit lives.
        /// </summary>
        [ExposeProperty] public virtual int Armour => IsDestroyed ? throw new ObjectDisposedException(Name) : _secret;

        [ExposeMethod] public virtual void Heal() => Health = 100;

        [ExposeMethod] public void Hurt(int damage) => Health -= damage;
    }

    /// <summary>
    /// Overrides without repeating the attributes, which must be found through Unit.
    /// </summary>
    private sealed class Heir : Unit
    {
        public override int Armour => 2;

        public override void Heal() => Health = 200;
    }

    /// <summary>
    /// A favourite from the start, without a tap.
    /// </summary>
    [ExposeClass]
    private sealed class Pinned : SceneBehaviour
    {
        [ExposeField(ForceFavorite = true)] public bool IsOn;
    }

    /// <summary>
    /// Exposed but no component, so the editor cannot look for instances and logs that instead.
    /// </summary>
    [ExposeClass]
    private sealed class Plain;
}
