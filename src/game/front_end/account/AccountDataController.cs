using LoneIsle.Accounts;

namespace LoneIsle.Game;

/// <summary>
/// Keeps the device's progress and the logged-in account's in step: every push is followed by a pull, and no pull
/// undoes a change that the service has not confirmed. It lives for the whole run.
/// </summary>
public sealed class AccountDataController : Component
{
    /// <summary>By entry name, what the device held when it last agreed with the service.</summary>
    readonly Dictionary<string, string> agreed = [];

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
        var entries = CloudEntry.All.Where(HasChanged).ToDictionary(Name, LocalText);
        foreach (var (name, text) in Key.Zip(Value))
            entries[name] = text;
        Write(entries, OnUpdatePlayerDataSuccess, OnUpdateFail);
        ShowOverlay(true);
    }

    /// <summary>A push without overlay or pull.</summary>
    public void InitPlayerData(string[] Key, string[] Value, Action done, Action<AccountError> failed) =>
        Write(Key.Zip(Value).ToDictionary(), done, failed);

    public void GetUserData(string id) => Pull(id, isLogin: false, OnUpdateFail);

    /// <summary>Replaces the device's progress with that of the account that has just logged in.</summary>
    public void AdoptAccount(string id, Action<AccountError> failed)
    {
        IsLoggedIn = false;
        agreed.Clear();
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

    void Write(Dictionary<string, string> entries, Action done, Action<AccountError> failed) =>
        Client.WriteEntries(new EntryList(entries), _ =>
        {
            Log.Debug("Update Data Success");
            foreach (var (name, text) in entries)
                agreed[name] = text;
            done();
        }, failed);

    void OnUpdatePlayerDataSuccess()
    {
        GetUserData(Settings.CloudAccountId.Get());
        ShowOverlay(false);
    }

    void Pull(string id, bool isLogin, Action<AccountError> failed)
    {
        Log.Debug("Get Data");
        Client.ReadEntries(id, pulled => OnGetUserDataSuccess(pulled, isLogin), failed);
    }

    /// <summary>An entry that is missing or unreadable leaves its local values alone.</summary>
    void OnGetUserDataSuccess(EntryList pulled, bool isLogin)
    {
        var changes = CloudEntry.All
            .Where(entry => isLogin || !HasChanged(entry))
            .Where(entry => pulled.Entries.GetValueOrDefault(entry.Name) is not null)
            .Select(entry => (Entry: entry, Store: entry.Parse(pulled.Entries[entry.Name], isLogin)))
            .Where(change => change.Store is not null)
            .ToList();
        foreach (var (entry, store) in changes)
        {
            store!();
            agreed[entry.Name] = entry.LocalText;
        }

        IsLoggedIn = true;
        ShowOverlay(false);
        Show(LoginObj, false);
        OnGetDataSuccessEvent?.Invoke();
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
