namespace Airlift.Services;

/// <summary>A request that was not sent or not answered well, where there is no back-office code to give.</summary>
public sealed class WebFailure(string? message) : Exception(message);
