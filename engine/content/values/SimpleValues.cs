/*
 * Turns a node into a value of the type asked for, without looking up other content. TryRead sends
 * enums to ReadEnum and finds a reader for the rest in a table; null tells ValueReader.Read to try
 * its other kinds of value. A node of the wrong shape throws instead, so null does not stand for a
 * bad value.
 */
using System.Globalization;

namespace Airlift.Engine;

/// <summary>Reads the values that stand for themselves and refer to nothing.</summary>
internal static class SimpleValues
{
    /// <summary>
    /// Types match exactly, so a nullable one must be unwrapped first, as ValueReader.Read does.
    /// </summary>
    private static readonly Dictionary<Type, Func<ContentNode, object>> _readers = new()
    {
        [typeof(string)] = node => node.AsText(),
        [typeof(bool)] = node => ReadBool(node),
        [typeof(char)] = node => node.AsText() is [var character] ? character : throw node.Expected("one character"),
        [typeof(byte)] = node => ReadWhole<byte>(node),
        [typeof(int)] = node => ReadWhole<int>(node),
        [typeof(uint)] = node => ReadWhole<uint>(node),
        [typeof(long)] = node => ReadWhole<long>(node),
        [typeof(float)] = node => ReadFloat(node),
        [typeof(double)] = node => ReadDouble(node),
        [typeof(Vector2)] = node => new Vector2(ReadAxes(node, 2)),
        [typeof(Vector3)] = node => new Vector3(ReadAxes(node, 3)),
        [typeof(Vector4)] = node => new Vector4(ReadAxes(node, 4)),
        [typeof(Quaternion)] = node => Rotations.FromEuler(new Vector3(ReadNumbers(node, 3, "three Euler angles"))),
        [typeof(Rect)] = node => ReadRect(node),
        [typeof(Color)] = node => ReadColor(node),
        [typeof(Curve)] = ReadCurve,
        [typeof(Keyframe)] = node => ReadKeyframe(node),
        [typeof(JSONObject)] = ReadJson,
    };

    /// <summary>
    /// T must be a key of the table, which leaves out enums; otherwise the lookup throws
    /// KeyNotFoundException.
    /// </summary>
    public static T Read<T>(ContentNode node) => (T)_readers[typeof(T)](node);

    /// <summary>Null when the type is not a simple one.</summary>
    public static object? TryRead(ContentNode node, Type type) =>
        type.IsEnum ? ReadEnum(node, type) : _readers.GetValueOrDefault(type)?.Invoke(node);

    private static bool ReadBool(ContentNode node) =>
        node is ScalarNode scalar && bool.TryParse(scalar.Text, out bool value)
            ? value
            : throw node.Expected("true or false");

