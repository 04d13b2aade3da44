/*
 * Pairs each thing the account form can say with three wordings, and maps account errors to them.
 * LoginView picks the fixed messages itself when a field fails its check before a request, and
 * hands the error of a failed request to ForLogin or ForRegistration. Both match the error code
 * together with the field it concerns, and the first fitting arm wins. The language is chosen only
 * when In is called, at the moment of showing.
 */
using LoneIsle.Accounts;
using static LoneIsle.Accounts.AccountErrorCode;

namespace LoneIsle.Game;

/// <summary>What the account form says. It has three languages of its own, apart from the game's five.</summary>
sealed record LoginMessage(string English, string Japanese, string Portuguese)
{
    public static readonly LoginMessage EmptyUsername = new(
        "Username cannot be empty", "ユーザー名は空っぽにならない", "Nome de usuário não Pode ser vazio");

    /// <summary>
    /// Serves both the form's own length check at login and a username refused by the service, at
    /// login or registration.
    /// </summary>
    public static readonly LoginMessage BadUsername = new(
        "Username must be 6 digits or had invalid characters",
        "ユーザー名は6桁以上または無効文字",
        "Nome de usuário deve ser de 6 dígitos ou caracteres inválidos");

    public static readonly LoginMessage EmptyPassword = new(
        "Password cannot be empty", "パスワードは空っぽにならない", "A senha não Pode ser vazio");

    public static readonly LoginMessage BadPassword = new(
        "Password must be 6 digits or had invalid characters",
        "パスワードは6桁以上または無効文字が必要となります",
        "A senha deve ser de 6 dígitos ou caracteres inválidos");

    public static readonly LoginMessage ShortNewUsername = new(
        "Username must be in 6 digit -100 bit or invalid character",
        "6ケタ- 100ビットまたは無効文字",
        "Nome de usuário deve ser de 6 dígitos - 100 pouco Ou Caracter inválido");

    public static readonly LoginMessage ShortNewPassword = new(
        "Password must be in 6 digit -100 bit or invalid character",
        "パスワードは6ケタ- 100ビットまたは無効文字",
        "A senha deve ser de 6 dígitos - 100 pouco Ou Caracter inválido");

    public static readonly LoginMessage PasswordsDiffer = new(
        "Password entered two times is not consistent",
        "2次入力のパスワードは不一緻、再入力してください",
        "Senha entrou duas vezes não é compatível");

    static readonly LoginMessage Unknown = new("Unknown error", "未知のエラー", "Erro Desconhecido");

    /// <summary>
    /// Also receives failures of the first upload and of the pull after a login, so codes without
    /// an arm end as Unknown, not as silence. InvalidParameters for Password gives BadPassword; for
    /// a field other than the two credentials it gives Unknown.
    /// </summary>
    public static LoginMessage ForLogin(AccountError error) => error switch
    {
        (InvalidParameters, nameof(Credentials.Password)) => BadPassword,
        (InvalidParameters, nameof(Credentials.Username)) => BadUsername,
        (WrongPassword, _) => new("Password error", "パスワードエラー", "Erro de senha"),
        (AccountBanned, _) => new("Username is disabled", "そのユーザー名はすでに禁止されている", "Este utilizador está desactivado"),
        (AccountNotFound, _) => new("Username does not exist", "ユーザー名は存在しない", "Nome de usuário não existe."),
        (DisplayNameTaken, _) => new("Role name already exists", "キャラクター名称が存在している", "O Nome do Papel já existe"),
        _ => Unknown,
    };

    /// <summary>
    /// Null for a code without an arm, which makes LoginView hide the tip instead of showing one.
    /// </summary>
    public static LoginMessage? ForRegistration(AccountError error) => error switch
    {
        (InvalidParameters, nameof(Credentials.Username)) or (InvalidUsername, _) => BadUsername,
        (UsernameTaken, _) => new("Username already exists", "ユーザー名が存在している", "Nome de usuário já existe"),
        (InvalidParameters, nameof(Credentials.Password)) or (InvalidPassword, _) => BadPassword,
        (Unreachable or TooManyAttempts, _) => Unknown,
        _ => null,
    };

    /// <summary>
    /// A language name without its own arm falls back to English.
    /// </summary>
    public string In(string language) => language switch
    {
        "Portuguese" => Portuguese,
        "Japanese" => Japanese,
        _ => English,
    };
}
