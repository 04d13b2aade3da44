/*
 * Runs the account form from button press to adopted account. Logging in checks the fields, asks
 * the client, stores the credentials and account id, and then has AccountDataController replace
 * the device's progress. Registering, as a guest or by the form, goes on through an upload of the
 * local progress into that same login. The login fields carry the credentials between these steps,
 * and the guest setting decides which fields a registration reads. Every failure takes the overlay
 * down and shows its message through Say.
 */
using System.Security.Cryptography;
using LoneIsle.Accounts;

namespace LoneIsle.Game;

/// <summary>The account form: it logs in, registers, or makes a guest account.</summary>
public sealed class LoginView : Component
{
    const string RandCode = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";
    /// <summary>
    /// Also the length of a guest's made-up name and password, so that they pass the login check
    /// that follows the registration.
    /// </summary>
    const int ShortestCredential = 6;

    /// <summary>
    /// What toggling the mask writes back into the login field. It is set when the form is enabled
    /// and when a registration starts.
    /// </summary>
    string UserPassword = "";

    // The two sub-forms, each with its fields and the message below them.
    public required SceneObject LoginObj;
    public required UiTextField LoginUserId;
    public required UiTextField LoginPassword;
    public required UiToggle ShowPasswordToggle;
    public required UiText LoginTipText;
    public required SceneObject RegisterObj;
    public required UiTextField RegisterUserId;
    public required UiTextField RegisterPassword;
    public required UiTextField RegisterPasswordConfirm;
    public required UiText RegisterTipText;

    static AccountDataController Account => AccountDataController._instance;

    public void OnShowPasswordToggleChange()
    {
        Settings.ShowPassword.Set(ShowPasswordToggle.IsOn);
        LoginPassword.IsMasked = !ShowPasswordToggle.IsOn;
        LoginPassword.Text = UserPassword;
    }

    /// <summary>
    /// Clearing the guest setting makes OnRegisterBtnDown read the register fields; masking undoes
    /// what the guest button did to the login password.
    /// </summary>
    public void OnLoginViewRegisterBtnDown()
    {
        Settings.IsGuest.Set(false);
        LoginPassword.IsMasked = true;
        ShowSubForm(RegisterObj);
    }

    public void OnRegisterBackBtnDown() => ShowSubForm(LoginObj);

    public void OnLoginBackBtnDown() => Owner.Shown = false;

    /// <summary>The made-up credentials are shown in the clear: they are the guest's only way back in.</summary>
    public void OnGuestsBtnDown()
    {
        // Must come before OnRegisterBtnDown, which then takes its credentials from the two login
        // fields filled below.
        Settings.IsGuest.Set(true);
        LoginPassword.IsMasked = false;
        LoginUserId.Text = RandomNumberGenerator.GetString(RandCode, ShortestCredential);
        LoginPassword.Text = RandomNumberGenerator.GetString(RandCode, ShortestCredential);
        OnRegisterBtnDown();
    }

    public void OnRegisterBtnDown()
    {
        if (Settings.IsGuest.Get())
        {
            Log.Debug("Guests Register");
            Register(LoginUserId.Text, LoginPassword.Text);
            return;
        }

        // Only the first objection is shown: with the username "abc" and two differing passwords,
        // the player reads about the username alone. An empty field has length 0 and counts as too
        // short.
        var objection =
            RegisterUserId.Text.Length < ShortestCredential ? LoginMessage.ShortNewUsername
            : RegisterPassword.Text.Length < ShortestCredential ? LoginMessage.ShortNewPassword
            : RegisterPasswordConfirm.Text != RegisterPassword.Text ? LoginMessage.PasswordsDiffer
            : null;
        Say(objection);
        if (objection is null)
            Register(RegisterUserId.Text, RegisterPassword.Text);
    }

    /// <summary>
    /// Pressed by the player, and also called once a new account's first upload is done.
    /// </summary>
    public void OnLoginBtnDown()
    {
        var credentials = new Credentials(LoginUserId.Text, LoginPassword.Text);
        // The empty cases must precede the length cases, which would match them too: "" gives
        // EmptyUsername, "abc" gives BadUsername.
        var objection = credentials switch
        {
            { Username: "" } => LoginMessage.EmptyUsername,
            { Username.Length: < ShortestCredential } => LoginMessage.BadUsername,
            { Password: "" } => LoginMessage.EmptyPassword,
            { Password.Length: < ShortestCredential } => LoginMessage.BadPassword,
            _ => null,
        };
        Say(objection);
        if (objection is not null)
            return;

        // The callback keeps these credentials, so what is stored after a success is what was
        // sent, whatever the fields hold by then.
        Account.Client.Login(credentials, id => OnLoginSuccess(credentials, id), OnLoginFail);
        // OnLoginFail brings the sub-form back. After a success the overlay stays up until the
        // account's progress has been applied.
        LoginObj.Shown = false;
        Account.ShowOverlay(true);
    }

