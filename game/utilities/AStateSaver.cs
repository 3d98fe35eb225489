namespace Framework.StateSaver;

/// <summary>Remembers how something was, in order to put it back later.</summary>
public abstract class AStateSaver
{
    public abstract void SaveState();

    public abstract void ResetState();
}
