namespace Framework.Utils;

/// <summary>Something that keeps to a transform.</summary>
public interface IFollow
{
    Transform? ToFollow { get; set; }
}