    protected override void OnEnable()
    {
        ShowSubForm(LoginObj);
        LoginUserId.Text = Settings.UserId.Get();
        LoginPassword.Text = UserPassword = RecallPassword();
        ShowPasswordToggle.IsOn = Settings.ShowPassword.Get();
        LoginPassword.IsMasked = !ShowPasswordToggle.IsOn;
    }

    /// <summary>A password that is found in the clear is used, and protected at once.</summary>
    static string RecallPassword()
    {
        var stored = Settings.ProtectedPassword.Get();
        if (PasswordVault.IsProtected(stored))
            return Account.Vault.Reveal(stored);

        if (stored != "")
            Settings.ProtectedPassword.Set(Account.Vault.Protect(stored));
        return stored;
    }

    /// <summary>
    /// The display name is derived from the username: "abc123" becomes "Playerabc123".
    /// </summary>
    void Register(string username, string password)
    {
        var credentials = new Credentials(username, password, $"Player{username}");
        UserPassword = password;
        Log.Debug(credentials.DisplayName);
        Settings.Nickname.Set(credentials.DisplayName);
        // The id is ignored here because the login that follows delivers it again and stores it.
        Account.Client.Register(credentials, _ => OnRegisterSuccess(credentials), OnRegisterFail);
        Account.ShowOverlay(true);
    }

    /// <summary>The login waits for the upload, or its pull would find the new account empty.</summary>
    void OnRegisterSuccess(Credentials credentials)
    {
        ShowSubForm(LoginObj);
        (LoginUserId.Text, LoginPassword.Text) = (credentials.Username, credentials.Password);
        // The login fields must be filled by now, since OnLoginBtnDown reads them when the upload
        // is done.
        UploadUserData();
    }

    /// <summary>
    /// Names and texts are paired by position, so both lists must run over the same array in the
    /// same order. The account already exists here: a failure leads to the login form, whose filled
    /// fields allow another try.
    /// </summary>
    void UploadUserData() => Account.InitPlayerData(
        [.. CloudEntry.All.Select(entry => entry.Name)],
        [.. CloudEntry.All.Select(entry => entry.LocalText)],
        done: OnLoginBtnDown,
        failed: OnLoginFail);

    /// <summary>
    /// The open sub-form is left as it is, so a guest reads the message under the login form and
    /// others under the register form.
    /// </summary>
    void OnRegisterFail(AccountError error)
    {
        Log.Debug($"注册失败:{error}");
        Account.ShowOverlay(false);
        Say(LoginMessage.ForRegistration(error));
    }

    void OnLoginSuccess(Credentials credentials, string accountId)
    {
        Log.Debug("Login Success!");
        Log.Debug($"Welcome {credentials.Username}");
        Settings.UserId.Set(credentials.Username);
        Settings.ProtectedPassword.Set(Account.Vault.Protect(credentials.Password));
        Settings.CloudAccountId.Set(accountId);
        Account.AdoptAccount(accountId, OnLoginFail);
    }

    void OnLoginFail(AccountError error)
    {
        Log.Debug($"Login Fail:{error}");
        Account.ShowOverlay(false);
        // Has to precede Say, because switching sub-forms clears the message.
        ShowSubForm(LoginObj);
        Say(LoginMessage.ForLogin(error));
    }

    /// <summary>
    /// Both forms are switched before Say runs, as it picks the tip by whether the register form is
    /// shown.
    /// </summary>
    void ShowSubForm(SceneObject form)
    {
        LoginObj.Shown = form == LoginObj;
        RegisterObj.Shown = form == RegisterObj;
        Say(null);
    }

    /// <summary>Shows a message, or none, under the sub-form that is open.</summary>
    void Say(LoginMessage? message)
    {
        var tip = RegisterObj.Shown ? RegisterTipText : LoginTipText;
        tip.Owner.Shown = message is not null;
        tip.Text = message?.In(Settings.LoginLanguage.Get()) ?? "";
    }
}

/// <summary>The panel that takes the form's place once an account is logged in.</summary>
public sealed class LoginedView : Component
{
    public required UiText UserNameText;

    public void ClosedSelfBtn() => Owner.Shown = false;

    /// <summary>
    /// Read on enabling only; a name changed while the panel is open does not appear here until the
    /// next time.
    /// </summary>
    protected override void OnEnable() => UserNameText.Text = Settings.PlayerName.Get();
}
