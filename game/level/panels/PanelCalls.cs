namespace Airlift.Game;

/// <summary>Whether the controls of a screen's scene are wired to the methods of its panel that lead out of it.</summary>
internal static class PanelCalls
{
    /// <summary>A fault, at the panel, for each of its methods that no wired event of its scene calls.</summary>
    /// <param name="calls">Each method, with what would come of a screen on which nothing calls it.</param>
    /// <remarks>A scene with a fault of its own may have lost the control that calls it, and is not asked.</remarks>
    public static IEnumerable<ContentFault> Unwired(
        Component panel, SceneView scene, params (string Call, string Outcome)[] calls) =>
        !scene.IsWhole ? [] : calls
            .Where(wanted => !scene.Bindings().Any(binding =>
                ReferenceEquals(binding.Target, panel) && binding.Call == wanted.Call))
            .Select(wanted => new ContentFault("", 0, "",
                $"nothing in its scene calls {wanted.Call}, as a button's onClick does: {wanted.Outcome}"));
}
