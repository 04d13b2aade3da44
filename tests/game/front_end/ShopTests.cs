/*
 * Tests the stores, the wardrobe and the hero page by clicking through them as a player would.
 * Money tests set the Purse, make a purchase and compare the Purse and Settings; some then Land to
 * see the goods in the match. The layout tests step frame by frame and compare projected model
 * corners or card rectangles on the screen. MenuGame supplies the booted game, and the helpers
 * here measure what can't be read from a setting: ScreenPoints, HeapPixels and LoudnessFarAway.
 */
using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

public class ShopTests : MenuGame
{
    /// <summary>
    /// Exchange1 takes 250 crystals for 1,000 gold, but exactly 250 is refused; 251 goes through
    /// and leaves 1. The other two take 750 and 1,500.
    /// </summary>
    [Theory]
    [InlineData("Exchange1", 250, 0, 250)]
    [InlineData("Exchange1", 251, 1000, 1)]
    [InlineData("Exchange2", 800, 4000, 50)]
    [InlineData("Exchange3", 1501, 10000, 1)]
    public void An_exchange_needs_more_crystals_than_it_takes(string offer, float crystals, float gold, float left)
    {
        Purse = (0, crystals);
        ClickThrough("Store", offer);

        Assert.Equal((gold, left), Purse);
    }

    [Fact]
    public void The_free_gold_is_given_once_and_a_video_pays_only_if_watched()
    {
        // Leaving and reopening the store shows that the free offer is gone for good and not
        // merely hidden by the page change.
        ClickThrough("Store", "Exchange0", "GoldStoreBack", "Store");
        Assert.Null(UiInput.FindControl("Exchange0"));

        // A cancelled video pays nothing, so the purse still holds the 100 of the free offer. The
        // video watched to its end below adds another 100.
        ClickThrough("GoldVideo", "Cancel");
        Wait(4);
        Assert.Equal((100, 0), Purse);

        Click("GoldVideo");
        Wait(4);
        Assert.Equal((200, 0), Purse);
    }

    [Theory]
    [InlineData("HostTake", 1000)]
    [InlineData("Cancel", 0)]
    public void A_pack_is_credited_as_the_player_answers_the_host(string answer, float crystals)
    {
        ClickThrough("OpenCrystals", "Pack1", answer);

        Assert.Equal((0, crystals), Purse);
        // The pack can be clicked again after either answer, so no overlay is left over the store.
        Assert.NotNull(UiInput.FindControl("Pack1"));
    }

    /// <summary>
    /// "1e39" is beyond the range of a float and parses to infinity, so it has to be caught like
    /// "Infinity" itself.
    /// </summary>
    [Theory]
    [InlineData("-5")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("1e39")]
    [InlineData("many")]
    public void An_unsound_amount_credits_nothing(string amount)
    {
        Purse = (10, 10);
        ClickThrough("Store");
        HostCallbacks.Send(StoreManager.ObjectName, nameof(StoreManager.CoinMoniSuDuidted), amount);
        HostCallbacks.Send(StoreManager.ObjectName, nameof(StoreManager.CrysDiamondRenDiamoed), amount);
        Wait();

        Assert.Equal((10, 10), Purse);
        // A refused amount must not use up the free gold either.
        Assert.False(Settings.FreeMoneyTaken.Get());
    }

    [Fact]
    public void The_overlay_goes_by_itself_when_no_host_answers()
    {
        SendToAndroid.Instance.Host = null;
        ClickThrough("OpenCrystals", "Pack0");
        // ClickThrough waits 0.6 seconds after the last click, so the overlay is still up at about
        // 24.6 seconds and gone at about 25.6.
        Wait(24);
        Assert.Null(UiInput.FindControl("Pack0"));

        Wait(1);
        Assert.NotNull(UiInput.FindControl("Pack0"));
    }

    [Fact]
    public void What_the_wardrobe_sells_is_worn_in_the_match()
    {
        var (character, hat, mount) = (Characters.All[4], Hats.All[3], Mounts.All[1]);
        // Holds exactly the three prices, so a purse of zeros at the end proves that each was
        // charged once.
        Purse = (hat.Price.Amount + mount.Price.Amount, character.Price.Amount);
        ClickThrough("Wardrobe", "Character2", "Character4", "BuyOrWear");
        ClickThrough("TabHelmets", "Helmet3", "BuyOrWear");
        // The first press bought the helmet without putting it on; wearing it takes the second
        // press, which opens the next sequence. The mount likewise needs two.
        Assert.Equal(Settings.NoHelmet, Settings.Helmet.Get());

        ClickThrough("BuyOrWear", "TabMounts", "Mount1", "BuyOrWear", "BuyOrWear");
        Assert.Equal((0, 0), Purse);
        Assert.Equal((character.Price.Amount, 1), (Settings.CrystalsSpent.Get(), Settings.Parachute.Get()));

        Land();
        Assert.Equal((character.Health, hat.Points), (Player.Hp, Player.HlHp));
    }

