namespace LoneIsle.Content;

/// <summary>The connection manager and the room's receiver, which stay for the whole run.</summary>
public static class OnlineServices
{
    const int ReceiverView = 2;

    /// <summary>Makes them, unless they are there already.</summary>
    public static void Create()
    {
        if (LinkManager._instance.Exists())
            return;

        var services = new SceneObject("OnlineServices");
        services.Add(new NetView { SceneId = ReceiverView, OutlivesScenes = true });
        services.Add<LinkManager>();
        services.Add<GameControlReceiver>();
        services.Add<RoomClock>();
    }
}
