/*
 * Names closed versions of SerializableDictionary for five key types, each combined with the same
 * eleven value types. The classes add no members, so lookup, insertion and removal are those of
 * Dictionary: Add throws on a key already present, while the indexer overwrites its value. The
 * base declares no constructor with parameters, so each one starts empty and uses the default
 * comparer of its key type. A new key type needs its own block of classes, and a new value type
 * one class in each block.
 */
namespace Airlift.Core;

// One class for each pair of key and value type, for authored fields.

public sealed class StringStringDictionary : SerializableDictionary<string, string>;
/// <summary>
/// String keys are compared ordinally, so "Gold" and "gold" are two entries, and a null key throws.
/// </summary>
public sealed class StringIntDictionary : SerializableDictionary<string, int>;
/// <summary>
/// TryGetValue sets its output to 0 for a missing key, so only its return value tells that apart
/// from a stored 0.
/// </summary>
public sealed class StringFloatDictionary : SerializableDictionary<string, float>;
/// <summary>
/// Likewise, a missing key and a stored false differ only in what TryGetValue returns.
/// </summary>
public sealed class StringBoolDictionary : SerializableDictionary<string, bool>;
public sealed class StringVector2Dictionary : SerializableDictionary<string, Vector2>;
public sealed class StringVector3Dictionary : SerializableDictionary<string, Vector3>;
public sealed class StringVector4Dictionary : SerializableDictionary<string, Vector4>;
public sealed class StringSceneObjectDictionary : SerializableDictionary<string, SceneObject>;
public sealed class StringTransformDictionary : SerializableDictionary<string, Transform>;
public sealed class StringColorDictionary : SerializableDictionary<string, Color>;
public sealed class StringJSONDictionary : SerializableDictionary<string, JSONObject>;

/// <summary>
/// The number in brackets is a key and not a position: with the keys 5 and 900, reading [0] throws
/// KeyNotFoundException. Keys may be negative and may leave gaps.
/// </summary>
public sealed class IntStringDictionary : SerializableDictionary<int, string>;
public sealed class IntIntDictionary : SerializableDictionary<int, int>;
public sealed class IntFloatDictionary : SerializableDictionary<int, float>;
public sealed class IntBoolDictionary : SerializableDictionary<int, bool>;
public sealed class IntVector2Dictionary : SerializableDictionary<int, Vector2>;
public sealed class IntVector3Dictionary : SerializableDictionary<int, Vector3>;
public sealed class IntVector4Dictionary : SerializableDictionary<int, Vector4>;
public sealed class IntSceneObjectDictionary : SerializableDictionary<int, SceneObject>;
public sealed class IntTransformDictionary : SerializableDictionary<int, Transform>;
public sealed class IntColorDictionary : SerializableDictionary<int, Color>;
public sealed class IntJSONDictionary : SerializableDictionary<int, JSONObject>;

/// <summary>
/// Entries are found through the Equals and GetHashCode of SceneObject, so a key's hash must not
/// change while it is stored.
/// </summary>
public sealed class SceneObjectStringDictionary : SerializableDictionary<SceneObject, string>;
public sealed class SceneObjectIntDictionary : SerializableDictionary<SceneObject, int>;
public sealed class SceneObjectFloatDictionary : SerializableDictionary<SceneObject, float>;
public sealed class SceneObjectBoolDictionary : SerializableDictionary<SceneObject, bool>;
public sealed class SceneObjectVector2Dictionary : SerializableDictionary<SceneObject, Vector2>;
public sealed class SceneObjectVector3Dictionary : SerializableDictionary<SceneObject, Vector3>;
public sealed class SceneObjectVector4Dictionary : SerializableDictionary<SceneObject, Vector4>;
public sealed class SceneObjectSceneObjectDictionary : SerializableDictionary<SceneObject, SceneObject>;
public sealed class SceneObjectTransformDictionary : SerializableDictionary<SceneObject, Transform>;
public sealed class SceneObjectColorDictionary : SerializableDictionary<SceneObject, Color>;
public sealed class SceneObjectJSONDictionary : SerializableDictionary<SceneObject, JSONObject>;

/// <summary>
/// The same holds for Transform keys: what counts as the same key is decided by the equality of
/// Transform itself.
/// </summary>
public sealed class TransformStringDictionary : SerializableDictionary<Transform, string>;
public sealed class TransformIntDictionary : SerializableDictionary<Transform, int>;
public sealed class TransformFloatDictionary : SerializableDictionary<Transform, float>;
public sealed class TransformBoolDictionary : SerializableDictionary<Transform, bool>;
public sealed class TransformVector2Dictionary : SerializableDictionary<Transform, Vector2>;
public sealed class TransformVector3Dictionary : SerializableDictionary<Transform, Vector3>;
public sealed class TransformVector4Dictionary : SerializableDictionary<Transform, Vector4>;
public sealed class TransformSceneObjectDictionary : SerializableDictionary<Transform, SceneObject>;
public sealed class TransformTransformDictionary : SerializableDictionary<Transform, Transform>;
public sealed class TransformColorDictionary : SerializableDictionary<Transform, Color>;
public sealed class TransformJSONDictionary : SerializableDictionary<Transform, JSONObject>;

/// <summary>
/// A colour finds its entry only if it equals the stored key under Color's own equality; there is
/// no search for the nearest colour.
/// </summary>
public sealed class ColorStringDictionary : SerializableDictionary<Color, string>;
public sealed class ColorIntDictionary : SerializableDictionary<Color, int>;
public sealed class ColorFloatDictionary : SerializableDictionary<Color, float>;
public sealed class ColorBoolDictionary : SerializableDictionary<Color, bool>;
public sealed class ColorVector2Dictionary : SerializableDictionary<Color, Vector2>;
public sealed class ColorVector3Dictionary : SerializableDictionary<Color, Vector3>;
public sealed class ColorVector4Dictionary : SerializableDictionary<Color, Vector4>;
public sealed class ColorSceneObjectDictionary : SerializableDictionary<Color, SceneObject>;
public sealed class ColorTransformDictionary : SerializableDictionary<Color, Transform>;
public sealed class ColorColorDictionary : SerializableDictionary<Color, Color>;
/// <summary>
/// As in the other blocks, the JSON in the name stands for values of type JSONObject, not for text.
/// </summary>
public sealed class ColorJSONDictionary : SerializableDictionary<Color, JSONObject>;
