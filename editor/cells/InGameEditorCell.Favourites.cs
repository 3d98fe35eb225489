using Fenwix.Tools.Engine.PostProcess;
using Fenwix.Tools.Extensions;

namespace Airlift.Editor;

// A member row's star. The mark is stored, so it outlasts both the row and the run.
public sealed partial class InGameEditorCell
{
    private ParentExposedRepresentation Member =>
        representation ?? throw new InvalidOperationException("Only a member's row can be a favourite.");

    public string GetFavoriteCacheKey() => $"{Member.GetFavoriteKey()}_" + instance switch
    {
        null => "static",
        Component { IsDestroyed: false } component =>
            $"{component.SceneObject.GetHierarchyName()}.{component.GetType().GetSimpleName()}",
        DataAsset asset => $"{asset.GetType().GetSimpleName()}.{asset.Name}.{asset.InstanceId}",
        _ => "",
    };

    public bool IsFavorite() => Member.exposeAttribute.ForceFavorite || DataCache.GetBool(GetFavoriteCacheKey());

    public void SetFavorite()
    {
        DataCache.SetBool(GetFavoriteCacheKey(), true);
        InGameEditorUI.Current.AddFavorite(Member, instance);
        UpdateFavoriteUI();
    }

    public void UnsetFavorite()
    {
        DataCache.SetBool(GetFavoriteCacheKey(), false);
        if (!Member.exposeAttribute.ForceFavorite)
            InGameEditorUI.Current.RemoveFavorite(Member, instance);
        UpdateFavoriteUI();
    }

    /// <summary>A row whose object is gone cannot tell its mark, so the user is sent to the rows of now.</summary>
    public void ToggleFavorite()
    {
        if (RefusesForGoneObject())
            return;

        if (IsFavorite())
            UnsetFavorite();
        else
            SetFavorite();
    }

    public void UpdateFavoriteUI() =>
        refs.favButtonImg?.Sprite = IsFavorite() ? refs.favSelectedImg : refs.favNotSelectedImg;
}
