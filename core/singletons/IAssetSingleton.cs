namespace Airlift.Core;

/// <summary>A settings asset that is told when it has become the shared instance.</summary>
public interface IAssetSingleton
{
    void OnInit();
}
