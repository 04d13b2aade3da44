/*
 * Builds the single Protocol that LinkManager passes to Network.Connect. The Argument fields
 * describe permitted values, the rows combine them with a class, a method name and a sender, and
 * WhoMakes decides by path who may create an object. Static initialisers run in the order they are
 * written, so the Argument fields must stay above Protocol, or its rows would be built from fields
 * not yet set.
 */
using static LoneIsle.Multiplayer.SentBy;

namespace LoneIsle.Game;

/// <summary>
/// The protocol: every call that can travel, who may send it, and the values that it may carry. A call travels as its
/// row number, so any change here needs a new <see cref="LinkManager.lobbyName"/>.
/// </summary>
public static class RemoteCalls
{
    /// <summary>
    /// Has no slash, so WhoMakes finds no folder in it and compares the whole path instead.
    /// MakePlane creates the plane under the same constant.
    /// </summary>
    public const string PlanePath = "Plane";
    /// <summary>
    /// GameControlReceiver.NameOf cuts to this length too: a mark such as " (2)" takes 4
    /// characters, so at most 60 of the chosen name are kept and the result still passes the Name
    /// check.
    /// </summary>
    public const int LongestName = 64;

    /// <summary>
    /// Sets both the size of the per-slot arrays and the highest slot number, so the two change
    /// together.
    /// </summary>
    const int Slots = 3;
    const int LastWeapon = 23;
    const int LastHelmet = 39;

    static readonly Argument Flag = Argument.Bool;
    static readonly Argument Turn = Argument.Rotation;
    static readonly Argument Point = Argument.Vector(longest: 100_000);
    /// <summary>
    /// An empty text passes, as it is short enough and holds no control character.
    /// </summary>
    static readonly Argument Name = Argument.Text(text => text.Length <= LongestName && !text.Any(char.IsControl));
    /// <summary>
    /// Bounds the number without knowing the list it points into, so the receiver must still fit it
    /// to its own list. FinalZone does so with a remainder: with 4 zones, 9999 becomes 3. As
    /// negatives are refused, that remainder cannot be negative.
    /// </summary>
    static readonly Argument Index = Argument.Int(0, 9999);
    static readonly Argument Member = Argument.Int(1, int.MaxValue);
    /// <summary>
    /// Reaches below zero, so a countdown that has run past its end can still be sent.
    /// </summary>
    static readonly Argument Seconds = Argument.Float(-10_000, 10_000);
    static readonly Argument Rate = Argument.Float(0, 10_000);
    static readonly Argument Scale = Argument.Float(0, 100);

    // Seconds on the room's clock, which starts near 0 with the room's first master.
    static readonly Argument Moment = Argument.Float(-1e6f, 1e6f);
    static readonly Argument Damage = Argument.Float(0, 1e6f);
    /// <summary>
    /// The range goes far below zero, so that a health driven under it by a very large hit still
    /// travels.
    /// </summary>
    static readonly Argument Health = Argument.Float(-1e9f, 1e6f);
    static readonly Argument BotHealth = Argument.Int(-1_000_000_000, 1000);
    static readonly Argument Points = Argument.Float(0, 1e6f);
    static readonly Argument KillKind = Argument.Int(0, 2);
    /// <summary>
    /// With three slots this allows 0, 1 and 2.
    /// </summary>
    static readonly Argument Slot = Argument.Int(0, Slots - 1);
    static readonly Argument Weapon = Argument.Int(0, LastWeapon);
    static readonly Argument Weapons = Argument.ArrayOf<int>(Slots, Weapon);

    // -1 stands for "as the template has it".
    static readonly Argument Rounds = Argument.Float(-1, 1e6f);
    static readonly Argument RoundsBySlot = Argument.ArrayOf<float>(Slots, Rounds);
    static readonly Argument GunPath = PathUnder(ResourceFolders.Weapons);
    static readonly Argument ItemPath = PathUnder(ResourceFolders.Weapons, ResourceFolders.Props);

