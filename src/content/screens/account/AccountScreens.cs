/*
 * Builds the account screens in code and connects them to their views. Build stores the form, the
 * logged-in panel and the waiting overlay, all hidden, in AccountDataController, so that
 * controller must exist before Build runs. The form holds a login and a register page served by
 * one LoginView; the panel has a LoginedView of its own. Private helpers keep the pages alike in
 * layout, and Clicking adds the click sound to button actions.
 */
namespace LoneIsle.Content;

/// <summary>The menu's account form, logged-in panel and waiting overlay, on a canvas above the menu's own.</summary>
public static class AccountScreens
{
    const int CanvasOrder = 20;
    const float Width = 460;
    const float Height = 470;
    const float Padding = 32;
    const float RowHeight = 46;
    /// <summary>
    /// Two buttons side by side with a gap of 10 between them: (460 - 64 - 10) / 2 = 193 each.
    /// </summary>
    const float HalfWidth = (Width - 2 * Padding - 10) / 2;
    const int LongestCredential = 100;

    public static void Build()
    {
        var canvas = Widgets.Canvas("Account", CanvasOrder);
        var account = AccountDataController._instance;
        account.LoginObj = Form(canvas);
        account.LoginedObj = LoggedInPanel(canvas);
        // Dialog returns the inner panel, so the way from the label goes up twice, to the panel
        // and then to the outer object, which is what has to be hidden.
        account.LoadingObj = canvas.Dialog("AccountWaiting", 320, 96).Label("AccountWait", At.Fill(16), Theme.Heading)
            .Owner.Parent!.Parent!.Hidden();
    }

    static SceneObject Form(SceneObject canvas)
    {
        var root = canvas.Box("AccountForm", At.Fill()).Hidden();
        var login = Page(root, "LoginForm", "AccountLogin");
        var register = Page(root, "RegisterForm", "AccountRegister");
        // LoginObj and RegisterObj are the pages' outer objects, not the panels that hold the
        // fields, so hiding one takes its whole dialog away.
        var view = root.Add(new LoginView
        {
            LoginObj = login.Parent!,
            LoginUserId = Field(login, "LoginUserId", "AccountUsername", row: 0),
            LoginPassword = Field(login, "LoginPassword", "AccountPassword", row: 1, masked: true),
            ShowPasswordToggle = login.Switch("AccountShowPassword", Row(2), isOn: false, ToggleChanged),
            LoginTipText = Tip(login),
            RegisterObj = register.Parent!,
            RegisterUserId = Field(register, "RegisterUserId", "AccountUsername", row: 0),
            RegisterPassword = Field(register, "RegisterPassword", "AccountPassword", row: 1, masked: true),
            RegisterPasswordConfirm =
                Field(register, "RegisterPasswordConfirm", "AccountConfirm", row: 2, masked: true),
            RegisterTipText = Tip(register),
        });
        // Submitting the last field of a page does the same as its main button, but without the
        // click sound.
        view.LoginPassword.Submitted += view.OnLoginBtnDown;
        view.RegisterPasswordConfirm.Submitted += view.OnRegisterBtnDown;

        // The lower row reaches from 32 to 78 above the bottom edge and the main button starts at
        // 88, which leaves a gap of 10.
        var (main, left) =
            (At.BottomRow(Padding + 56, 52, Padding), At.BottomLeft(Padding, Padding, HalfWidth, RowHeight));
        CloseButton(login, "LoginClose", view.OnLoginBackBtnDown);
        login.Button("AccountLogin", main, Clicking(view.OnLoginBtnDown), primary: true);
        login.Button("AccountRegister", left, Clicking(view.OnLoginViewRegisterBtnDown));
        login.Button(
            "AccountGuest", At.BottomRight(Padding, Padding, HalfWidth, RowHeight), Clicking(view.OnGuestsBtnDown));

        // This page has no close button, so Escape is bound to going back to the login page
        // instead.
        register.Button("AccountCreate", main, Clicking(view.OnRegisterBtnDown), primary: true);
        register.Button(
            "AccountBack", At.BottomRow(Padding, RowHeight, Padding), Clicking(view.OnRegisterBackBtnDown),
            shortcut: Key.Escape);
        return root;

        // The switch is created inside the LoginView's own initialiser, before view is assigned,
        // so the view is looked up when the toggle changes.
        void ToggleChanged() => root.Get<LoginView>().OnShowPasswordToggleChange();
    }

    static SceneObject LoggedInPanel(SceneObject canvas)
    {
        var panel = Page(canvas, "LoggedIn", "AccountLoggedIn", height: 270);
        panel.Icon(At.Top(0, 88, 48, 48), Pictograms.Person, Theme.Accent);
        var name = panel.Text("", At.Row(142, 36, Padding), Theme.Heading);
        panel.Label("AccountSynced", At.Row(186, 52, Padding), Theme.Small.Wrapped);
        // The view sits on the outer object, the same one that is returned hidden, and its
        // ClosedSelfBtn serves the close button.
        CloseButton(panel, "LoggedInClose", panel.Parent!.Add(new LoginedView { UserNameText = name }).ClosedSelfBtn);
        return panel.Parent.Hidden();
    }

    static SceneObject Page(SceneObject parent, string name, string titleKey, float height = Height)
    {
        var panel = parent.Dialog(name, Width, height);
        // The title is 344 wide and ends at 376, clear of the close button, which starts at 396.
        panel.Label(titleKey, At.TopLeft(Padding, 24, Width - 3 * Padding - 20, 44), Theme.Title.Left);
        return panel;
    }

    /// <summary>
    /// Rows are 58 apart: 88, 146 and 204. The third ends at 250, just above the tip at 260, so a
    /// fourth would cover the tip.
    /// </summary>
    static At Row(int index) => At.Row(88 + index * (RowHeight + 12), RowHeight, Padding);

    static UiTextField Field(SceneObject page, string name, string hintKey, int row, bool masked = false)
    {
        var field = page.Field(name, hintKey, Row(row));
        (field.Limit, field.IsMasked) = (LongestCredential, masked);
        return field;
    }

    static UiText Tip(SceneObject page) =>
        page.Text("", At.Row(260, 60, Padding), Theme.Small.Wrapped.In(Theme.Danger));

    static void CloseButton(SceneObject page, string name, Action close) =>
        page.IconButton(name, At.TopRight(20, 24, 44, 44), Pictograms.Close, Clicking(close), Key.Escape);

    /// <summary>
    /// Returns a new action and runs nothing yet. AudioClipManager.Instance is read at each click,
    /// so it need not exist while the screens are built.
    /// </summary>
    static Action Clicking(Action action) => () =>
    {
        AudioClipManager.Instance.PlayClick();
        action();
    };
}
