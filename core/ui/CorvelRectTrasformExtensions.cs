/*
 * Counts the corners of a rectangle that lie on the screen, and moves one edge of a rectangle at a
 * time. The visibility tests all rest on CountCornersVisibleFrom: one corner is enough for
 * visible, four are needed for fully visible. The setters replace one component of an offset and
 * keep the other.
 */
namespace Airlift.Core;

/// <summary>
/// Visibility and insets of interface rectangles. On a screen canvas world units are pixels, so the corners are
/// tested as they are and the camera plays no part.
/// </summary>
public static class CorvelRectTrasformExtensions
{
    private const int CornerCount = 4;

    public static int CountCornersVisibleFrom(this UiRect? rect, Camera? camera)
    {
        if (!rect.Exists())
            return 0;

        Span<Vector3> corners = stackalloc Vector3[CornerCount];
        rect.CornersInWorld(corners);

        int visible = 0;
        foreach (var corner in corners)
        {
            // Zero is inside and the far bound is outside: with a width of 1920, X = 0 counts and
            // X = 1920 does not.
            if (corner.X >= 0 && corner.X < Screen.Width && corner.Y >= 0 && corner.Y < Screen.Height)
                visible++;
        }

        return visible;
    }

    public static bool IsVisible(this UiRect? rect) => rect.IsVisibleFrom(Camera.Main);

    public static bool IsVisibleFrom(this UiRect? rect, Camera? camera) => rect.CountCornersVisibleFrom(camera) > 0;

    public static bool IsFullyVisible(this UiRect? rect) => rect.IsFullyVisibleFrom(Camera.Main);

    public static bool IsFullyVisibleFrom(this UiRect? rect, Camera? camera) =>
        rect.CountCornersVisibleFrom(camera) == CornerCount;

    public static void SetLeft(this UiRect rect, float left) => rect.OffsetMin = rect.OffsetMin with { X = left };

    public static void SetBottom(this UiRect rect, float bottom) => rect.OffsetMin = rect.OffsetMin with { Y = bottom };

    /// <summary>
    /// Insets are positive towards the middle, so the sign is turned: an inset of 20 stores -20.
    /// </summary>
    public static void SetRight(this UiRect rect, float right) => rect.OffsetMax = rect.OffsetMax with { X = -right };

    public static void SetTop(this UiRect rect, float top) => rect.OffsetMax = rect.OffsetMax with { Y = -top };
}
