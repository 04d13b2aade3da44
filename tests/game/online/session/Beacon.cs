/*
 * Gives network session tests a small object whose received calls can be counted without the game
 * itself. Connect registers its template and a scene, then goes online with a RoomSeeker, which
 * joins the test room or creates it. After that Make creates a beacon, All and First find the
 * beacons in the asking game, and calls let through by the protocol end up in Heard.
 */
namespace LoneIsle.Game.Tests;

/// <summary>A network object that writes down the calls it gets, with a protocol and a room of its own.</summary>
sealed class Beacon : Component, IControlListener
{
    public const string Path = "Test/Beacon";

    static readonly Argument Digit = Argument.Int(0, 9);

    /// <summary>
    /// The four methods do the same and differ just in who may send them, so a digit in Heard shows
    /// that its sender was let through. The last argument lets anyone create a beacon, but leaves
    /// other paths to the master.
    /// </summary>
    static readonly Protocol Protocol = new(
    [
        new(typeof(Beacon), nameof(Chat), SentBy.Anyone, Digit),
        new(typeof(Beacon), nameof(Order), SentBy.Master, Digit),
        new(typeof(Beacon), nameof(Confide), SentBy.Owner, Digit),
        new(typeof(Beacon), nameof(Unused), SentBy.Nobody, Digit),
    ], path => path == Path ? SentBy.Anyone : SentBy.Master);

    public List<int> Heard { get; } = [];

    public int TimesInherited { get; private set; }

    public NetView View => Owner.Get<NetView>();

    /// <summary>Those of the game that asks, oldest first.</summary>
    public static Beacon[] All =>
        [.. Stage.All.Select(one => one.Find<Beacon>()).OfType<Beacon>().OrderBy(one => one.View.Id)];

    /// <summary>
    /// Throws if the asking game has no beacon yet, so let a new one arrive first.
    /// </summary>
    public static Beacon First => All[0];

    public static Beacon Make(Vector3 position = default) =>
        Network.Create(Path, position, Quaternion.Identity).Get<Beacon>();

    public static void Connect()
    {
        var graph = new AnimationGraph().Bools("Lit");
        graph.AddLayer().Add("Idle");
        // The folder and the template name together must give Path, or Make won't find it. "Lit"
        // has to be the same in the graph and in the synced list.
        Assets.Add("Test/", new Template(nameof(Beacon), root =>
        {
            root.Add(new NetView { Keeps = new Synced { Bools = ["Lit"] } });
            root.Add(new AnimationPlayer(graph));
            root.Add<Beacon>();
        }));
        Scenes.Add(new Scene("Next", Index: 9, () => { }));
        Network.Connect("test", Protocol, new RoomSeeker());
    }

    [RemoteCall]
    public void Chat(int digit) => Heard.Add(digit);

    [RemoteCall]
    public void Order(int digit) => Heard.Add(digit);

    [RemoteCall]
    public void Confide(int digit) => Heard.Add(digit);

    [RemoteCall]
    public void Unused(int digit) => Heard.Add(digit);

    public void OnControlGained() => TimesInherited++;

    sealed class RoomSeeker : INetworkListener
    {
        public void OnJoinedLobby() => Network.JoinRoom("Room");

        /// <summary>
        /// The first peer finds no room and makes it; later ones succeed in joining.
        /// </summary>
        public void OnJoinRoomFailed() => Network.CreateRoom("Room", new RoomTerms(Capacity: 10));

        public void OnConnectionLost(string cause) => Log.Error(cause);

        public void OnCreateRoomFailed() => Log.Error("No room.");

        public void OnLeftLobby() { }

        public void OnJoinedRoom() { }

        public void OnLeftRoom() { }
    }
}