    [Fact]
    public void A_refusal_stays_on_the_button_long_enough_to_be_read()
    {
        // The refusal has already stood for 0.6 seconds when it is looked for, and must be gone 2
        // seconds later.
        ClickThrough("Wardrobe", "Character2", "BuyOrWear");
        Assert.True(Shows("LackOfMoney"));
        Assert.False(Settings.OwnsCharacter(2).Get());

        Wait(2);
        Assert.False(Shows("LackOfMoney"));
    }

    [Fact]
    public void Every_mount_stays_inside_its_card_while_it_turns_on_show()
    {
        const float Inset = 4;
        const float ShowSeconds = 2.5f;

        // While its card glides to the middle, the model follows a frame behind.
        const int GlideFrames = 11;
        ClickThrough("Wardrobe", "TabMounts");
        var outside = new List<string>();
        for (var mount = 0; mount < Mounts.All.Count; mount++)
        {
            Click($"Mount{mount}");
            var card = UiInput.FindControl($"Mount{mount}")!;
            var stand = Stage.All.First(member => member.Name == $"MountStand{mount}");
            // The step of the loop is a frame of game time, so the card and the posed model are
            // measured afresh in each frame.
            for (var frame = 0; frame < ShowSeconds / Clock.NominalFrameTime; frame++, Wait())
            {
                var (box, inset) = (card.ScreenRect, new Vector2(Inset));
                var room = new UiRect(box.Min + inset, box.Max - inset);
                // The inset shrinks the card by 4 pixels on each side, so a corner that merely
                // comes close to the edge counts as outside.
                if (frame >= GlideFrames && ScreenPoints(stand).Any(point => !room.Contains(point)))
                    outside.Add(Localization.Lookup(Mounts.All[mount].NameKey));
            }
        }

        Assert.Empty(outside.Distinct());
    }

