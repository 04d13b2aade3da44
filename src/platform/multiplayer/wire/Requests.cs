namespace LoneIsle.Multiplayer;

/// <summary>Begins each message that a client can send. Bodies, which the relay never reads, are added after.</summary>
public static class Requests
{
    extension(WireWriter writer)
    {
        public WireWriter Begin(Request kind) => writer.Clear().Byte((byte)kind);

        public WireWriter Hello(string version) => writer.Begin(Request.Hello).Byte(Wire.Version).Text(version);

        public WireWriter CreateRoom(string name, RoomTerms terms) =>
            writer.Begin(Request.CreateRoom).Text(name).Count(terms.Capacity).Bool(terms.ForgetsLeavers);

        public WireWriter JoinRoom(string name) => writer.Begin(Request.JoinRoom).Text(name);

        public WireWriter EnterScene(byte scene) => writer.Begin(Request.EnterScene).Byte(scene);

        /// <summary>The object's views take the ids from <paramref name="viewId"/> on.</summary>
        public WireWriter Create(int viewId, int viewCount, bool forRoom, bool outlivesScenes) =>
            writer.Begin(Request.Create).Count(viewId).Count(viewCount).Bool(forRoom).Bool(outlivesScenes);

        public WireWriter Destroy(int viewId) => writer.Begin(Request.Destroy).Count(viewId);

        public WireWriter Call(int viewId, RemoteTarget target, bool outlivesScenes) =>
            writer.Begin(Request.Call).Count(viewId).Byte((byte)target).Bool(outlivesScenes);

        public WireWriter ForgetCalls(int viewId) => writer.Begin(Request.ForgetCalls).Count(viewId);

        /// <summary>For the unreliable channel. The relay passes it on behind the sender's number.</summary>
        public WireWriter Move(int viewId) => writer.Clear().Count(viewId);
    }
}
