/*
 * Carries a method call to other peers, or runs it directly when there is no room. The CallRPC
 * overloads differ in how many arguments they take, from none to six; each tests Network.InRoom
 * and either invokes the delegate or packs the arguments, in parameter order, for Send. The type
 * parameters tie the arguments to the method's signature at compile time, which the untyped array
 * in Send no longer can.
 */
namespace LoneIsle.Game;

/// <summary>
/// Has a method run on a set of peers. Outside a room it runs here and now, whatever the target, so callers never ask
/// which mode they are in. <see cref="RemoteCalls"/> lists the methods that can travel.
/// </summary>
public static class RPCSender
{
    public static void CallRPC(NetView? view, Action method, RemoteTarget target)
    {
        // Outside a room neither the view nor the target is looked at, so a null view is accepted
        // there.
        if (Network.InRoom)
            Send(view, method, target, []);
        else
            method();
    }

    public static void CallRPC<T1>(NetView? view, Action<T1> method, RemoteTarget target, T1 p1)
    {
        if (Network.InRoom)
            Send(view, method, target, [p1]);
        else
            method(p1);
    }

    public static void CallRPC<T1, T2>(NetView? view, Action<T1, T2> method, RemoteTarget target, T1 p1, T2 p2)
    {
        if (Network.InRoom)
            Send(view, method, target, [p1, p2]);
        else
            method(p1, p2);
    }

    public static void CallRPC<T1, T2, T3>(
        NetView? view, Action<T1, T2, T3> method, RemoteTarget target, T1 p1, T2 p2, T3 p3)
    {
        if (Network.InRoom)
            Send(view, method, target, [p1, p2, p3]);
        else
            method(p1, p2, p3);
    }

    public static void CallRPC<T1, T2, T3, T4>(
        NetView? view, Action<T1, T2, T3, T4> method, RemoteTarget target, T1 p1, T2 p2, T3 p3, T4 p4)
    {
        if (Network.InRoom)
            Send(view, method, target, [p1, p2, p3, p4]);
        else
            method(p1, p2, p3, p4);
    }

    public static void CallRPC<T1, T2, T3, T4, T5>(
        NetView? view, Action<T1, T2, T3, T4, T5> method, RemoteTarget target, T1 p1, T2 p2, T3 p3, T4 p4, T5 p5)
    {
        if (Network.InRoom)
            Send(view, method, target, [p1, p2, p3, p4, p5]);
        else
            method(p1, p2, p3, p4, p5);
    }

    /// <summary>
    /// Six matches the longest row in RemoteCalls, SetSpeed; a method with more parameters needs a
    /// further overload as well as its row.
    /// </summary>
    public static void CallRPC<T1, T2, T3, T4, T5, T6>(
        NetView? view, Action<T1, T2, T3, T4, T5, T6> method, RemoteTarget target,
        T1 p1, T2 p2, T3 p3, T4 p4, T5 p5, T6 p6)
    {
        if (Network.InRoom)
            Send(view, method, target, [p1, p2, p3, p4, p5, p6]);
        else
            method(p1, p2, p3, p4, p5, p6);
    }

    /// <summary>
    /// A missing view throws in a room before anything is handed to the network.
    /// </summary>
    static void Send(NetView? view, Delegate method, RemoteTarget target, object?[] arguments)
    {
        ArgumentNullException.ThrowIfNull(view);
        Network.Call(view, method, target, arguments);
    }
}
