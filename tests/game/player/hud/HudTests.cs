/*
 * Lays out the HUD in staged states with no match behind it, and checks wording, fit, timing,
 * placing and drawing order. The constructor starts the game loop and the language service,
 * HudStates.Stage builds a HUD in a named state, and Run steps the loop frame by frame so that
 * fades and timers advance. Nothing moves between those steps, so durations are exact to a frame.
 * After each case Dispose fails it if any error was logged.
 */
using LoneIsle.Content;
using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

/// <summary>The HUD as the game lays it out, without a match around it.</summary>
public sealed class HudTests : IDisposable
{
    readonly Texture map = new(4, 4);

    public HudTests()
    {
        // The order matters: the loop has to run before anything is created in it, and the tables
        // are registered before the service that reads them.
        GameLoop.Start(new RunOptions());
        LanguageTables.Register();
        LanguageTables.Service.Create();
    }

    public static TheoryData<string> Languages => [.. GameLanguageController.Languages];

    public void Dispose() => Assert.Empty(Log.FirstErrors);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_state_has_its_words_and_they_fit(string language)
    {
        // Set before the state is staged, so that its labels are filled in this language from the
        // start.
        Settings.LanguageType.Set(language);
        foreach (var state in HudStates.All.Keys)
        {
            var hud = HudStates.Stage(state, map);
            Run(0.1f);
            // A label with an empty key takes no text from the tables and is left out.
            var keys = hud.Owner.FindBelow<Localization>().Select(label => label.Key).Where(key => key.Length > 0);
            Assert.All(keys, key => Assert.Contains(key, GameLanguageController._Instance.LanguageEN));
            Assert.Empty(UiInput.FaultyTexts().Select(text => $"{state}: {text.Text}"));
            Assert.Empty(TextCheck.Faults().Select(fault => $"{state}, {fault}"));
            // The checks above look at all the text on the screen, so this HUD must go before the
            // next state is staged.
            hud.Owner.Destroy();
        }
    }

    [Fact]
    public void Every_items_name_fits_a_pick_row_in_every_language()
    {
        var name = Stage("loot").itemList[0].Children[1].Get<UiText>();
        var service = GameLanguageController._Instance;
        var names = GameLanguageController.Languages.SelectMany(service.TableOf)
            .Where(text => text.Key.StartsWith("WeaponID") || text.Key.StartsWith("BulletBox"));
        // The predicate does the work: it writes each name into the one label of the first row and
        // asks whether it overflows.
        Assert.DoesNotContain(names, text =>
        {
            name.Text = text.Value;
            return name.Overflows;
        });
    }

    /// <summary>
    /// A tag in a name must appear as plain letters and a line break as a space, so no player's
    /// name can restyle or split the feed. A kind outside the three known ones gives an empty line.
    /// </summary>
    [Theory]
    [InlineData(GameingEComedPaged.KillBetweenOthers, "Ann", "Ann eliminated Bo ")]
    [InlineData(GameingEComedPaged.KillByPlayer, "Ann", "Ann (you) eliminated Bo ")]
    [InlineData(GameingEComedPaged.DeathOfPlayer, "Ann", "Ann eliminated Bo (you) ")]
    [InlineData(GameingEComedPaged.KillBetweenOthers, "<color=Red>A\nB", "<color=Red>A B eliminated Bo ")]
    [InlineData(3, "Ann", "")]
    public void The_kill_feed_shows_names_letter_for_letter(int kind, string killer, string line)
    {
        var hud = Stage("plane");
        hud.SetKillReport(killer, "Bo", kind);
        Assert.Equal(line, hud.killReport.Visible);

        Run(2.1f);
        Assert.Equal(("", false), (hud.killReport.Text, hud.killReport.Owner.Parent!.Get<UiImage>().Enabled));
    }

    /// <summary>The player looks at the middle as he falls, and at the corner only now and then.</summary>
    [Theory]
    [InlineData(GameingEComedPaged.DeathOfPlayer, true)]
    [InlineData(GameingEComedPaged.KillByPlayer, false)]
    [InlineData(GameingEComedPaged.KillBetweenOthers, false)]
    public void Only_the_report_of_the_players_own_death_stands_in_the_middle(int kind, bool inTheMiddle)
    {
        var hud = Stage("plane");
        // Puts the feed in its place for others' kills first, so that the second report has to
        // move it or leave it there.
        hud.SetKillReport("Al", "Bo", GameingEComedPaged.KillBetweenOthers);
        Run(0.1f);
        hud.SetKillReport("Al", "Cy", kind);
        Run(0.1f);

        var feed = hud.killReport.Owner.Parent!.Get<UiBox>().ScreenRect;
        var middle = (feed.Min.X + feed.Max.X) / 2;
        // The middle means that the feed's centre lies within a tenth of the screen's width of the
        // screen's own centre.
        Assert.Equal(inTheMiddle, MathF.Abs(middle - Display.Size.X / 2) < Display.Size.X / 10);
    }

