namespace LoneIsle.Game;

/// <summary>Where the templates that are made over the network are filed; the name follows.</summary>
public static class ResourceFolders
{
    public const string Players = "PlayerPrefab/";
    public const string Bots = "EnemyPrefabs/";
    public const string WaitRoomBots = "EnemyWaitScenePrefabs/";
    public const string Jumpers = "PlayerRandomAniPrefabs/";
    public const string Weapons = "GameProps/Weapons/";
    public const string Props = "GameProps/Props/";
    public const string Mounts = "GameProps/Mounts/";
    public const string Airdrops = "GameProps/Paradrop/";
}
