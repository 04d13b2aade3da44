using System.Diagnostics;

namespace LoneIsle.Game.Tests;

/// <summary>What a player does with the account form. The service answers in real time, at any game speed.</summary>
static class AccountHands
{
    public const string Password = "correct horse";

    public static AccountDataController Account => AccountDataController._instance;

    public static LoginView Form => Account.LoginObj!.Get<LoginView>();

    /// <summary>Pulls that ended a login or a push: those applied while the overlay was down.</summary>
    public static int Settled { get; private set; }

    public static void CountSettling() => Account.OnGetDataSuccessEvent += () =>
    {
        if (!Account.LoadingObj!.Shown)
            Settled++;
    };

    /// <summary>Does that, and waits until the push or login that it makes has been followed by its pull.</summary>
    public static void Settle(Action act)
    {
        var before = Settled;
        act();
        Await(() => Settled > before);
    }

    public static void Fill(string field, string text)
    {
        Click(field);
        Input.Type(text);
        Wait();
    }

    public static void LogIn(string name, string password)
    {
        Fill("LoginUserId", name);
        Fill("LoginPassword", password);
        Click("AccountLogin");
        AwaitOverlay();
    }

    public static void Register(string name)
    {
        SubmitRegistration(name);
        Await(() => Account.IsLoggedIn);
    }

    public static void SubmitRegistration(string name)
    {
        Click("AccountRegister");
        Fill("RegisterUserId", name);
        Fill("RegisterPassword", Password);
        Fill("RegisterPasswordConfirm", Password);
        Click("AccountCreate");
    }

    public static void AwaitOverlay() => Await(() => !Account.LoadingObj!.Shown);

    public static void Await(Func<bool> condition)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
        {
            Assert.True(watch.Elapsed.TotalSeconds < 30, "The service's answer never came.");
            Wait();
        }
    }
}
