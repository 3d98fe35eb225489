namespace Airlift.Engine.Tests;

/// <summary>Notes, while it is created, whether its partner is a live copy and whether a search finds it.</summary>
internal sealed class Witness : Probe
{
    protected override void OnCreate()
    {
        bool isCopy = Partner.Exists() && Partner.SceneObject.Scene is not null && Partner.IsActiveAndEnabled is false;
        bool isFound = Scenes.FindAll<Witness>().Exists(found => ReferenceEquals(found, this));
        Note($"{Name} sees {(isCopy ? Partner!.Name : "nothing")}, {(isFound ? "found" : "lost")};");
    }
}