    /// <summary>
    /// Methods are named by text, so renaming one means changing its row by hand; the compiler will
    /// not notice. A name need not be unique: UpdateHP stands under several classes, and
    /// CreatSceneObject has two rows in one class, told apart by five arguments against three. A
    /// row for Nobody bars the call from travelling, yet CallRPC still runs that method directly
    /// outside a room.
    /// </summary>
    public static Protocol Protocol { get; } = new(
    [
        .. Of<OTNetworkHudView>(
            ("SetWaitTime", Master, [Seconds]),
            ("SetBegin", Anyone, [Flag]),
            ("SendDownPosIndex", Master, [Index]),
            ("SetAIActive", Nobody, [Argument.Int(0, int.MaxValue), Point]),
            ("SetSafeAreaPos", Master, [Point, Point, Argument.Vector(longest: 100)]),
            ("SetSpeed", Master, [Rate, Rate, Rate, Rate, Rate, Rate]),
            ("BeginWave", Master, [Argument.Int(1, 4), Point, Scale, Point, Moment]),
            ("SetBombUIOn", Master, [Index, Point]),
            ("CreateBomb", Master, [Point]),
            ("BombClear", Master, []),
            ("SetCanBomb", Nobody, [Flag]),
            ("ReportDeathInfo", Anyone, [Name, Name, KillKind]),
            ("RandomReportDeathInfo", Nobody, [Name, Name, KillKind]),
            ("SetAliveCount", Master, [Argument.Float(-100, 1000)])),
        .. Of<GameControlReceiver>(
            ("OnGetDuQuan", Master, [Index]),
            ("OnGetPlanePos", Master, [Point]),
            ("OnGetPlaneLeftRight", Nobody, [Point, Point]),
            ("GoToMainScene", Master, []),
            ("GetConnectPlayer", Nobody, [])),
        .. Of<RoomClock>(
            ("AskTime", Anyone, [Index]),
            ("TellTime", Master, [Member, Index, Moment])),
        .. Of<NetItemData>(
            ("DestroyThisThing", Anyone, []),
            ("GiveTo", Owner, [Member])),

        // A bot thinks and shoots on the master, but a hit on it is worked out by whoever dealt it.
        .. Of<AIMotor>(
            ("Init", Owner, [BotHealth, BotHealth, Argument.Int(0, 2), Argument.Int(-1, 99), Name]),
            ("GetAttackTarget", Owner, [Name, Flag]),
            ("OnHitGetTarget", Anyone, [Name, Argument.Int(0, 9), Point, Name]),
            ("UpdateHP", Anyone, [BotHealth]),
            ("ShootEffect", Owner, []),
            ("AIDeath", Anyone, []),
            ("DestroyDeathBody", Nobody, []),
            ("DropItem", Master, []),
            ("UnEquipArmour", Anyone, []),
            ("UnEquipHelmet", Anyone, []),
            ("setOwnWeapon", Owner, [Weapon]),
            ("InitWeapon", Owner, [Weapon]),
            ("EquipArmour", Owner, []),
            ("EquipHelmet", Owner, [])),

        // A vehicle's view is the room's, so to the relay its driver is just anyone.
        .. Of<CarControll>(
            ("SetPosAndRota", Anyone, [Point, Turn]),
            ("UpdateHP", Anyone, [Health]),
            ("SetDrive", Anyone, [Flag])),
        .. Of<TankControl>(
            ("SetPosAndRota", Anyone, [Point, Turn]),
            ("SetPaotaiRota", Anyone, [Turn]),
            ("CreateBullet", Anyone, [Point]),
            ("UpdateHP", Anyone, [Health]),
            ("SetDrive", Anyone, [Flag])),
        .. Of<DownCreat>(
            ("GetMoveToAndIndex", Master, [Point, Index])),
        .. Of<PlayerMoveControl>(
            ("Init", Owner, [Name]),
            ("SetRoleMaxHp", Owner, [Argument.Int(1, 10_000)]),
            ("SetArValue", Owner, [Points, Points]),
            ("SetHlValue", Owner, [Points, Points]),
            ("Vip", Nobody, []),
            ("SetParachuteMaterial", Nobody, [Index]),
            ("SetWeaponShow", Owner, [Weapon, Flag]),
            ("SetBackWeapon", Owner, [Weapon, Flag]),
            ("ChangeGunModel", Owner, [Weapons, Weapon, Slot]),
            ("EquipArmour", Owner, []),
            ("EquipHelmet", Owner, []),
            ("UnEquipArmour", Owner, []),
            ("UnEquipHelmet", Owner, []),
            ("DestroyParachute", Owner, []),
            ("SetInPoison", Owner, [Flag, Damage]),
            ("SetParentSummon", Owner, []),
            ("SetDriveOn", Owner, [Flag]),
            ("SetDriveOff", Anyone, []),
            ("SentSoundDir", Owner, []),
            ("RPGShoot", Owner, [Point, Turn]),
            ("FakeAttack", Master, []),
            ("TakeDamage", Anyone, [Damage, Name]),
            ("UpdateHP", Owner, [Health, Points, Flag, Name]),
            ("SetHurtUI", Anyone, [Point]),
            ("AddKillCount", Master, []),
            ("TakePlace", Master, [Argument.Int(1, MatchController.Participants)]),
            ("SendWeaponAbout", Owner, [Slot, RoundsBySlot, RoundsBySlot, Weapons]),
            ("CreatSceneObject", Owner, [GunPath, Point, Turn, Rounds, Rounds]),
            ("CreatSceneObject", Owner, [ItemPath, Point, Turn]),
            ("PlayerDropItem", Owner, [Weapons, Point])),
        .. Of<Plane>(
            ("SetFlyPointa", Master, [Point, Point]),
            ("Init", Nobody, [])),
        .. Of<Box>(
            ("SetPlayerDropItemToBox", Master, [Slot, ItemPath, Rounds, Rounds])),
        .. Of<EqiupmemtLevel>(
            ("SeteqiupmemtLevel", Master, [Argument.Int(1, 3)])),
        .. Of<WeaponData>(
            ("SetDataValue", Master, [Rounds, Rounds])),
        .. Of<SelectMesh>(
            ("OpenL1", Owner, []),
            ("OpenL2", Owner, []),
            ("OpenL3", Owner, [])),
        .. Of<ShopShow>(
            ("selectHelmet", Owner, [Argument.Int(-1, LastHelmet)])),
        .. Of<SummonData>(
            ("SetMyOwner", Owner, [])),
    ], WhoMakes);

