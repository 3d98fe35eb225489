namespace Airlift.Core;

public static partial class JSONExtensions
{
    /// <summary>A new object with the members of all; of two with one key, the later wins.</summary>
    public static JSONObject Fuse(this IEnumerable<JSONObject> objects)
    {
        var fused = new JSONObject();
        foreach (var (key, member) in objects.SelectMany(json => json))
            fused.Add(key, member);
        return fused;
    }

    /// <summary>Merges deeply and in place. Without <paramref name="replace"/>, values stay and arrays grow.</summary>
    public static JSONObject Merge(this JSONObject baseObject, JSONObject newObject, bool replace = false)
    {
        foreach (var (key, incoming) in newObject.ToArray())
        {
            var present = baseObject[key];
            if (present.IsObject && incoming.IsObject)
                baseObject[key] = Merge(present.AsObject!, incoming.AsObject!, replace);
            else if (replace || !baseObject.Has(key))
                baseObject[key] = incoming;
            else if (present is JSONArray presentArray && incoming is JSONArray incomingArray)
                Merge(presentArray, incomingArray);
        }

        return baseObject;
    }

    /// <summary>Objects at one index are merged; other elements replace their counterpart or are appended.</summary>
    public static JSONArray Merge(this JSONArray baseArray, JSONArray newArray, bool replace = false)
    {
        int count = newArray.Count;
        for (int index = 0; index < count; index++)
        {
            var (present, incoming) = (baseArray[index], newArray[index]);
            if (present.IsObject && incoming.IsObject)
                baseArray[index] = Merge(present.AsObject!, incoming.AsObject!, replace);
            else if (replace)
                baseArray[index] = incoming;
            else
                baseArray.Add(incoming);
        }

        return baseArray;
    }
}
