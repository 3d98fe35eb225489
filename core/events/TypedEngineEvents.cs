/*
 * Closes the generic EngineEvent over fixed argument types, giving each a plain, non-generic class
 * name. The classes add no members, so all behaviour is that of EngineEvent. The first group
 * carries one value, and the second carries a list of the same ten types.
 */
namespace Corvel.Tools.Extensions;

// One class for each argument type, for events that are wired in content.

public sealed class EngineStringEvent : EngineEvent<string>;
public sealed class EngineBoolEvent : EngineEvent<bool>;
public sealed class EngineIntEvent : EngineEvent<int>;
public sealed class EngineFloatEvent : EngineEvent<float>;
public sealed class EngineDoubleEvent : EngineEvent<double>;
public sealed class EngineVector2Event : EngineEvent<Vector2>;
public sealed class EngineVector3Event : EngineEvent<Vector3>;
public sealed class EngineVector4Event : EngineEvent<Vector4>;
public sealed class EngineSceneObjectEvent : EngineEvent<SceneObject>;
public sealed class EngineSceneBehaviourEvent : EngineEvent<SceneBehaviour>;

public sealed class EngineListStringEvent : EngineEvent<List<string>>;
public sealed class EngineListBoolEvent : EngineEvent<List<bool>>;
public sealed class EngineListIntEvent : EngineEvent<List<int>>;
public sealed class EngineListFloatEvent : EngineEvent<List<float>>;
public sealed class EngineListDoubleEvent : EngineEvent<List<double>>;
public sealed class EngineListVector2Event : EngineEvent<List<Vector2>>;
public sealed class EngineListVector3Event : EngineEvent<List<Vector3>>;
public sealed class EngineListVector4Event : EngineEvent<List<Vector4>>;
public sealed class EngineListSceneObjectEvent : EngineEvent<List<SceneObject>>;
/// <summary>
/// List is invariant: a list of a type derived from SceneBehaviour does not convert to this
/// argument, so the caller must build a List of SceneBehaviour itself.
/// </summary>
public sealed class EngineListSceneBehaviourEvent : EngineEvent<List<SceneBehaviour>>;
