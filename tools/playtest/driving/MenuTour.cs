using LoneIsle.App;
using static LoneIsle.Playtest.Hands;

namespace LoneIsle.Playtest;

/// <summary>A walk through every page and dialog of the front end.</summary>
public static class MenuTour
{
    /// <summary>Each stop, and the controls that lead there from the one before.</summary>
    static readonly (string Name, string[] Clicks)[] Stops =
    [
        ("main", ["BuyArmour"]),
        ("characters", ["Wardrobe", "Character1"]),
        ("helmets", ["TabHelmets", "Helmet20"]),
        ("mounts", ["TabMounts", "Mount2"]),
        ("heroes", ["WardrobeBack", "Heroes"]),
        ("hero-steelhart", ["NextHero", "NextHero"]),
        ("hero-dialog", ["BuyHero"]),
        ("gold", ["Cancel", "OpenGold", "Exchange0"]),
        ("video", ["GoldVideo"]),
        ("crystals", ["Cancel", "OpenCrystals"]),
        ("career", ["CrystalStoreBack", "Career"]),
        ("leaderboard", ["CareerBack", "Leaderboard"]),
        ("notice", ["Okay", "Restore"]),
        ("quit", ["Okay", "Leave"]),
        ("login", ["Cancel", "Account"]),
        ("register", ["AccountRegister"]),
        ("loading", ["AccountBack", "LoginClose", "PlaySolo"]),
    ];

    /// <summary>Starts a new game, and yields the name of each stop while it is on show.</summary>
    public static IEnumerable<string> Walk(string language)
    {
        GameSetup.Boot(new RunOptions { Seed = 1 });
        Settings.LanguageType.Set(language);
        Settings.Money.Set(12500);
        Settings.Crystals.Set(340);
        Settings.CrystalsSpent.Set(3600);
        Settings.BestScores.Set("139:104:57");
        Wait(0.5f);
        foreach (var (name, clicks) in Stops)
        {
            foreach (var control in clicks)
            {
                Click(control);
                Wait(0.2f);
            }

            Wait(1.3f);
            yield return name;
        }
    }
}
