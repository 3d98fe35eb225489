namespace Airlift.Game;

/// <summary>
/// The layers and tags that the game's scenes and templates use. Content names the layers, and the engine settings
/// give them their numbers; the numbers here must be the same.
/// </summary>
public static class LayerTagConstants
{
    public const int DefaultLayer = 0;
    public const int TransparentFXLayer = 1;
    public const int IgnoreRaycastLayer = 2;
    public const int WaterLayer = 4;
    public const int UILayer = 5;
    public const int GroundLayer = 6;
    public const int EnemyLayer = 7;
    public const int PlayerLayer = 8;
    public const int GoundOnlyLayer = 9;
    public const int ObstacleLayer = 10;
    public const int ProjectileLayer = 11;

    public const int DefaultMask = 1 << DefaultLayer;
    public const int TransparentFXMask = 1 << TransparentFXLayer;
    public const int IgnoreRaycastMask = 1 << IgnoreRaycastLayer;
    public const int WaterMask = 1 << WaterLayer;
    public const int UIMask = 1 << UILayer;
    public const int GroundMask = 1 << GroundLayer;
    public const int EnemyMask = 1 << EnemyLayer;
    public const int PlayerMask = 1 << PlayerLayer;
    public const int GoundOnlyMask = 1 << GoundOnlyLayer;
    public const int ObstacleMask = 1 << ObstacleLayer;
    public const int ProjectileMask = 1 << ProjectileLayer;

    /// <summary>The name that content gives a layer, for a fault; its number when it has none.</summary>
    public static string NameOf(int layer) =>
        EngineSettings.Current.Layers.FirstOrDefault(named => named.Value == layer).Key ?? $"{layer}";

    public const string UntaggedTag = "Untagged";
    public const string RespawnTag = "Respawn";
    public const string FinishTag = "Finish";
    public const string EditorOnlyTag = "EditorOnly";
    public const string MainCameraTag = "MainCamera";
    public const string PlayerTag = "Player";
    public const string GameControllerTag = "GameController";

    /// <summary>The two walls that close a level, between which the player stays.</summary>
    public const string EndWallTag = "EndWall";
}
