/*
 * Keeps a second row for each starred member and sizes the view that holds them. A copy is filed
 * under its member and, unless the member is static, under its instance. Adding and removing go
 * through these dictionaries and end in UpdateFavoriteView, which hides an empty view, sets its
 * height and rebuilds the layout. CreateUI must have set cellHeight before, as the height is
 * computed from it.
 */
namespace Airlift.Editor;

// The favourites view, which repeats the starred rows above the tree.
public sealed partial class InGameEditorUI
{
    private const float FoldedArrowAngle = 90;

    [Authored] public SceneObject favoriteView = null!;
    [Authored] public UiRect scrollViewRectTransform = null!;
    [Authored] public UiRect favCellsHolder = null!;
    [Authored] public Transform favoriteToggleImgTransform = null!;

    /// <summary>How many favourites are in sight at once; the rest scroll.</summary>
    [Authored] public float maxCells = 5;

    /// <summary>
    /// Static members have a dictionary of their own below, because their instance is null and null
    /// can't be a key.
    /// </summary>
    private readonly Dictionary<ParentExposedRepresentation, Dictionary<object, InGameEditorCell>> favoriteCells = [];
    private readonly Dictionary<ParentExposedRepresentation, InGameEditorCell> favoriteStaticCells = [];

    /// <summary>The view is folded.</summary>
    private bool toogle;

    /// <summary>
    /// The member's copy in the favourites view; null for a method with parameters, which has no rows.
    /// </summary>
    public InGameEditorCell? GetOrCreateFavoriteCell(ParentExposedRepresentation representation, object? instance)
    {
        // Starring a member twice returns the first copy, so no second row appears.
        if (FindFavoriteCell(representation, instance) is { } existing)
            return existing;

        var copy = CellGroupInstance.CreateGenericCellFor(
            representation.type, representation, instance, favCellsHolder, favorite: true);
        if (copy is null)
            return null;

        return instance is null
            ? favoriteStaticCells[representation] = copy
            : GetOrCreateFavoriteDictionary(representation)[instance] = copy;
    }

    /// <summary>
    /// Instances are compared by reference, so two objects that call themselves equal still get
    /// separate copies, and a changed hash code loses none.
    /// </summary>
    public Dictionary<object, InGameEditorCell> GetOrCreateFavoriteDictionary(
        ParentExposedRepresentation representation) =>
        favoriteCells.GetOrAdd(representation, _ => new(ReferenceEqualityComparer.Instance));

    public void AddFavorite(ParentExposedRepresentation representation, object? instance)
    {
        GetOrCreateFavoriteCell(representation, instance);
        UpdateFavoriteView();
    }

    public void RemoveFavorite(ParentExposedRepresentation representation, object? instance)
    {
        // The row is destroyed before its entry is removed, because the lookup needs that entry.
        FindFavoriteCell(representation, instance)?.SceneObject.Destroy();
        RemoveFavoriteCell(representation, instance);
        UpdateFavoriteView();
    }

    /// <summary>Forgets the copy without destroying it.</summary>
    public void RemoveFavoriteCell(ParentExposedRepresentation representation, object? instance)
    {
        if (instance is null)
            favoriteStaticCells.Remove(representation);
        else
            favoriteCells.GetValueOrDefault(representation)?.Remove(instance);
    }

    public int GetFavoriteCount() => favoriteStaticCells.Count + favoriteCells.Values.Sum(copies => copies.Count);

    public void UpdateFavoriteView()
    {
        EnableFavoriteView(GetFavoriteCount() > 0);
        // A folded view stays folded when favourites come or go.
        SetFavoriteScrollViewHeight(toogle ? 0 : GetCalculatedFavoritescrollViewHeight());
        RebuildFavoriteLayout();
    }

    public void ToggleFavoriteShrink()
    {
        // The state is read from the height itself: a view at least 1 high gets folded, and a
        // lower one is opened.
        toogle = scrollViewRectTransform.Height >= 1;
        SetFavoriteScrollViewHeight(toogle ? 0 : GetCalculatedFavoritescrollViewHeight());
        favoriteToggleImgTransform.LocalRotation = Rotations.FromEuler(0, 0, toogle ? FoldedArrowAngle : 0);
    }

    /// <summary>
    /// Grows with the rows up to maxCells. With rows 156 high and a maximum of 5, 3 favourites give
    /// 468, and 8 give 780.
    /// </summary>
    public float GetCalculatedFavoritescrollViewHeight() => cellHeight * Math.Min(GetFavoriteCount(), maxCells);

    public void SetFavoriteScrollViewHeight(float height) => scrollViewRectTransform.Height = height;

    public void EnableFavoriteView(bool enable) => favoriteView.SetActive(enable);

    private InGameEditorCell? FindFavoriteCell(ParentExposedRepresentation representation, object? instance) =>
        instance is null
            ? favoriteStaticCells.GetValueOrDefault(representation)
            : favoriteCells.GetValueOrDefault(representation)?.GetValueOrDefault(instance);
}
