/*
 * Accepts a type that carries a marking attribute or implements ISerializable, and otherwise
 * judges its shape.
 */
using System.Runtime.Serialization;

namespace Airlift.Core;

// Which types may be stored as objects.
public static partial class DataCache
{
    public static bool isSupportedType<T>() => isSupportedType(typeof(T));

    public static bool isSupportedType(Type type) =>
        type.IsDefined(typeof(SerializableAttribute), inherit: false)
        || type.IsDefined(typeof(AuthoredAttribute), inherit: false)
        || type.IsAssignableTo(typeof(ISerializable))
        || IsEngineSerialized(type);

    private static bool IsEngineSerialized(Type type)
    {
        // Lists are judged by their element, at any depth, so List<List<int>> passes; other
        // generic types fail here.
        if (type.GenericTypeArguments is [var element, ..])
            return type.GetGenericTypeDefinition() == typeof(List<>) && IsEngineSerialized(element);
        if (type.IsValueType || type.IsAssignableTo(typeof(EngineObject)))
            return true;

        // An enumeration has the type code of the number beneath it.
        var item = type.IsArray ? type.GetElementType()! : type;
        // Value types have already returned, so this decides on strings and arrays: int[] passes,
        // while long[] and arrays of an enumeration do not.
        return !item.IsEnum && Type.GetTypeCode(item)
            is TypeCode.Boolean or TypeCode.Byte or TypeCode.Single or TypeCode.Int32 or TypeCode.String;
    }
}
