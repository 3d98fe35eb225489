using System.Collections;

namespace Airlift.Engine;

/// <summary>
/// A component that holds its scene to a rule that no file breaks on its own, such as where in a level it may stand.
/// It is asked once every object of the scene is made and has completed itself, and what it refuses is the fault of
/// the place where it was written.
/// </summary>
public interface ISceneRule
{
    /// <exception cref="ContentException">With what the scene breaks.</exception>
    void CheckScene(SceneView scene);
}

/// <summary>A scene file as it was loaded, for the rules of its components.</summary>
public sealed class SceneView
{
    private readonly Func<Component, string?> _placeOf;
    private readonly Func<DataAsset, string, string, object[], ContentFault?> _faultOf;

    // The rules of a level's many spawners ask the same questions of the whole scene.
    private readonly Dictionary<Type, Array> _components = [];
    private EventBinding[]? _bindings;

    internal SceneView(
        IReadOnlyList<SceneObject> roots,
        Func<Component, string?> placeOf,
        Func<DataAsset, string, string, object[], ContentFault?> faultOf,
        bool isWhole) =>
        (Roots, _placeOf, _faultOf, IsWhole) = (roots, placeOf, faultOf, isWhole);

    public IReadOnlyList<SceneObject> Roots { get; }

    /// <summary>
    /// False once a fault was found in what the scene loads: an object that could not be made is left out, so a rule
    /// about what the scene lacks would blame its absence on the wrong line.
    /// </summary>
    public bool IsWhole { get; }

    /// <summary>
    /// The <c>file:line</c> in the scene file itself that wrote <paramref name="component"/> or brought in the
    /// template that holds it. Null for a component of another file.
    /// </summary>
    public string? PlaceOf(Component component) => _placeOf(component);

    /// <summary>
    /// A fault of a data asset that the scene uses, whose <paramref name="field"/> is wrong for this scene: at the line
    /// that gives its value, where it is to be mended, and led back through each <c>inherits:</c> that brought it in.
    /// Null for an asset that no file holds, or a field that its file leaves out.
    /// </summary>
    /// <param name="within">
    /// The items (by index) and keys (by name) within the field's value, one step after another, down to the one that
    /// is wrong, as for a record written in the asset's own field. The fault stays at the last step that the file
    /// holds.
    /// </param>
    public ContentFault? FaultOf(DataAsset asset, string field, string problem, params object[] within) =>
        _faultOf(asset, field, problem, within);

    /// <summary>Every component of the scene that is a <typeparamref name="T"/>, on objects switched on or not.</summary>
    public IReadOnlyList<T> All<T>() where T : class
    {
        if (!_components.TryGetValue(typeof(T), out var found))
        {
            _components[typeof(T)] = found =
                Roots.SelectMany(root => root.GetComponentsBelow<T>(includeInactive: true)).ToArray();
        }

        return (T[])found;
    }

    /// <summary>The wired responses of every event that a component of the scene holds, in its records too.</summary>
    public IReadOnlyList<EventBinding> Bindings() =>
        _bindings ??= [.. All<Component>().SelectMany(component => BindingsIn(component, isHolder: true))];

    // Another object that a value refers to holds its own events, and is met on its own if it is in the scene.
    private static IEnumerable<EventBinding> BindingsIn(object value, bool isHolder) => value switch
    {
        EventBinding binding => [binding],
        EngineObject when !isHolder => [],
        string => [],
        IDictionary dictionary => BindingsInAll(dictionary.Values),
        IEnumerable items => BindingsInAll(items),
        _ => AuthoredMember.Of(value.GetType()).SelectMany(member =>
            member.Get(value) is { } held ? BindingsIn(held, isHolder: false) : []),
    };

    private static IEnumerable<EventBinding> BindingsInAll(IEnumerable items) =>
        items.Cast<object?>().SelectMany(item => item is null ? [] : BindingsIn(item, isHolder: false));
}