    /// <summary>
    /// The parse refuses fractions and overflow alike, so both 1.5 and 256 for a byte fault with
    /// the range 0 to 255.
    /// </summary>
    private static T ReadWhole<T>(ContentNode node) where T : IBinaryInteger<T>, IMinMaxValue<T> =>
        node is ScalarNode scalar && T.TryParse(scalar.Text, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw node.Expected($"a whole number from {T.MinValue} to {T.MaxValue}");

    private static double ReadDouble(ContentNode node) =>
        node is ScalarNode scalar && scalar.TryGetNumber(out double value) ? value : throw node.Expected("a number");

    private static float ReadFloat(ContentNode node) => (float)ReadDouble(node);

    private static float[] ReadNumbers(ContentNode node, int count, string what) =>
        node is ListNode list && list.Items.Length == count
            ? Array.ConvertAll(list.Items, ReadFloat)
            : throw node.Expected(what);

    /// <summary>
    /// A lone number sets every axis: 2 gives four copies, of which a Vector3 takes the first
    /// three. A list must have exactly count items.
    /// </summary>
    private static float[] ReadAxes(ContentNode node, int count) =>
        node is ScalarNode scalar && scalar.TryGetNumber(out double value)
            ? [(float)value, (float)value, (float)value, (float)value]
            : ReadNumbers(node, count, $"a number or a list of {count}");

    private static Rect ReadRect(ContentNode node)
    {
        float[] numbers = ReadNumbers(node, 4, "[x, y, width, height]");
        return new Rect(numbers[0], numbers[1], numbers[2], numbers[3]);
    }

    /// <summary>
    /// Three components get an alpha of 1. Hex digits get ff appended: ff8000 becomes the bytes
    /// 255, 128, 0, 255, while ff800040 already holds its alpha, 64, and the fifth byte goes
    /// unread. The digits are checked first because FromHexString would throw a FormatException,
    /// which has no location.
    /// </summary>
    private static Color ReadColor(ContentNode node) => node switch
    {
        ListNode { Items.Length: 3 } => Color.FromVector(new Vector4(Read<Vector3>(node), 1f)),
        ListNode { Items.Length: 4 } => Color.FromVector(Read<Vector4>(node)),
        ScalarNode { Text: ['#', .. { Length: 6 or 8 } digits] } when digits.All(char.IsAsciiHexDigit) &&
            Convert.FromHexString(digits + "ff") is var rgba => Color.FromBytes(rgba[0], rgba[1], rgba[2], rgba[3]),
        _ => throw node.Expected("a colour: \"#rrggbb\" or \"#rrggbbaa\" in quotes, or [r, g, b, a]"),
    };

    private static Curve ReadCurve(ContentNode node)
    {
        if (node is not MapNode map)
            return Curve.Smooth(ReadPoints(node));

        map.AllowOnly("linear");
        return Curve.Linear(ReadPoints(map.Required("linear")));
    }

    private static Vector2[] ReadPoints(ContentNode node)
    {
        var items = node.AsList("a curve as [[time, value], ...]");
        var points = Array.ConvertAll(items, item => new Vector2(ReadNumbers(item, 2, "[time, value]")));
        for (int i = 1; i < points.Length; i++)
        {
            // Equal times pass, so 0, 1, 1 is accepted, while 0, 2, 1 faults at the third point.
            if (points[i].X < points[i - 1].X)
                throw items[i].Location.Error("expected the points of a curve in order of time");
        }

        return points;
    }

    private static Keyframe ReadKeyframe(ContentNode node)
    {
        if (node is not ListNode { Items: [var time, var value, ..] and { Length: 2 or 3 } items })
            throw node.Expected("a key as [time, value] or [time, value, easing]");

        var easing = items is [_, _, var name] ? (KeyEasing?)ReadEnum(name, typeof(KeyEasing)) : null;
        // ReadKeyValue widens to four components: 0.5 fills them all, true fills them with 1, and
        // a list of three is read as a colour with an alpha of 1.
        return new Keyframe(ReadFloat(time), ReadKeyValue(value), easing);
    }

    // A clip does not know the types of its properties until it is bound, so the way a value is written decides.
    private static Vector4 ReadKeyValue(ContentNode node) => node switch
    {
        ListNode { Items.Length: 2 } => Read<Vector2>(node).AsVector4(),
        ListNode { Items.Length: 3 or 4 } or ScalarNode { Text: ['#', ..] } => ReadColor(node).ToVector(),
        ScalarNode scalar when bool.TryParse(scalar.Text, out bool isOn) => new Vector4(isOn ? 1 : 0),
        _ => new Vector4(ReadFloat(node)),
    };

    private static JSONObject ReadJson(ContentNode node) =>
        JSONNode.TryParse(node.AsText(), out var json) && json is JSONObject found
            ? found
            : throw node.Expected("the text of a JSON object");

    private static object ReadEnum(ContentNode node, Type type)
    {
        // Flags are read by name and combined with OR, so names worth 1 and 4 give 5, and an empty
        // list gives 0. For an enum without the attribute, a list falls through, has no text and
        // faults.
        if (node is ListNode flags && type.IsDefined(typeof(FlagsAttribute), inherit: false))
        {
            long bits = flags.Items.Aggregate(0L, (sum, flag) => sum | Convert.ToInt64(ReadEnum(flag, type)));
            return Enum.ToObject(type, bits);
        }

        string[] names = Enum.GetNames(type);
        string? text = (node as ScalarNode)?.Text;
        // The exact name wins, so names that differ only in case, dashes or underscores stay
        // reachable. Otherwise ease-in would find EaseIn, as both reduce to EASEIN. A number is
        // refused, since only names are compared.
        string? name = names.Contains(text) ? text : Array.Find(names, known => Plain(known) == Plain(text));
        return name is not null ? Enum.Parse(type, name) : throw node.Expected($"one of {string.Join(", ", names)}");

        static string? Plain(string? word) => word?.Replace("_", "").Replace("-", "").ToUpperInvariant();
    }
}