    /// <summary>
    /// Keeps the path up to and including its last slash, so "A/B/C" is judged as "A/B/". The match
    /// is exact: a folder constant must end in a slash to be found, and an object in a subfolder of
    /// a listed folder falls to the last arm. There, anything but the plane may be made by nobody,
    /// so a new folder of networked objects needs an arm here.
    /// </summary>
    static SentBy WhoMakes(string path) => path[..(path.LastIndexOf('/') + 1)] switch
    {
        ResourceFolders.Players or ResourceFolders.Mounts => Anyone,
        ResourceFolders.Bots or ResourceFolders.WaitRoomBots or ResourceFolders.Jumpers => Master,
        ResourceFolders.Weapons or ResourceFolders.Props or ResourceFolders.Airdrops => Master,
        _ => path == PlanePath ? Master : Nobody,
    };

    /// <summary>
    /// Builds a check that runs on each path received. The folder is tested first, so templates are
    /// looked up just for paths that begin with a permitted folder, and a path that names no
    /// template is refused. Unlike WhoMakes, this accepts subfolders. Ordinal comparison keeps the
    /// result the same under every system language.
    /// </summary>
    static Argument PathUnder(params string[] folders) => Argument.Text(path =>
        folders.Any(folder => path.StartsWith(folder, StringComparison.Ordinal))
        && Assets.FindTemplate(path) is not null);

    /// <summary>
    /// Gives each row its class from T. Select is lazy, but the spread in Protocol runs it at once
    /// and keeps the written order, on which the row numbers depend.
    /// </summary>
    static IEnumerable<CallRule> Of<T>(params (string Method, SentBy By, Argument[] Arguments)[] rows) =>
        rows.Select(row => new CallRule(typeof(T), row.Method, row.By, row.Arguments));
}
