namespace Set;

/// <summary>A data asset that knows the data set it belongs to.</summary>
public abstract class ListableData<T> : DataAsset
{
    protected abstract GenericDataSet<T> DataSet { get; }

    protected abstract T Data { get; }
}
