namespace Airlift.Engine;

/// <summary>Turns the names of shader properties into numbers.</summary>
public static class ShaderProperty
{
    /// <summary>"_Color": multiplies the colours of a mesh.</summary>
    public static readonly int Color = Id("_Color");

    /// <summary>"_Flash": laid over the lit colour, as strongly as its alpha says.</summary>
    public static readonly int Flash = Id("_Flash");

    /// <summary>A positive hash of the name. It is the same in every run, so content and statics may keep it.</summary>
    public static int Id(string name)
    {
        uint hash = 2166136261;
        foreach (char letter in name)
            hash = (hash ^ letter) * 16777619;
        return (int)(hash % int.MaxValue) + 1;
    }
}
