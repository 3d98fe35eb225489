namespace Airlift.Services;

/// <summary>The outcome that a back-office answer reports.</summary>
public enum FENWIX_STATUS
{
    ERROR,
    SUCCESS,
}
