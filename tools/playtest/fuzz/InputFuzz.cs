/*
 * Plays the game from a list of starts, each for up to 1200 frames with one random input before
 * every frame, and adds up inputs, crashes and errors. Run builds a new game or party for each
 * start and hands Play a way in and a way to step; Play alternates Fidget with that step. All
 * draws come from one seeded generator, so adding or moving a draw changes every choice after it.
 */
using LoneIsle.App;
using LoneIsle.Content;

namespace LoneIsle.Playtest;

/// <summary>Random keys, clicks, window sizes and frame times, from a start in each part of the game.</summary>
public sealed class InputFuzz(int seed)
{
    const int FramesPerStart = 1200;

    static readonly Key[] Keys = Enum.GetValues<Key>();
    static readonly string[] Texts = ["a", "mariner", "<color=red>", "岛", "\t\n", "\ud83d", "1,5", new('w', 300)];

    readonly Random random = new(seed);
    long inputs;

    public FuzzFigures Run()
    {
        Action[] soloStarts =
        [
            () => GameSetup.Boot(new RunOptions { Seed = seed }),
            () =>
            {
                SharedServices.Boot();
                Scenes.Load(SceneNames.SoloWait);
            },
            Staging.Board,
            () => LandArmed(Pick(Island.Layout.Zones).Centre),
            AtTheWheel,
            LastAct,
        ];
        var figures = new FuzzFigures(0, 0, 0);
        foreach (var start in soloStarts)
        {
            // This runs outside Play, so a failure here ends the whole run, while one inside a
            // start is only counted.
            GameSetup.Start(new RunOptions { Seed = seed });
            OnlineServices.Create();
            figures += Play(start, () => GameLoop.Step(FrameTime()));
        }

        foreach (var start in (Action<Party>[])[party => party.Join(), party => party.LandAlone(peers: 1)])
        {
            using var party = new Party(seed);
            figures += Play(() => start(party), party.Step);
        }

        return figures;
    }

    void LandArmed(Vector3 place)
    {
        Staging.Land(place);
        // The upper bound is exclusive, so ids run from 1 to one below DeathBox.
        for (var i = 0; i < 6; i++)
            Staging.LayDown(random.Next(1, ItemIds.DeathBox));
    }

    void AtTheWheel()
    {
        // The kind is drawn before the vehicle, so tanks get half the goes however few there are.
        // The layout must hold both kinds, as Pick throws on an empty list.
        var isTank = random.Next(2) == 0;
        var place = Pick([.. Island.Layout.Vehicles.Where(vehicle => vehicle.IsTank == isTank)]);
        LandArmed(Island.GroundAt(place.Position + Vector3.Right * 4));
        Hands.Wait(0.3f);
        Hands.Tap(Key.E);
    }

    /// <summary>One bot and a wounded player are left, so that the end panel gets its share.</summary>
    void LastAct()
    {
        LandArmed(Staging.QuietSpot);
        MatchController.Current.AliveCount = 2;
        Staging.Hunter(Vector3.Forward * 12);
        Staging.Player.Hp = 10;
    }

    /// <summary>
    /// About one frame in twenty lasts anywhere from 0 to just under half a second.
    /// </summary>
    float FrameTime() => random.Next(20) == 0 ? random.NextSingle() / 2 : Clock.NominalFrameTime;

    /// <summary>
    /// A throw ends this start only, so it adds at most one crash. The input count runs across
    /// starts, hence the subtraction.
    /// </summary>
    FuzzFigures Play(Action start, Action step)
    {
        var (before, crashes) = (inputs, 0);
        try
        {
            start();
            for (var frame = 0; frame < FramesPerStart; frame++)
            {
                Fidget();
                step();
            }
        }
        catch (Exception crash)
        {
            Console.Error.WriteLine(crash);
            crashes++;
        }

        return new FuzzFigures(inputs - before, crashes, Verdict.ShowErrors());
    }

    /// <summary>
    /// A key is pressed and held at weight 10 but let go at 60, by a release or a tap, so these
    /// draws alone keep about one key in seven down.
    /// </summary>
    void Fidget()
    {
        inputs++;
        var key = Pick(Keys);
        switch (random.Next(100))
        {
            case < 10:
                Input.Press(key);
                break;
            case < 55:
                Input.Release(key);
                break;
            case < 70:
                Tap(key);
                break;
            case < 88:
                Input.MoveMouse(Spot() - Display.Size / 2);
                break;
            case < 94:
                Click();
                break;
            case < 96:
                Input.TurnWheel(random.Next(-9, 10));
                Input.Type(Pick(Texts));
                break;
            case < 99:
                Input.SetFocus(random.Next(4) > 0);
                break;
            default:
                Display.Resize(random.Next(3000), random.Next(1500));
                break;
        }
    }

    /// <summary>Mostly on something that can be clicked.</summary>
    void Click()
    {
        List<UiControl> controls =
            [.. Stage.All.Where(one => one.IsActive).Select(one => one.Find<UiControl>()).OfType<UiControl>()];
        // The count is tested first, which keeps Pick from an empty list.
        Input.Pointer = controls.Count > 0 && random.Next(5) > 0 ? Pick(controls).ScreenRect.Centre : Spot();
        Tap(Key.MouseLeft);
    }

    static void Tap(Key key)
    {
        Input.Press(key);
        Input.Release(key);
    }

    Vector2 Spot() => new Vector2(random.NextSingle(), random.NextSingle()) * Display.Size;

    T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
