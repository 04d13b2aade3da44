/*
 * Tests the promotion picture on the menu against a small HTTP server that the class runs itself.
 * Serve answers from the files dictionary and notes each path in requests, so a test can tell a
 * download from a cached picture. The constructor fills the dictionary and starts the server
 * before the test body runs; a test then boots the game over the temporary folder or hands a list
 * straight to OnGetPicLink.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace LoneIsle.Game.Tests;

public sealed class PromotionTests : MenuGame
{
    /// <summary>
    /// Paths are compared letter for letter, so the double slash has to stay.
    /// </summary>
    const string ListPath = "/uppic//Home/Index/index/sid/31";
    const string Link = "https://example.test/offer";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    readonly TcpListener server = new(IPAddress.Loopback, 0);
    /// <summary>
    /// This and the queue are used by Serve on other threads while the test reads or fills them,
    /// hence the concurrent types.
    /// </summary>
    readonly ConcurrentDictionary<string, byte[]> files = [];
    readonly ConcurrentQueue<string> requests = [];

    public PromotionTests()
    {
        var picture = Path.Combine(folder.FullName, "picture.png");
        Png.Write(picture, Texture.Paint(6, 4, uv => uv.Y > 0.5f ? Colour.White : Colour.Black));
        files["/picture"] = File.ReadAllBytes(picture);
        files["/words"] = "no picture"u8.ToArray();
        // Begins as a valid picture and exceeds the limit by the picture's own length, so size is
        // the ground for refusing it.
        files["/huge"] = [.. files["/picture"], .. new byte[Web.LargestDownload]];
        server.Start();
        // Not awaited: the loop runs until Dispose closes the listener and the pending accept
        // throws.
        _ = Serve();
    }

    static ClickButtonToWeb Promotion => Stage.FindNamed(ClickButtonToWeb.ObjectName)!.Get<ClickButtonToWeb>();

    static bool IsOnShow => UiInput.FindControl("PromotionPicture") is not null;

    string Site => $"http://{server.LocalEndpoint}";

    public override void Dispose()
    {
        server.Dispose();
        Web.Browser = null;
        base.Dispose();

        // A new game lets go of the folder.
        GameLoop.Start(new RunOptions());
        folder.Delete(recursive: true);
    }

    [Fact]
    public void The_list_is_fetched_at_boot_and_its_picture_only_once()
    {
        // Each entry is a picture, a link and a number. The 0 keeps the first entry from being
        // chosen, so its picture is not even requested.
        files[ListPath] = Encoding.UTF8.GetBytes($"{Site}/words;{Link}/never;0;{Site}/picture;{Link};3");
        Uri? opened = null;
        Web.Browser = link => opened = link;
        // The address must be set before the first frame, since the list is fetched at boot.
        Boot(folder.FullName, () => Settings.PromotionServer.Set($"{server.LocalEndpoint}"));
        WaitForTheWeb(() => IsOnShow);
        Click("PromotionPicture");
        Assert.Equal(new Uri(Link), opened);

        Scenes.Load(SceneNames.Menu);
        Wait();
        Assert.False(IsOnShow);
        WaitForTheWeb(() => IsOnShow);
        // The second showing added no request, so it came from the cache.
        Assert.Equal([ListPath, "/picture"], requests);
        // White was painted where uv.Y is above 0.5, so a white last pixel shows that the rows
        // kept their order.
        Assert.Equal(Colour.White.Packed, Promotion.buttonWebImage.Sprite!.Texture.Pixels[^1]);
    }

    /// <summary>
    /// In the last case the first entry is sound, but the bad link in the second voids the whole
    /// list.
    /// </summary>
    [Theory]
    [InlineData("http://a/p;http://a/l")]
    [InlineData("http://a/p;http://a/l;1;")]
    [InlineData("http://a/p;http://a/l;often")]
    [InlineData("file:///etc/hosts;http://a/l;1")]
    [InlineData("http://a/p;http://a/l;1;http://a/p;/bin/sh;1")]
    public void An_unsound_list_changes_nothing(string list)
    {
        Promotion.OnGetPicLink(list);
        Wait(2);

        Assert.Equal(("", ""), (Promotion.linkValue, Settings.PromotionPicture(0).Get()));
    }

    [Theory]
    [InlineData("/missing")]
    [InlineData("/words")]
    [InlineData("/huge")]
    public void What_is_no_picture_is_neither_shown_nor_cached(string path)
    {
        Boot(folder.FullName);
        Promotion.OnGetPicLink($"{Site}{path};{Link};1");
        // The first half of the condition keeps the wait from ending before the loading has begun.
        WaitForTheWeb(() => Promotion.pictureValue != "" && !Promotion.IsLoading);

        Assert.Contains(path, requests);
        Assert.False(IsOnShow || Directory.Exists(Promotion.path));
    }

    static void WaitForTheWeb(Func<bool> condition) => WaitUntil(
        () =>
        {
            // Gives the server and the download real time between checks, however fast the game's
            // frames go by.
            Thread.Sleep(10);
            return condition();
        },
        seconds: 25);

    async Task Serve()
    {
        while (true)
        {
            using var caller = await server.AcceptTcpClientAsync().ConfigureAwait(false);
            using var reader = new StreamReader(caller.GetStream());
            var path = reader.ReadLine()!.Split(' ')[1];
            // Reads the headers up to the blank line; the pattern matches a string of at least one
            // character, so null ends it too.
            while (reader.ReadLine() is [_, ..])
            {
            }

            requests.Enqueue(path);
            var status = files.TryGetValue(path, out var body) ? "200 OK" : "404 Not Found";
            var head = $"HTTP/1.1 {status}\r\nContent-Length: {body?.Length ?? 0}\r\nConnection: close\r\n\r\n";
            // This overload reports a socket error instead of throwing, so a game that hangs up
            // during the huge file does not end the loop.
            caller.Client.Send([.. Encoding.ASCII.GetBytes(head), .. body ?? []], SocketFlags.None, out _);
        }
    }
}
