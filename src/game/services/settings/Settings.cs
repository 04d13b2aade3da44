namespace LoneIsle.Game;

/// <summary>Everything the game remembers between runs. The keys are in players' files: never rename one.</summary>
public static class Settings
{
    public const int NoHelmet = -1;

    /// <summary>Characters from this number on are heroes, who bring their own armour and helmet.</summary>
    public const int FirstHero = 6;

    // Currencies and career.
    public static readonly FloatSetting Money = new("Money");
    public static readonly FloatSetting Crystals = new("Crystel");
    public static readonly IntSetting CrystalsSpent = new("Consumption");
    public static readonly FlagSetting FreeMoneyTaken = new("FreeMoney");
    public static readonly FloatSetting CareerGold = new("AllSource");
    public static readonly FloatSetting CareerKills = new("KillSource");
    public static readonly FloatSetting CareerWins = new("FirstCount");

    // What is worn, and what was bought for the next match.
    public static readonly IntSetting Skin = new("Skin");
    public static readonly IntSetting Helmet = new("Helmet", NoHelmet);
    public static readonly IntSetting Parachute = new("Parachute");
    public static readonly FlagSetting BuyArmour = new("BuyArmour");
    public static readonly FlagSetting BuyHelmet = new("BuyHelmet");
    public static readonly FlagSetting BuyMedical = new("BuyMedical");

    // Options and identity.
    public static readonly TextSetting LanguageType = new("LanguageType", "English");
    public static readonly TextSetting LoginLanguage = new("Language", "English");
    public static readonly FloatSetting LookSensitivity = new("LingMin", 1.5f);
    public static readonly FloatSetting TurnSpeed = new("TurnSpeed", 2);
    public static readonly FloatSetting SoundVolume = new("Volum", 1);
    public static readonly FloatSetting PlaneVolume = new("Volume", 1);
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

    public static FlagSetting OwnsCharacter(int number) => new($"{number}");

    public static FlagSetting OwnsParachute(int number) => new($"UnlockParachute{number}");

    public static FlagSetting OwnsHelmet(int number) => new($"UnlockHelmet{number}");

    public static IntSetting CharacterHealth(int number) => new($"RoleHp{number}", 100);

    public static IntSetting HelmetPoints(int number) => new($"HelmetHp{number}");

    public static IntSetting HeroHelmetPoints(int hero) => new($"HelmetProperties{hero}");

    public static IntSetting HeroArmourPoints(int hero) => new($"ArmourProperties{hero}");

    public static TextSetting PromotionPicture(int number) => new($"Pic{number}");

    public static TextSetting PromotionLink(int number) => new($"Link{number}");

    public static IntSetting PromotionWeight(int number) => new($"Pro{number}");

    /// <summary>Uses up the armour, helmet and medical kit that were bought for one match.</summary>
    public static void ClearPreMatchItems()
    {
        BuyHelmet.Set(false);
        BuyArmour.Set(false);
        BuyMedical.Set(false);
    }
}
