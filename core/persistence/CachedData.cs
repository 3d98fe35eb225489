using System.Diagnostics.CodeAnalysis;

namespace Airlift.Core;

/// <summary>One legacy record of the data cache: an array of JSON, when it was written and how long it holds.</summary>
public sealed class CachedData : JSONBasedClass
{
    /// <summary>In milliseconds; a negative lifetime never ends.</summary>
    private long _lifetime;

    private double _date;

    public CachedData() { }

    public CachedData(JSONObject json) => Init(json);

    public CachedData(JSONNode? data, long lifetime, double date) => (Data, _lifetime, _date) = (data, lifetime, date);

    public JSONNode? Data { get; private set; }

    /// <summary>The record came from stored text, and its elements have not been made into records yet.</summary>
    public bool FromCache { get; private set; }

    public bool IsValid() => Data != null && (_lifetime < 0 || DataCache.GetTimeStamp() - _date < _lifetime);

    public bool IsValid([NotNullWhen(true)] out JSONNode? data)
    {
        data = IsValid() ? Data : null;
        return data is not null;
    }

    public JSONArray? GetJSONArray() => Data as JSONArray;

    /// <summary>The elements as records, which take their places so that the next call gives the same ones.</summary>
    public List<T>? ConvertToList<T>() where T : JSONBasedClass, new()
    {
        if (Data is not JSONArray array)
            return null;

        var records = Enumerable.Range(0, array.Count).Select(index => RecordAt<T>(array, index, null)).ToList();
        FromCache = false;
        return records;
    }

    public T? Extract<T>(string? id = null) where T : JSONBasedClass, new() =>
        Data is JSONArray { Count: > 0 } array ? RecordAt<T>(array, 0, id) : null;

    public override void Init(JSONObject json)
    {
        _lifetime = json["lifetime"].AsLong;
        _date = json["date"].AsDouble;
        FromCache = true;

        // Older saves hold a lone object, or the array's text.
        Data = json["data"] switch
        {
            { IsNull: true } => null,
            { IsArray: true } array => array,
            { IsObject: true } single => new JSONArray { single },
            var text => Parse(text.Value),
        };
    }

    public override JSONObject ToJSON() => new() { { "data", Data }, { "lifetime", _lifetime }, { "date", _date } };

    private T RecordAt<T>(JSONArray array, int index, string? id) where T : JSONBasedClass, new()
    {
        var record = !FromCache && array[index] is T present ? present : array[index].AsObject.ConvertInto<T>(id);
        array[index] = record;
        return record;
    }
}
