/*
 * Plays two games side by side on one account to show that purchases and crystals from both are
 * merged. The constructor starts the service and two booted peers, then points each at the
 * service. Code reaches a game through Do or Get on its Peer, and Settle wraps the steps whose
 * traffic with the service must end before the other game goes on. The result is read from a
 * game's entries, from the wardrobe's labels and from the service itself.
 */
using System.Net;
using System.Net.Http.Json;
using LoneIsle.Accounts;
using LoneIsle.Playtest;
using LoneIsle.Server;
using Microsoft.Extensions.Logging.Abstractions;
using static LoneIsle.Game.Tests.AccountHands;

namespace LoneIsle.Game.Tests;

/// <summary>
/// Two whole games, each in a load context of its own, logged in to one account at once, against one account service
/// over loopback that keeps its database on disk.
/// </summary>
public sealed class SharedAccountTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    readonly AccountService service;
    readonly Party party = new();
    readonly Peer first;
    readonly Peer second;

    public SharedAccountTests()
    {
        var anyPort = new IPEndPoint(IPAddress.Loopback, 0);
        service = AccountService.TryStart(new ServerOptions(anyPort, folder.FullName, NullLoggerFactory.Instance))!;
        // A local, so that the lambda below captures the address and not the test object.
        var address = service.Address;
        (first, second) = (party.Add(boots: true), party.Add(boots: true));
        foreach (var game in party.Peers)
        {
            game.Do(() =>
            {
                // Static fields exist once per load context, so the address has to be set inside
                // each game.
                AccountDataController.FindService = () => address;
                WaitUntil(() => UiInput.FindControl("Account") is not null);
                CountSettling();
            });
        }
    }

    public void Dispose()
    {
        // Collected while the peers still live, but asserted last, so that a failure leaves
        // neither the service nor the folder behind.
        var errors = party.Peers.SelectMany(peer => peer.FirstErrors.Take(2)).ToList();
        foreach (var game in party.Peers)
            game.Do(static () => AccountDataController.FindService = null);
        party.Dispose();
        service.Dispose();
        folder.Delete(recursive: true);
        Assert.True(errors.Count == 0, string.Join("\n\n", errors));
    }

    [Fact]
    public async Task Two_games_on_one_account_lose_none_of_each_others_purchases_or_crystals()
    {
        first.Do(static () =>
        {
            // Set before registering, so the first upload gives the account its 10,000 gold, which
            // the second game receives at login.
            Settings.Money.Set(10_000);
            Click("Account");
            Register("mariner");
        });
        second.Do(static () =>
        {
            Click("Account");
            Settle(() => LogIn("mariner", Password));
        });
        first.Do(static () =>
        {
            Settle(() => MenuGame.ClickThrough("OpenCrystals", "Pack1", "HostTake"));
            Tap(Key.Escape);
            Settle(() => MenuGame.ClickThrough("Wardrobe", "TabMounts", "Mount1", "BuyOrWear"));
        });

        // The second game has heard of neither the crystals nor the first mount when it buys a mount of its own.
        second.Do(static () => Settle(() => MenuGame.ClickThrough("Wardrobe", "TabMounts", "Mount2", "BuyOrWear")));
        // The two mounts cost 500 together: 10,000 becomes 9,500. The second game holds the first
        // one's mount and 1,000 crystals besides its own purchase.
        Assert.Equal(("0:1:2", "9500", "1000"), second.Get(Progress));
        Assert.Equal(("9,500", "1,000"), second.Get(Purse));

        // Each game adds a pack of 1,000 to the 1,000 already there. The first has not been told
        // of the second's pack when it buys, so sending plain balances would lose one; 3,000 shows
        // that both were added.
        second.Do(static () => Settle(() => MenuGame.ClickThrough("OpenCrystals", "Pack1", "HostTake")));
        first.Do(static () => Settle(() => MenuGame.ClickThrough("OpenCrystals", "Pack1", "HostTake")));
        Assert.Equal(("0:1:2", "9500", "3000"), first.Get(Progress));
        Assert.Equal(("0:1:2", "9500", "3000"), await Stored(first.Get(static () => Settings.CloudAccountId.Get())));
    }

    static (string Mounts, string Gold, string Crystals) Progress() =>
        (CloudEntry.Parachutes.LocalText, CloudEntry.Money.LocalText, CloudEntry.Crystals.LocalText);

    /// <summary>The balances as the open wardrobe shows them.</summary>
    static (string Gold, string Crystals) Purse()
    {
        // One frame lets the labels catch up with the settings.
        Wait();
        var wardrobe = Stage.All.First(one => one.Has<AnimalManager>(out _)).Get<AnimalManager>();
        return (wardrobe.money.Text, wardrobe.crystel.Text);
    }

    /// <summary>
    /// Asks the service directly, so what is compared is the stored state and not a game's view of
    /// it.
    /// </summary>
    async Task<(string Mounts, string Gold, string Crystals)> Stored(string accountId)
    {
        using var http = new HttpClient { BaseAddress = service.Address };
        var stored = (await http.GetFromJsonAsync<EntryList>(AccountRoutes.Entries(accountId)))!.Entries;
        return (stored["ParachuteID"], stored["PlayerMoney"], stored["Diamond"]);
    }
}
