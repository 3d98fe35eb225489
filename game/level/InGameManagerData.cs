namespace Airlift.Game;

/// <summary>The seconds that a level spends before play and after it.</summary>
[Authored, Dependency(true, "Game")]
public sealed class InGameManagerData : DataAsset
{
    [Authored(Min = 0)]
    public float _introDuration = 10f;
    [Authored(Min = 0)]
    public float _outroDuration = 10f;
}
