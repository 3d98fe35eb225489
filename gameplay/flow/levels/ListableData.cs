namespace Quintor.Runtime.Utils;

/// <summary>An element that knows the set it belongs to.</summary>
public abstract class ListableData<T> : DataAsset
{
    public abstract GenericDataSet<T> DataSet { get; }

    public abstract T Data { get; }
}
