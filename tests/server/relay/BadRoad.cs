using System.Net;
using System.Net.Sockets;

namespace LoneIsle.Server.Tests;

/// <summary>Carries one client's datagrams to a loopback port and back, losing and delaying them on the way.</summary>
sealed class BadRoad : IDisposable
{
    readonly UdpClient socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    readonly CancellationTokenSource closing = new();
    readonly Random random = new(1);

    public BadRoad(int serverPort, TimeSpan delay = default, double loss = 0)
    {
        Loss = loss;
        _ = Task.Run(() => Carry(new IPEndPoint(IPAddress.Loopback, serverPort), delay));
    }

    public int Port => ((IPEndPoint)socket.Client.LocalEndPoint!).Port;

    /// <summary>The share of datagrams lost; at 1 the client is as good as killed.</summary>
    public double Loss { get; set; }

    public void Dispose()
    {
        closing.Cancel();
        socket.Dispose();
    }

    async Task Carry(IPEndPoint server, TimeSpan delay)
    {
        for (IPEndPoint? client = null; ;)
        {
            var datagram = await socket.ReceiveAsync(closing.Token);
            client ??= datagram.RemoteEndPoint;
            if (random.NextDouble() >= Loss)
                _ = Forward(datagram.Buffer, datagram.RemoteEndPoint.Equals(client) ? server : client, delay);
        }
    }

    async Task Forward(byte[] datagram, IPEndPoint to, TimeSpan delay)
    {
        await Task.Delay(delay, closing.Token);
        await socket.SendAsync(datagram, to, closing.Token);
    }
}
