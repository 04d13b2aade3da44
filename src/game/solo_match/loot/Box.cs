namespace LoneIsle.Game;

/// <summary>The death box. It holds what someone carried, and spills it when a player touches it.</summary>
public sealed class Box : Component, ITriggerListener
{
    readonly List<Template> SaveItem_Offline = [];
    readonly List<(string Path, float Reserve, float Loaded)> SaveItem = [];

    /// <summary>Where the items land. Any beyond the last slot start again at the first.</summary>
    public required SceneObject[] Pos { get; init; }

    public void SetAIDropItemToBox(Template item) => SaveItem_Offline.Add(item);

    /// <summary>Adds an item by its path. With a negative reserve, a gun keeps the ammunition of a new one.</summary>
    [RemoteCall]
    public void SetPlayerDropItemToBox(int index, string name, float _weaponBulletCount, float _realUseBullet) =>
        SaveItem.Add((name, _weaponBulletCount, _realUseBullet));

    public void OnEntered(Collider other)
    {
        if (other.Owner.Tag != Tags.PlayerTrigger || Owner.IsEnding)
            return;

        if (!Network.InRoom)
            SpillHere();
        else if (Network.IsMaster)
            SpillForRoom();
    }

    protected override void OnStart() => LootOutline.Apply(Owner);

    void SpillHere()
    {
        for (var i = 0; i < SaveItem_Offline.Count; i++)
            SaveItem_Offline[i].Create(Slot(i), Quaternion.Identity);
        Owner.Destroy();
    }

    void SpillForRoom()
    {
        for (var i = 0; i < SaveItem.Count; i++)
        {
            var (path, reserve, loaded) = SaveItem[i];
            var item = Network.CreateForRoom(path, Slot(i), Quaternion.Identity);
            if (reserve >= 0 && item.Has<WeaponData>(out var weapon))
                RPCSender.CallRPC(item.Get<NetView>(), weapon.SetDataValue, RemoteTarget.All, reserve, loaded);
        }

        Network.Destroy(Owner);
    }

    Vector3 Slot(int item) => Pos[item % Pos.Length].Position;
}