    [Fact]
    public void A_kill_report_is_not_cut_short_by_the_one_before()
    {
        var hud = Stage("plane");
        hud.SetKillReport("Al", "Bo", GameingEComedPaged.KillBetweenOthers);
        // A report lasts about two seconds. The second comes 1.9 seconds after the first and is
        // looked at 1.9 seconds later; if the first one's timer still ran, it would have wiped the
        // second after a tenth of a second.
        Run(1.9f);
        hud.SetKillReport("Al", "Cy", GameingEComedPaged.KillBetweenOthers);
        Run(1.9f);

        Assert.Contains("Cy", hud.killReport.Visible);
    }

    [Fact]
    public void A_second_hit_goes_with_the_first_and_a_second_head_shot_changes_nothing()
    {
        var hud = Stage("plane");
        hud.SetHitDamage("10");
        hud.SetHeadShotText();
        Run(0.3f);
        hud.SetHitDamage("20");
        hud.SetHeadShotText();
        Run(0.4f);
        // It is 0.7 seconds since the first hit and 0.4 since the second: both numbers are gone,
        // while the head shot still shows.
        Assert.Equal((false, true), (hud.hitDamage.Owner.Shown, hud.headShot.Owner.Shown));

        // By now 2.1 seconds have passed since the first head shot but only 1.8 since the second,
        // so a second call that restarted the timer would be caught here.
        Run(1.4f);
        Assert.False(hud.headShot.Owner.Shown);
        hud.SetHeadShotText();
        Run(1);
        Assert.True(hud.headShot.Owner.Shown);
    }

    [Fact]
    public void Shot_markers_keep_their_bearing_and_are_used_again_once_faded()
    {
        var hud = Stage("plane");
        var ring = hud.SoundDir[0].Owner.Parent!;
        // Turns the ring as if the player faced east, then turns it back, to show that markers
        // already laid keep the bearing they were given.
        ring.Rotation = Rotations.FromAngles(0, 0, -90);
        foreach (var direction in (int[])[0, 0, 7])
            hud.SetSoundDirShow(direction);
        ring.Rotation = Quaternion.Identity;

        // Facing east, a shot from the left came from the north.
        var markers = hud.miniMap.FindBelow<SoundDirHide>().ToList();
        // Three calls must leave two markers, both pointing straight up, which is north.
        Assert.Equal([1, 1], markers.Select(marker => MathF.Round(marker.Owner.Up.Y, 3)));
        Assert.All(markers, marker => Assert.Equal(0, marker.Owner.LocalPosition.Length(), 2));

        Run(1.2f);
        hud.SetSoundDirShow(0);
        // The new shot has to bring back the first faded marker at full strength instead of adding
        // a third.
        Assert.Equal([markers[0]], hud.miniMap.FindBelow<SoundDirHide>());
        Assert.Equal(1, markers[0].Owner.Get<UiImage>().Alpha);
    }

    [Fact]
    public void The_charge_ring_fills_once_however_often_it_is_asked_to()
    {
        Stage("plane");
        var (ring, frames) = (AutoFireTimer.Instance, 0);
        for (; !ring.Done && frames < 100; frames++)
        {
            // Asked again on each frame: were the ring to start afresh each time, it would never
            // be done and the loop would end at its cap of 100.
            ring.SetTimer();
            GameLoop.Step();
        }

        Run(0.5f);
        Assert.InRange(frames, 25, 26);
        Assert.Equal(0, ring.TimerImg.Fill);
    }

    /// <summary>
    /// The heading runs from north, with west at -90. South-west comes out as 225 and not -135, and
    /// a way of no length gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0)]
    [InlineData(-10, 0, -90)]
    [InlineData(-10, -10, 225)]
    [InlineData(0, 0, 0)]
    public void The_guide_line_spans_the_way_to_the_zone(float east, float north, float heading)
    {
        var line = MapGuide.Line.Create().Get<MapLine>();
        var (from, way) = (new Vector3(100, 20, 100), new Vector3(east, 0, north));
        // The target is raised by 5, yet the ends are checked against the way without it: the line
        // must stay at the height of its start.
        line.SetLine(from, from + way + Vector3.Up * 5, 200, 1);

        Assert.Equal(heading, line.CalLineAngle(), 2);
        Assert.Equal(0, line.Owner.ToWorld(Vector3.Forward * MapLine.StripSize / 2).DistanceTo(from), 2);
        Assert.Equal(0, line.Owner.ToWorld(Vector3.Back * MapLine.StripSize / 2).DistanceTo(from + way), 2);

        // Zeros for the last two arguments must not lead to a texture scale that is infinite or
        // not a number.
        line.SetLine(Vector3.Zero, Vector3.One, 0, 0);
        Assert.True(float.IsFinite(line.Owner.Get<MeshView>().Material.TextureScale.Y));
    }

