namespace Airlift.Services;

/// <summary>How far a publisher identity has come.</summary>
public enum STATUS { DRAFT = 1, PENDING, READY, KILLED }

/// <summary>The stores that a publisher identity is for.</summary>
public enum PLATFORM { NONE, IOS, ANDROID, BOTH }

/// <summary>What the games of a publisher identity are built with.</summary>
public enum PROJECT_TYPE { ENGINE, CONSTRUCT }
