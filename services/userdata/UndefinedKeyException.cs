namespace Airlift.Services;

/// <summary>A key was read from <see cref="DataSave"/> that has no value.</summary>
public sealed class UndefinedKeyException(string key)
    : Exception("YOU ARE TRYING TO ACCESS A KEY THAT DOESN'T EXIST THE SHAMEFUL KEY IS → " + key);