    [Theory]
    [InlineData(1281, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void A_heros_mount_on_show_stays_below_the_title_bar_and_beside_the_heros_panel(int width, int height)
    {
        const float ShowSeconds = 4;
        // Resized before the page opens and before the rectangles below are read, which are taken
        // once and used for all the heroes.
        Display.Resize(width, height);
        ClickThrough("Heroes");
        var bar = Hub.skinPanel.Child("TitleBar").Get<UiBox>().ScreenRect;
        var panel = Hub.skinPanel.FindBelow<UiBox>().First(box => box.Owner.Name == "Properties").ScreenRect;
        var faults = new List<string>();
        for (var shown = 0; shown < Characters.All.Count - Settings.FirstHero - 1; shown++, Click("NextHero"))
        {
            for (var frame = 0; frame < ShowSeconds / Clock.NominalFrameTime; frame++, Wait())
            {
                var hero = Hub.skinPanel.Get<RoleManageChoose>().index;
                foreach (var point in ScreenPoints(Hub.Summon!))
                {
                    // Screen Y grows upwards, so the bar's lower edge is its Min.Y.
                    if (point.Y > bar.Min.Y)
                        faults.Add($"hero {hero} above the bar");
                    // There is no right-hand limit: anything past the panel's left edge at its
                    // height counts.
                    if (point.X > panel.Min.X && point.Y > panel.Min.Y && point.Y < panel.Max.Y)
                        faults.Add($"hero {hero} behind the panel");
                }
            }
        }

        Assert.Empty(faults.Distinct());
    }

    /// <summary>Where the corners of a model's meshes are on the screen as posed, each carried by its bone.</summary>
    static IEnumerable<Vector2> ScreenPoints(SceneObject model)
    {
        // Yields lazily, so the points must be used up before the next frame changes the pose. A
        // mesh without bones is placed by the view's own matrix.
        foreach (var view in model.FindBelow<MeshView>())
        {
            var (mesh, bones) = (view.Mesh!, view.Bones);
            for (var i = 0; i < mesh.Positions.Length; i++)
            {
                var carrier = bones is { Length: > 0 } ? bones[mesh.Bones![i]].Matrix : view.Matrix;
                var seen = Camera.Main!.ToScreen(Vector3.Transform(mesh.Positions[i], carrier));
                yield return new Vector2(seen.X, seen.Y);
            }
        }
    }

    [Fact]
    public void A_row_moves_by_key_wheel_and_drag_and_settles_on_a_card()
    {
        ClickThrough("Wardrobe", "TabMounts");
        var wardrobe = Hub.parachutePanel.Get<AnimalManager>();
        Input.Pointer = Display.Size / 2;
        // The key moves one card and the wheel two, which makes card 3.
        Tap(Key.Right);
        Wait(1);
        Input.TurnWheel(-2);
        Wait(1);
        Assert.Equal(3, wardrobe.matIndex);

        Input.Press(Key.MouseLeft);
        // 20 frames of 25 pixels drag the row 500 pixels to the left, which carries it from card 3
        // to card 5 once it settles.
        for (var frame = 0; frame < 20; frame++, Wait())
            Input.Pointer -= Vector2.UnitX * 25;
        Input.Release(Key.MouseLeft);
        Wait(1);
        Assert.Equal(5, wardrobe.matIndex);
        Assert.Equal(Display.Width / 2f, UiInput.FindControl("Mount5")!.ScreenRect.Centre.X, tolerance: 1);
    }

    [Fact]
    public void The_hero_that_the_shop_opens_on_has_a_name_a_price_and_armour_that_counts()
    {
        var hero = Characters.All[7].Hero!;
        ClickThrough("Heroes");
        Assert.True(Shows("Starwarden"));
        Assert.Equal("$1.99", Hub.skinPanel.Get<RoleManageChoose>().textPrice.Text);

        ClickThrough("BuyHero", "HostTake");
        // Buying the hero also gives and selects mount 8.
        Assert.Equal((7, 8, true), (Settings.Skin.Get(), Settings.Parachute.Get(), Settings.OwnsParachute(8).Get()));

        Land();
        Assert.Equal((hero.HelmetPoints, hero.ArmourPoints), (Player.HlHp, Player.ArHp));
    }

    /// <summary>
    /// The first id is not a number; the other two are numbers that belong to no hero on sale.
    /// </summary>
    [Theory]
    [InlineData("Money")]
    [InlineData("3")]
    [InlineData("12")]
    public void A_callback_that_names_no_hero_changes_no_setting(string id)
    {
        ClickThrough("Heroes");
        HostCallbacks.Send(RoleManageChoose.ObjectName, nameof(RoleManageChoose.SuiperCharSecced), id);
        Wait();

        // Looks under the id itself as well, in case it was taken for the key of a setting.
        Assert.False(SettingsStore.Has(id) || SettingsStore.Has(Settings.Skin.Key));
    }

    [Theory]
    [InlineData(new[] { "Heroes" }, 0)]
    [InlineData(new[] { "Wardrobe", "TabMounts" }, 4)]
    public void The_beast_on_show_calls_out_and_is_heard_alike_from_anywhere(string[] pages, int cardsOn)
    {
        // Installed before the pages open, so that the voice can be measured as soon as it plays;
        // the finally block takes it out again, since it is static.
        var speakers = Mixer.Current = new Mixer();
        List<SoundSource> callers = [];
        var heardFarAway = 0f;
        void Listen(SoundSource source, Sound sound, float volume)
        {
            if (source.Owner.Name != "Voice")
                return;

            callers.Add(source);
            // Overwritten at each call, so the last one heard is the one that is judged.
            heardFarAway = LoudnessFarAway(speakers, source, sound);
        }

        SoundSource.Played += Listen;
        try
        {
            ClickThrough(pages);
            Input.Pointer = Display.Size / 2;
            for (var card = 0; card < cardsOn; card++, Wait(1))
                Tap(Key.Right);
            // Long enough for the beast on show to call at least once, which NotEmpty demands
            // below.
            Wait(15);
        }
        finally
        {
            SoundSource.Played -= Listen;
            Mixer.Current = null;
        }

        // Single also fails if two beasts have their voice enabled at once.
        var shown = Stage.All.Single(
            member => member.IsActive && member.Find<SummonData>()?.audioSource.Enabled == true);
        Assert.NotEmpty(callers);
        Assert.All(callers, caller => Assert.Equal(shown, caller.Owner.Parent));
        Assert.InRange(heardFarAway, 0.001f, 1);
    }

    [Theory]
    [InlineData("Store", "Exchange")]
    [InlineData("OpenCrystals", "Pack")]
    public void A_dearer_offer_shows_a_larger_heap(string store, string offer)
    {
        ClickThrough(store);

        // Packs are counted by the exchanges too, so this relies on both stores having the same
        // number of offers.
        var offers = Enumerable.Range(0, StoreManager.Exchanges.Count);
        int[] covered = [.. offers.Select(number => HeapPixels(offer + number))];
        for (var number = 1; number < covered.Length; number++)
            Assert.True(covered[number] > covered[number - 1], $"{offer}{number}: {string.Join(", ", covered)} pixels");
    }

    [Theory]
    [MemberData(nameof(MenuTests.Languages), MemberType = typeof(MenuTests))]
    public void Every_wardrobe_card_has_room_for_its_name_on_one_line(string language)
    {
        // Boots a second time, because the language has to be in place before the first frame
        // builds the menu.
        Boot(beforeFirstFrame: () => Settings.LanguageType.Set(language));
        ClickThrough("Wardrobe");

        var names = Stage.All.Where(member => member.Find<RolePanelAnime>() is not null)
            .Select(card => card.Children.First(child => child.Name == "Name").FindBelow<UiText>().Single());
        foreach (var name in names)
        {
            // Kept to one line, a name too long for its box would shrink.
            name.Wraps = false;
            Assert.True(name.ShownSize == name.Size, $"{name.Text} shrinks to {name.ShownSize} on one line");
        }
    }

    [Theory]
    [InlineData("Character")]
    [InlineData("Mount")]
    public void The_chosen_wardrobe_card_keeps_clear_of_its_neighbours(string kind)
    {
        const float Gap = 12;
        ClickThrough("Wardrobe", kind == "Mount" ? "TabMounts" : "TabCharacters");
        // Card 1 has a neighbour on both sides. The wait lets the row come to rest before the gaps
        // are measured.
        Click($"{kind}1");
        Wait(2);

        var cards = Enumerable.Range(0, 3).Select(index => UiInput.FindControl($"{kind}{index}")!.ScreenRect).ToArray();
        Assert.True(cards[1].Min.X - cards[0].Max.X >= Gap, $"{cards[1].Min.X - cards[0].Max.X} px on the left");
        Assert.True(cards[2].Min.X - cards[1].Max.X >= Gap, $"{cards[2].Min.X - cards[1].Max.X} px on the right");
    }

    /// <summary>How many pixels of the offer's picture the heap covers.</summary>
    static int HeapPixels(string offer)
    {
        // The name alone may not be enough, so the object must also carry a button.
        var card = Stage.All.First(member => member.Name == offer && member.Find<UiButton>() is not null);
        var pictures = card.Children.Select(child => child.Find<UiImage>()?.Sprite).OfType<Sprite>();
        // The halo is left out, and the widest of the remaining pictures is taken for the heap. An
        // offer without any such picture would fail here.
        var heap = pictures.Where(picture => picture != Shapes.Halo).MaxBy(picture => picture.Texture.Width)!;
        return heap.Texture.Pixels.Count(pixel => Colour.Unpack(pixel).A > 0.5f);
    }

    /// <summary>Silences everything else and listens from a kilometre away, where no placed sound carries.</summary>
    static float LoudnessFarAway(Mixer speakers, SoundSource caller, Sound sound)
    {
        foreach (var other in Stage.All.Select(member => member.Find<SoundSource>()).OfType<SoundSource>())
        {
            if (other != caller)
                other.Stop();
        }

        _ = sound.Samples;
        var listener = Camera.Main!.Owner;
        var home = listener.Position;
        listener.Position += Vector3.Right * 1000;
        // The mixer has to follow the listener after each move, or it would mix from the old
        // place.
        speakers.Follow();
        // A fifth of a second of sound, of which the second half is measured.
        var frames = new Vector2[Sound.SampleRate / 5];
        speakers.Mix(frames);
        // The listener goes back home, so that the measurement does not disturb the game that is
        // still running.
        listener.Position = home;
        speakers.Follow();

        // The first half lets the others fade out.
        var heard = frames[(frames.Length / 2)..];
        // The root of the mean square, so silence gives exactly 0 and falls below the 0.001 that
        // the test asks for.
        return MathF.Sqrt(heard.Average(frame => frame.LengthSquared()));
    }
}
