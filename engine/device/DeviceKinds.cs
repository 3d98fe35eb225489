namespace Airlift.Engine;

/// <summary>The sort of machine. The names appear in shared logs.</summary>
public enum DeviceKind { Unknown, Handheld, Console, Desktop }

/// <summary>The operating system's family.</summary>
public enum Platform { Unknown, Linux, Windows, MacOS }

/// <summary>How this copy of the game came to the device.</summary>
public enum InstallMode { Unknown, Store, DeveloperBuild, AdHoc, Enterprise, Editor }

/// <summary>Whether, and how, the device is on a network. The names go out in analytics events.</summary>
public enum Reachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }

/// <summary>The strength of a haptic tick.</summary>
public enum HapticKind { LightImpact, MediumImpact }
