using System.Globalization;
using System.Reflection;

namespace LoneIsle.Game;

/// <summary>Everything the game remembers between runs. The keys are in players' files: never rename one.</summary>
public static class Settings
{
    public const int NoHelmet = -1;

    /// <summary>Characters from this number on are heroes, who bring their own armour and helmet.</summary>
    public const int FirstHero = 6;

    // What there is to choose from: the content has a model for each.
    public const int CharacterCount = 12;
    public const int HelmetCount = 39;
    public const int MountCount = 40;

    const float LowestVolume = 0;
    const float HighestVolume = 1;

    // Family keys are a prefix followed by a number; the characters' keys are the number alone.
    const string CharacterOwned = "";
    const string ParachuteOwned = "UnlockParachute";
    const string HelmetOwned = "UnlockHelmet";
    const string CharacterHealthOf = "RoleHp";
    const string HelmetPointsOf = "HelmetHp";
    const string HeroHelmetPointsOf = "HelmetProperties";
    const string HeroArmourPointsOf = "ArmourProperties";
    const string PromotionPictureOf = "Pic";
    const string PromotionLinkOf = "Link";
    const string PromotionWeightOf = "Pro";

    // Currencies and career.
    public static readonly FloatSetting Money = new("Money");
    public static readonly FloatSetting Crystals = new("Crystel");
    public static readonly IntSetting CrystalsSpent = new("Consumption");
    public static readonly FlagSetting FreeMoneyTaken = new("FreeMoney");
    public static readonly FloatSetting CareerGold = new("AllSource");
    public static readonly FloatSetting CareerKills = new("KillSource");
    public static readonly FloatSetting CareerWins = new("FirstCount");

    // What is worn, and what was bought for the next match.
    public static readonly IntSetting Skin = new("Skin", 0, 0, CharacterCount - 1);
    public static readonly IntSetting Helmet = new("Helmet", NoHelmet, NoHelmet, HelmetCount - 1);
    public static readonly IntSetting Parachute = new("Parachute", 0, 0, MountCount - 1);
    public static readonly FlagSetting BuyArmour = new("BuyArmour");
    public static readonly FlagSetting BuyHelmet = new("BuyHelmet");
    public static readonly FlagSetting BuyMedical = new("BuyMedical");

    // Options and identity.
    public static readonly TextSetting LanguageType = new("LanguageType", "English", GameLanguageController.Languages);
    public static readonly TextSetting LoginLanguage = new("Language", "English");
    public static readonly FloatSetting LookSensitivity = new("LingMin", 1.5f, Lowest: 0.3f, Highest: 4);
    public static readonly FloatSetting TurnSpeed = new("TurnSpeed", 2, Lowest: 0.1f, Highest: 10);
    public static readonly FloatSetting SoundVolume = new("Volum", 1, LowestVolume, HighestVolume);
    public static readonly FloatSetting PlaneVolume = new("Volume", 1, LowestVolume, HighestVolume);
    public static readonly TextSetting PlayerName = new("PlayerName");
    public static readonly FlagSetting WasDisconnected = new("isDisconnect");
    public static readonly TextSetting BestScores = new("BestScores");

    /// <summary>The HOST[:PORT] that serves the promotion list. Without one there is no promotion.</summary>
    public static readonly TextSetting PromotionServer = new("PromotionServer");

    // The account.
    public static readonly TextSetting UserId = new("UserId");
    public static readonly TextSetting ProtectedPassword = new("UserPassword");
    public static readonly FlagSetting ShowPassword = new("ShowPassword");
    public static readonly FlagSetting IsGuest = new("IsGuests");
    public static readonly TextSetting CloudAccountId = new("CloudAccountId");
    public static readonly TextSetting Nickname = new("Nickname");
    public static readonly TextSetting CloudParachutes = new("ParachuteID", "0");

    // The kind of each family, and of each key named above.
    static readonly (string Prefix, SettingKind Kind)[] Families =
    [
        (CharacterOwned, SettingKind.Int),
        (ParachuteOwned, SettingKind.Int),
        (HelmetOwned, SettingKind.Int),
        (CharacterHealthOf, SettingKind.Int),
        (HelmetPointsOf, SettingKind.Int),
        (HeroHelmetPointsOf, SettingKind.Int),
        (HeroArmourPointsOf, SettingKind.Int),
        (PromotionPictureOf, SettingKind.Text),
        (PromotionLinkOf, SettingKind.Text),
        (PromotionWeightOf, SettingKind.Int),
        .. PrefsManager.Parts.Select(part => (part, SettingKind.Int)),
    ];

    static readonly Dictionary<string, SettingKind> Named = NamedKinds();

    public static FlagSetting OwnsCharacter(int number) => new($"{CharacterOwned}{number}");

    public static FlagSetting OwnsParachute(int number) => new($"{ParachuteOwned}{number}");

    public static FlagSetting OwnsHelmet(int number) => new($"{HelmetOwned}{number}");

    public static IntSetting CharacterHealth(int number) => new($"{CharacterHealthOf}{number}", 100);

    public static IntSetting HelmetPoints(int number) => new($"{HelmetPointsOf}{number}");

    public static IntSetting HeroHelmetPoints(int hero) => new($"{HeroHelmetPointsOf}{hero}");

    public static IntSetting HeroArmourPoints(int hero) => new($"{HeroArmourPointsOf}{hero}");

    public static TextSetting PromotionPicture(int number) => new($"{PromotionPictureOf}{number}");

    public static TextSetting PromotionLink(int number) => new($"{PromotionLinkOf}{number}");

    public static IntSetting PromotionWeight(int number) => new($"{PromotionWeightOf}{number}");

    /// <summary>The kind of value that a key of the game holds, or null for a key that the game does not use.</summary>
    public static SettingKind? KindOf(string key)
    {
        if (Named.TryGetValue(key, out var kind))
            return kind;

        foreach (var (prefix, familyKind) in Families)
        {
            if (key.Length > prefix.Length && key.StartsWith(prefix, StringComparison.Ordinal)
                && IsNumber(key.AsSpan(prefix.Length)))
                return familyKind;
        }

        return null;
    }

    /// <summary>Uses up the armour, helmet and medical kit that were bought for one match.</summary>
    public static void ClearPreMatchItems()
    {
        BuyHelmet.Set(false);
        BuyArmour.Set(false);
        BuyMedical.Set(false);
    }

    static bool IsNumber(ReadOnlySpan<char> text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    static Dictionary<string, SettingKind> NamedKinds()
    {
        var kinds = new Dictionary<string, SettingKind>(StringComparer.Ordinal);
        foreach (var field in typeof(Settings).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            (string Key, SettingKind Kind)? named = field.GetValue(null) switch
            {
                IntSetting setting => (setting.Key, SettingKind.Int),
                FlagSetting setting => (setting.Key, SettingKind.Int),
                FloatSetting setting => (setting.Key, SettingKind.Float),
                TextSetting setting => (setting.Key, SettingKind.Text),
                _ => null,
            };
            if (named is (var key, var kind))
                kinds[key] = kind;
        }

        foreach (var part in PrefsManager.Parts)
            kinds.TryAdd(part, SettingKind.Int);
        return kinds;
    }
}
