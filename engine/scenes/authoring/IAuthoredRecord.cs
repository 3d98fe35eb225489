namespace Airlift.Engine;

/// <summary>A plain record that wants to know when its authored values have been loaded or copied into it.</summary>
public interface IAuthoredRecord
{
    void OnLoaded();
}