    /// <summary>
    /// The arc of a hit lies over everything else that the HUD shows in play: shot from the right as he stands by loot,
    /// the player sees the arc over the list of what lies within reach, and shot while he reads the big map, over the
    /// map.
    /// </summary>
    [Theory]
    [InlineData("loot")]
    [InlineData("fight")]
    [InlineData("tank")]
    [InlineData("map")]
    public void The_arc_of_a_hit_is_drawn_over_the_rest_of_the_hud(string state)
    {
        // Whatever is fainter than this, its own alpha times the opacity it inherits, does not
        // count as covering the arc. Half of a half, 0.25, is let through.
        const float Seen = 0.3f;
        var hud = Stage(state);

        // Panels that come in by fading have come in.
        Run(1);
        UiImage[] arcs = [hud.upHurt, hud.rightHurt, hud.downHurt, hud.leftHurt];
        foreach (var arc in arcs)
            arc.Owner.Shown = true;

        var (faults, width, height) = (new List<string>(), Display.Width, Display.Height);
        foreach (var (shape, shapeWidth, shapeHeight) in TextCheck.Shapes)
        {
            Display.Resize(shapeWidth, shapeHeight);
            var sightings = UiDrawList.Survey();
            foreach (var arc in arcs)
            {
                var at = sightings.FindIndex(sighting => sighting.Graphic == arc);
                // The survey lists graphics in the order they are drawn, so those after the arc
                // lie over it. Only the part left after clipping counts, and only where it meets
                // the arc.
                var over = sightings.Skip(at + 1).Where(sighting =>
                    sighting.Graphic.Alpha * sighting.Opacity > Seen
                    && !sighting.Drawn.Overlap(sighting.Clip).Overlap(sightings[at].Drawn).IsEmpty);
                faults.AddRange(over.Select(sighting => $"{shape}: under {sighting.Graphic.Owner.Parent?.Name}"));
            }
        }

        // The display is shared, so its size is put back before the assertion, which may throw.
        Display.Resize(width, height);
        Assert.Empty(faults.Distinct());
    }

    /// <summary>
    /// The arrow in the minimap's middle is read at a glance: seen from its back, a notch makes it a chevron that seems
    /// to point the other way. Each row across it is one unbroken stroke, and the rows widen steadily from the tip,
    /// which is ahead, to a flat back.
    /// </summary>
    [Fact]
    public void The_minimap_arrow_widens_from_one_tip_to_a_back_without_a_notch()
    {
        HudLayout layout = null!;
        Engine.Stage.Build(() => layout = HudLayout.Build(map, online: false));
        var picture = layout.DirIcon.Get<UiImage>().Sprite!.Texture;
        var widths = new List<int>();
        for (var row = 0; row < picture.Height; row++)
        {
            var strokes = new List<(int From, int To)>();
            for (var column = 0; column < picture.Width; column++)
            {
                if (Colour.Unpack(picture.Pixels[row * picture.Width + column]).A < 0.5f)
                    continue;
                // A pixel right beside the last one lengthens its stroke, and a gap begins a new
                // one: columns 3, 4 and 6 give the strokes 3 to 4 and 6 to 6.
                if (strokes.Count > 0 && strokes[^1].To == column - 1)
                    strokes[^1] = (strokes[^1].From, column);
                else
                    strokes.Add((column, column));
            }

            Assert.True(strokes.Count <= 1, $"row {row} is crossed {strokes.Count} times");
            // Rows without a stroke, the empty margin round the arrow, add no width.
            if (strokes is [var stroke])
                widths.Add(stroke.To - stroke.From + 1);
        }

        // The picture's rows run from its foot up, so the tip, which is ahead, comes last.
        widths.Reverse();
        // IndexOf gives the first of the widest rows, counted from the tip. Of 20 rows it must be
        // the sixteenth or later, so the arrow cannot taper off again over a long tail.
        var widest = widths.IndexOf(widths.Max());
        Assert.True(widest >= widths.Count * 3 / 4, $"widest {widest} rows behind the tip of {widths.Count}");
        for (var row = 1; row <= widest; row++)
            Assert.True(widths[row] >= widths[row - 1], $"narrower {row} rows behind the tip: {widths[row]}");
    }

    /// <summary>
    /// Steps the nearest whole number of frames, so the time that passes can differ from what was
    /// asked by up to half a frame.
    /// </summary>
    static void Run(float seconds)
    {
        for (var frame = 0; frame < MathF.Round(seconds / Clock.NominalFrameTime); frame++)
            GameLoop.Step();
    }

    GameingEComedPaged Stage(string state)
    {
        var hud = HudStates.Stage(state, map);
        // One step lets the new HUD lay itself out before a test reads or changes it.
        GameLoop.Step();
        return hud;
    }
}
