/*
 * Drives the account form against a real AccountService on a loopback port. The constructor starts
 * the service over a temporary folder and opens the form on device "first"; a later OpenFormOn
 * starts the game again over another subfolder, so one test can play several devices that share an
 * account. Requests go to whatever address the static FindService returns, which is how a test
 * loses a request or puts a false service in place. Pulls end asynchronously, so tests wait on the
 * pulls counter, which OnGetDataSuccessEvent raises.
 */
using System.Net;
using System.Net.Sockets;
using LoneIsle.Accounts;
using LoneIsle.App;
using LoneIsle.Content;
using LoneIsle.Server;
using Microsoft.Extensions.Logging.Abstractions;
using static LoneIsle.Game.Tests.AccountHands;

namespace LoneIsle.Game.Tests;

public sealed class AccountTests : TestGame
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    readonly AccountService service;
    /// <summary>
    /// Runs on over the devices of a test and is not reset, so a waiting test compares it with a
    /// value read beforehand.
    /// </summary>
    int pulls;

    public AccountTests()
    {
        // Port 0 lets the system pick a free port; service.Address then tells which one it was.
        var anyPort = new IPEndPoint(IPAddress.Loopback, 0);
        service = AccountService.TryStart(new ServerOptions(anyPort, folder.FullName, NullLoggerFactory.Instance))!;
        OpenFormOn("first");
    }

    public override void Dispose()
    {
        // FindService is static and would outlive this test with an address where nothing listens
        // any more. The service is disposed before its folder is deleted, because it keeps its
        // data there.
        AccountDataController.FindService = null;
        service.Dispose();
        folder.Delete(recursive: true);
        base.Dispose();
    }

    [Fact]
    public void Progress_follows_the_account_to_another_device_and_replaces_what_was_there()
    {
        Settings.Money.Set(120.5f);
        Settings.OwnsHelmet(3).Set(true);
        Register("mariner");
        // Set after the registration, so it reaches the account through the push below and not
        // through the first upload.
        Settings.OwnsParachute(39).Set(true);
        PushAndPull(CloudEntry.Parachutes);

        OpenFormOn("second");
        Settings.Money.Set(9000);
        Settings.OwnsParachute(35).Set(true);
        LogIn("mariner", Password);
        // Mount 39 and the 120.5 come from the first device. The 9000 and mount 35 of the second
        // are gone, so a login replaces local progress and does not merge it.
        Assert.Equal(["0:39", "0", "120.5", "0", "0", "3"], CloudEntry.All.Select(entry => entry.LocalText));
        Assert.False(Account.LoginObj!.Shown);
    }

    [Fact]
    public void A_guests_password_is_remembered_but_is_in_no_file()
    {
        Click("AccountGuest");
        AwaitOverlay();
        var password = Form.LoginPassword.Text;
        Assert.True(Account.IsLoggedIn);
        Assert.Matches("^[0-9a-zA-Z]{6}$", password);
        // The folder holds the service's data as well as the device's, so the search covers both
        // ends.
        Assert.All(folder.GetFiles("*", SearchOption.AllDirectories), file =>
            Assert.DoesNotContain(password, File.ReadAllText(file.FullName)));

        OpenFormOn("first");
        Assert.Equal((password, true), (Form.LoginPassword.Text, Form.LoginPassword.IsMasked));

        // Without its keys the remembered password can't be read back, and the form has to open
        // with an empty field.
        Directory.Delete(Path.Combine(folder.FullName, "first", "keys"), recursive: true);
        OpenFormOn("first");
        Assert.Equal("", Form.LoginPassword.Text);
    }

    [Fact]
    public void Two_games_that_are_seeded_alike_make_different_guests()
    {
        Click("AccountGuest");
        AwaitOverlay();
        var (name, password) = (Form.LoginUserId.Text, Form.LoginPassword.Text);

        // The two starts differ in nothing but the data folder, so names drawn from the game's own
        // seeded random numbers would repeat here.
        OpenFormOn("second");
        Click("AccountGuest");
        AwaitOverlay();
        Assert.NotEqual(name, Form.LoginUserId.Text);
        Assert.NotEqual(password, Form.LoginPassword.Text);
    }

    [Fact]
    public void A_new_account_whose_first_upload_fails_is_not_pulled_from()
    {
        Settings.Money.Set(300);
        // Request 1, the registration, gets through and request 2, the first upload, does not. The
        // account then exists but holds no progress, and a pull from it would wipe out the 300.
        LoseRequest(number: 2);
        SubmitRegistration("mariner");
        AwaitOverlay();
        Assert.Equal((false, 0, 300), (Account.IsLoggedIn, pulls, Settings.Money.Get()));

        Click("AccountLogin");
        AwaitOverlay();
        Assert.Equal((true, 300), (Account.IsLoggedIn, Settings.Money.Get()));
    }

    [Fact]
    public void A_login_whose_pull_fails_lets_nothing_of_the_device_reach_the_account()
    {
        Settings.Money.Set(10);
        Register("mariner");

        OpenFormOn("second");
        Settings.Money.Set(9000);
        // Request 2 is the pull that follows the login. The push after it must not carry the 9000
        // up; the third device, which starts empty, shows what the account really holds.
        LoseRequest(number: 2);
        LogIn("mariner", Password);
        AccountDataController.Push(CloudEntry.Money);
        AwaitOverlay();

        OpenFormOn("third");
        LogIn("mariner", Password);
        Assert.Equal(10, Settings.Money.Get());
    }

    /// <summary>
    /// The first three cases fail on the shape of the input. The last two are well formed, but one
    /// names an unknown account and the other has the wrong password.
    /// </summary>
    [Theory]
    [InlineData("English", "", "", "Username cannot be empty")]
    [InlineData("English", "mariner", "short", "Password must be 6 digits or had invalid characters")]
    [InlineData("English", "no such!", Password, "Username must be 6 digits or had invalid characters")]
    [InlineData("Japanese", "stranger", Password, "ユーザー名は存在しない")]
    [InlineData("Portuguese", "mariner", "wrong horse", "Erro de senha")]
    public void A_failed_login_says_why(string language, string name, string password, string message)
    {
        Register("mariner");
        OpenFormOn("second");
        Settings.LoginLanguage.Set(language);
        LogIn(name, password);
        var tip = Form.LoginTipText;
        Assert.Equal((message, true, false), (tip.Text, tip.Owner.IsActive, Account.IsLoggedIn));
    }

    [Fact]
    public void No_pull_undoes_a_change_that_was_not_pushed_or_whose_push_failed()
    {
        Register("mariner");
        Settings.Crystals.Set(40);
        // Nothing answers at this address, so the push of the 40 crystals fails and the change
        // stays outstanding.
        AccountDataController.FindService = () => new Uri("http://127.0.0.1:1");
        AccountDataController.Push(CloudEntry.Crystals);
        AwaitOverlay();

        AccountDataController.FindService = () => service.Address;
        Settings.OwnsHelmet(2).Set(true);
        var before = pulls;
        AccountDataController.Push(CloudEntry.Money);
        // The money changes after its push has begun, so the pull that follows may bring back the
        // older amount. It must not overwrite the 77.
        Settings.Money.Set(77);
        Await(() => pulls > before);
        Assert.Equal((77, 40, true), (Settings.Money.Get(), Settings.Crystals.Get(), Settings.OwnsHelmet(2).Get()));

        // The entry named here is the characters, yet the second device must see the money,
        // crystals and helmet too: a push takes the outstanding changes along.
        PushAndPull(CloudEntry.Characters);
        OpenFormOn("second");
        LogIn("mariner", Password);
        Assert.Equal((77, 40, true), (Settings.Money.Get(), Settings.Crystals.Get(), Settings.OwnsHelmet(2).Get()));
    }

    [Theory]
    [InlineData("CharacterID", "0:Money")]
    [InlineData("CharacterID", "0:24")]
    [InlineData("UnlockHelmet", "-1")]
    [InlineData("PlayerMoney", "NaN")]
    [InlineData("Consumption", "1.5")]
    public void An_unreadable_entry_leaves_its_local_values_alone(string entry, string text)
    {
        Settings.Money.Set(50);
        Settings.OwnsCharacter(2).Set(true);
        Settings.OwnsHelmet(5).Set(true);
        Register("mariner");
        // The sound "Diamond" value travels with the damaged one. Once the crystals read 8, the
        // pull has been worked through and the damaged entry has had its chance to do harm.
        var damage = new Dictionary<string, string> { [entry] = text, ["Diamond"] = "8" };
        var client = Account.Client;
        client.WriteEntries(new EntryList(damage), _ => Account.GetUserData(client.AccountId!), _ => { });
        Await(() => Settings.Crystals.Get() == 8);
        Assert.Equal(["0", "0:2", "50", "8", "0", "5"], CloudEntry.All.Select(kept => kept.LocalText));
    }

    [Theory]
    [InlineData("")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: 2\r\n\r\n{}")]
    public async Task A_service_that_is_silent_or_talks_nonsense_ends_in_a_message(string answer)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Accepting blocks, so it runs beside the test thread, which LogIn needs. The socket is
        // handed back open: closing it here would turn the silent service into a broken
        // connection.
        var caller = Task.Run(() =>
        {
            var socket = listener.AcceptSocket();
            socket.Send(System.Text.Encoding.ASCII.GetBytes(answer));
            return socket;
        });
        AccountDataController.FindService = () => new Uri($"http://{listener.LocalEndpoint}");
        LogIn("mariner", Password);
        Assert.Equal(("Unknown error", false), (Form.LoginTipText.Text, Account.IsLoggedIn));
        (await caller).Dispose();
    }

    /// <summary>Of the requests from now on, that one alone finds no service.</summary>
    void LoseRequest(int number) =>
        AccountDataController.FindService = () => --number == 0 ? new Uri("http://127.0.0.1:1") : service.Address;

    void PushAndPull(CloudEntry entry)
    {
        // Read before the push, so that a pull that ends quickly still counts as a new one.
        var before = pulls;
        AccountDataController.Push(entry);
        Await(() => pulls > before);
    }

    void OpenFormOn(string device)
    {
        // Looks at the errors logged so far, before the next game begins.
        Assert.Equal(0, Log.ErrorCount);
        GameSetup.Start(new RunOptions { DataFolder = Path.Combine(folder.FullName, device) });
        // Each opening points back at the live service, which also ends any LoseRequest of the
        // device before.
        AccountDataController.FindService = () => service.Address;
        SharedServices.Boot();
        SharedServices.AddToScene();
        Stage.Build(AccountScreens.Build);
        Account.OnGetDataSuccessEvent += () => pulls++;
        Account.LoginObj!.Shown = true;
        Wait(0.5f);
    }
}
