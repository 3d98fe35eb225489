namespace Fenwix.Tools.Extensions;

/// <summary>Whether something that keeps its proportions must fit inside a box or cover it.</summary>
public enum RESCALE_MODE
{
    FIT,
    COVER,
}
