using LoneIsle.Accounts;

namespace LoneIsle.Game;

/// <summary>
/// Keeps the device's progress and the logged-in account's in step: every push is followed by a pull, and no pull
/// undoes a change that the service has not confirmed. Another game may use the account at the same time: a push
/// that it has overtaken is refused, and this one takes the other's progress in, keeps its own changes on top, and
/// pushes again. It lives for the whole run.
/// </summary>
public sealed class AccountDataController : Component
{
    /// <summary>A push that is overtaken this often in a row gives up; its changes travel with the next push.</summary>
    const int MostMerges = 3;

    /// <summary>
    /// By entry name, the service's text when this device last agreed with it, or for an entry that the device had
    /// not changed, the device's own text then.
    /// </summary>
    readonly Dictionary<string, string> agreed = [];

    /// <summary>The version of the account's entries that <see cref="agreed"/> comes from.</summary>
    long? agreedVersion;

    /// <summary>Raised after a pull has been applied.</summary>
    public event Action? OnGetDataSuccessEvent;

    /// <summary>Gives the address of the account service; without it every request fails.</summary>
    public static Func<Uri>? FindService { get; set; }

    public static AccountDataController _instance { get; private set; } = null!;

    // The menu's login form, logged-in panel and waiting overlay. They end with the menu.
    public SceneObject? LoginObj { get; set; }
    public SceneObject? LoginedObj { get; set; }
    public SceneObject? LoadingObj { get; set; }

    /// <summary>True once the account's progress has replaced the device's.</summary>
    public bool IsLoggedIn { get; private set; }

    public AccountClient Client { get; } = new(() => FindService!(), Mailbox.Post);

    public PasswordVault Vault { get; } =
        new(GameLoop.Options.DataFolder is { } data ? Path.Combine(data, "keys") : null);

    /// <summary>Sends those entries to the account, if one is logged in.</summary>
    public static void Push(params CloudEntry[] entries)
    {
        if (_instance.Exists() && _instance.IsLoggedIn)
            _instance.UpdatePlayerData([.. entries.Select(Name)], [.. entries.Select(LocalText)]);
    }

    /// <summary>Whatever else has changed since the service last confirmed it travels along.</summary>
    public void UpdatePlayerData(string[] Key, string[] Value)
    {
        var entries = Unconfirmed();
        foreach (var (name, text) in Key.Zip(Value))
            entries[name] = text;
        Write(entries, agreedVersion, OnUpdatePlayerDataSuccess, error => OnPushRefused(error, MostMerges));
        ShowOverlay(true);
    }

    /// <summary>A push without overlay or pull, to an account that has just been made and so has no entries.</summary>
    public void InitPlayerData(string[] Key, string[] Value, Action done, Action<AccountError> failed) =>
        Write(Key.Zip(Value).ToDictionary(), buildsOn: 0, done, failed);

    public void GetUserData(string id) => Pull(id, isLogin: false, OnUpdateFail);

    /// <summary>Replaces the device's progress with that of the account that has just logged in.</summary>
    public void AdoptAccount(string id, Action<AccountError> failed)
    {
        IsLoggedIn = false;
        agreed.Clear();
        agreedVersion = null;
        Pull(id, isLogin: true, error =>
        {
            // The device still holds someone else's progress, which must not reach this account.
            Client.Logout();
            failed(error);
        });
    }

    public void UpdatePlayerNickname(string Nickname) =>
        Client.Rename(Nickname, OnUpdatePlayerNicknameSuccess, OnUpdateFail);

    public void ShowOverlay(bool shown) => Show(LoadingObj, shown);

    protected override void OnWake()
    {
        _instance = this;
        Owner.OutlivesScene = true;
    }

    static string Name(CloudEntry entry) => entry.Name;

    static string LocalText(CloudEntry entry) => entry.LocalText;

    static void Show(SceneObject? part, bool shown)
    {
        if (part.Exists())
            part.Shown = shown;
    }

    bool HasChanged(CloudEntry entry) => agreed.GetValueOrDefault(entry.Name) != entry.LocalText;

    Dictionary<string, string> Unconfirmed() => CloudEntry.All.Where(HasChanged).ToDictionary(Name, LocalText);

    void Write(Dictionary<string, string> entries, long? buildsOn, Action done, Action<AccountError> failed) =>
        Client.WriteEntries(new EntryList(entries, buildsOn), written =>
        {
            Log.Debug("Update Data Success");
            foreach (var (name, text) in entries)
                agreed[name] = text;
            agreedVersion = written.Version;
            done();
        }, failed);

    void OnUpdatePlayerDataSuccess()
    {
        GetUserData(Settings.CloudAccountId.Get());
        ShowOverlay(false);
    }

    /// <summary>Another game has written to the account since this one last heard from it.</summary>
    void OnPushRefused(AccountError error, int mergesLeft)
    {
        if (error.Code != AccountErrorCode.StaleWrite || mergesLeft == 0)
        {
            OnUpdateFail(error);
            return;
        }

        Client.ReadEntries(Client.AccountId ?? "", pulled =>
        {
            Apply(pulled, isLogin: false);
            OnGetDataSuccessEvent?.Invoke();
            Write(
                Unconfirmed(), agreedVersion, OnUpdatePlayerDataSuccess, again => OnPushRefused(again, mergesLeft - 1));
        }, OnUpdateFail);
    }

    void Pull(string id, bool isLogin, Action<AccountError> failed)
    {
        Log.Debug("Get Data");
        Client.ReadEntries(id, pulled => OnGetUserDataSuccess(pulled, isLogin), failed);
    }

    void OnGetUserDataSuccess(EntryList pulled, bool isLogin)
    {
        Apply(pulled, isLogin);
        IsLoggedIn = true;
        ShowOverlay(false);
        Show(LoginObj, false);
        OnGetDataSuccessEvent?.Invoke();
    }

    /// <summary>
    /// An entry that this device has not changed since the service confirmed it takes the service's copy; one that it
    /// has changed keeps that change on top of the service's copy. An entry that is missing or unreadable leaves its
    /// local values alone.
    /// </summary>
    void Apply(EntryList pulled, bool isLogin)
    {
        foreach (var entry in CloudEntry.All)
        {
            if (pulled.Entries.GetValueOrDefault(entry.Name) is not { } text)
                continue;

            var keepsChange = !isLogin && HasChanged(entry);
            var store = keepsChange
                ? entry.Merge(text, agreed.GetValueOrDefault(entry.Name))
                : entry.Parse(text, isLogin);
            if (store is null)
                continue;

            store();
            agreed[entry.Name] = keepsChange ? text : entry.LocalText;
        }

        agreedVersion = pulled.Version;
    }

    void OnUpdatePlayerNicknameSuccess(AccountName name)
    {
        Log.Debug("Update Name Success");
        Settings.Nickname.Set(name.DisplayName);
        ShowOverlay(false);
    }

    void OnUpdateFail(AccountError error)
    {
        Log.Warning($"The account service failed: {error}");
        ShowOverlay(false);
    }
}
