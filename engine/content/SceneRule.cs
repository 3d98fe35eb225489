using System.Collections;
using System.Collections.Concurrent;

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

    // Whether a component of the type can hold a wired event, worked out once for each type.
    private static readonly ConcurrentDictionary<Type, bool> _mayHoldBindings = new();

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

    /// <summary>
    /// The refusal of a <typeparamref name="T"/> that another comes before in the scene, as a copied line brings, for a
    /// component of which a scene holds one. Null for the first.
    /// </summary>
    /// <param name="outcome">What would come of the two in play.</param>
    public ContentException? SecondOf<T>(T component, string outcome) where T : Component
    {
        if (All<T>() is not [var first, _, ..] || ReferenceEquals(first, component))
            return null;

        // Two that one placed template brings stand at the same line of this scene.
        string other = PlaceOf(first) is { } place && place != PlaceOf(component) ? $"at {place}"
            : $"before it on '{first.Name}'";
        return new ContentException([new ContentFault("", 0, "",
            $"expected one {typeof(T).Name} in its scene, found another {other}: {outcome}")]);
    }

    /// <summary>The wired responses of every event that a component of the scene holds, in its records too.</summary>
    public IReadOnlyList<EventBinding> Bindings() =>
        _bindings ??=
        [
            .. All<Component>().Where(component => MayHoldBindings(component.GetType()))
                .SelectMany(component => BindingsIn(component, isHolder: true)),
        ];

    // Most components, such as a picture or a label, hold no wired event, and reading all their values made the walk
    // below the largest cost of the main scene's rules. A type is asked as the walk would go through its values; one
    // that another type may stand in for, as a subclass does for a record, is taken to hold some.
    private static bool MayHoldBindings(Type component) =>
        _mayHoldBindings.GetOrAdd(component, static type => MayHold(type, isHolder: true, []));

    // A type met again while one component's type is asked adds nothing: its answer is either on its way, or no.
    private static bool MayHold(Type type, bool isHolder, HashSet<Type> met)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(EventBinding))
            return true;
        if (type == typeof(string) || type.IsPrimitive || type.IsEnum ||
            !isHolder && typeof(EngineObject).IsAssignableFrom(type))
            return false;
        if (typeof(IEnumerable).IsAssignableFrom(type))
            return ItemsOf(type) is not { } items || MayHold(items, isHolder: false, met);
        if (!isHolder && !type.IsValueType && !type.IsSealed)
            return true;

        return met.Add(type) && AuthoredMember.Of(type).Any(member => MayHold(member.Type, isHolder: false, met));
    }

    // The type of what the walk reads of a list, or of a dictionary's values; null where no type says.
    private static Type? ItemsOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : typeof(IDictionary).IsAssignableFrom(type) ? ArgumentsOf(type, typeof(IDictionary<,>))?[1]
        : ArgumentsOf(type, typeof(IEnumerable<>))?[0];

    private static Type[]? ArgumentsOf(Type type, Type generic) =>
        (type.IsGenericType && type.GetGenericTypeDefinition() == generic ? type
            : Array.Find(type.GetInterfaces(), face => face.IsGenericType && face.GetGenericTypeDefinition() == generic))
        ?.GetGenericArguments();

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
