namespace LoneIsle.Game;

public sealed partial class PlayerMoveControl
{
    const int DeathBoxItem = 28;

    [RemoteCall]
    public void SendWeaponAbout(int _useWeaponID, float[] _weaponBulletCount, float[] _realUseBullet, int[] _weaponIDs)
    {
        useWeaponID = _useWeaponID;
        for (var index = 0; index < Slots.Count; index++)
        {
            var slot = Slots[index];
            slot.weaponID = _weaponIDs[index];
            slot.weaponBulletCount = _weaponBulletCount[index];
            slot.realUseBullet = _realUseBullet[index];
        }
    }

    /// <summary>On the master: makes a dropped gun, which belongs to the room.</summary>
    [RemoteCall]
    public void CreatSceneObject(
        string name, Vector3 pos, Quaternion rotation, float _weaponBulletCount, float _realUseBullet)
    {
        if (!Room.GrantDrop())
            return;

        var gun = Network.CreateForRoom(name, pos, rotation);
        RPCSender.CallRPC(
            gun.Get<NetView>(), gun.Get<WeaponData>().SetDataValue, RemoteTarget.All,
            _weaponBulletCount, _realUseBullet);
    }

    /// <summary>On the master: makes a dropped scope or melee weapon.</summary>
    [RemoteCall]
    public void CreatSceneObject(string name, Vector3 pos, Quaternion rotation)
    {
        if (Room.GrantDrop())
            Network.CreateForRoom(name, pos, rotation);
    }

    /// <summary>On the master: makes a dead player's box. A player without a weapon leaves none.</summary>
    [RemoteCall]
    public void PlayerDropItem(int[] _weaponIDs, Vector3 pos)
    {
        if (!Room.GrantDrop())
            return;

        Box? box = null;
        foreach (var (index, id) in _weaponIDs.Index().Where(held => held.Item != WeaponTable.Fists))
        {
            box ??= CreateDeathBox(Owner.Position);
            RPCSender.CallRPC(
                box.Owner.Get<NetView>(), box.SetPlayerDropItemToBox, RemoteTarget.All,
                index, PathOf(id), Slots[index].weaponBulletCount, Slots[index].realUseBullet);
        }
    }

    /// <summary>Where an entry of the match's item table is filed.</summary>
    internal static string PathOf(int item) =>
        (item < WeaponTable.Count ? ResourceFolders.Weapons : ResourceFolders.Props) + Match.dropItem[item].Name;

    /// <summary>On the master: an empty box for a player's or a bot's things.</summary>
    internal static Box CreateDeathBox(Vector3 position) =>
        Network.CreateForRoom(PathOf(DeathBoxItem), position, Quaternion.Identity).Get<Box>();

    protected override void DropGun(WeaponSlot slot)
    {
        SendAmmunition();
        RPCSender.CallRPC<string, Vector3, Quaternion, float, float>(
            netView, CreatSceneObject, RemoteTarget.MasterClient,
            PathOf(slot.weaponID), Owner.Position, OnItsSide, slot.weaponBulletCount, slot.realUseBullet);
    }

    protected override void Drop(int item, Quaternion rotation) =>
        RPCSender.CallRPC<string, Vector3, Quaternion>(
            netView, CreatSceneObject, RemoteTarget.MasterClient, PathOf(item), Owner.Position, rotation);

    /// <summary>
    /// The item is gone here at once. It comes into use when its controller grants it, at once if that is this peer.
    /// </summary>
    protected override void Claim(SceneObject item)
    {
        item.Shown = false;
        var claim = item.Get<NetItemData>();
        RPCSender.CallRPC(claim.netView, claim.DestroyThisThing, RemoteTarget.All);
    }

    void SendAmmunition()
    {
        float[] reserves = [.. Slots.Select(slot => slot.weaponBulletCount)];
        float[] magazines = [.. Slots.Select(slot => slot.realUseBullet)];
        RPCSender.CallRPC(netView, SendWeaponAbout, RemoteTarget.All, useWeaponID, reserves, magazines, WeaponIds());
    }
}
