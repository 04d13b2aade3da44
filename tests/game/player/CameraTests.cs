using LoneIsle.Content;
using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

/// <summary>The follow camera at close quarters: it keeps its lens out of walls and out of the player.</summary>
public sealed class CameraTests : TestGame
{
    const float Outside = 2.5f;
    const float Inside = 3;
    const int TurningFrames = 50;
    const float TurnPixels = 90;
    const float PitchPixels = 30;

    readonly List<string> faults = [];
    readonly List<Collider> touched = [];

    public CameraTests()
    {
        Land();
        ShutTheZones();
    }

    static SceneObject View => PlayerCamera.Instance.Owner;

    [Theory]
    [InlineData(null)]
    [InlineData(Key.C)]
    [InlineData(Key.Z)]
    public void Through_every_kind_of_door_and_round_again_the_lens_cuts_nothing(Key? stance)
    {
        if (stance is { } key)
            Tap(key);
        Assert.NotEmpty(Island.Doors);
        foreach (var (building, sill, outwards) in Island.Doors)
        {
            StandAt(sill + outwards * Outside, facing: -outwards);
            Walk(building + ", going in", () => Vector3.Dot(Player.Owner.Position - sill, outwards) < -Inside);
            for (var frame = 0; frame < TurningFrames; frame++)
            {
                Input.MoveMouse(new Vector2(TurnPixels, frame < TurningFrames / 2 ? PitchPixels : -PitchPixels));
                Wait();
                Check(building + ", turning round");
            }

            Walk(building + ", going out", () => Vector3.Dot(Player.Owner.Position - sill, outwards) > 0.5f);
        }

        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n{string.Join('\n', faults.Take(12))}");
    }

    /// <summary>
    /// In each squeezed place the player turns round once, quickly, looking up and then down. In every frame the lens
    /// is clear and looks the way it would in the open, and the camera keeps to a shoulder for a while once it has
    /// swung over it; and the player is seen in most frames of most places.
    /// </summary>
    [Theory]
    [InlineData(null, 1f)]
    [InlineData(Key.C, 1f)]
    [InlineData(Key.Z, 1f)]
    [InlineData(null, 0.3f)]
    [InlineData(Key.C, 0.3f)]
    [InlineData(Key.Z, 0.3f)]
    public void In_a_squeeze_the_camera_comes_over_a_shoulder_and_keeps_the_player_in_sight(Key? stance, float nearClip)
    {
        const float MostlySeen = 0.75f;
        const int KeptFrames = 3;
        View.Get<Camera>().NearClip = nearClip;
        if (stance is { } key)
            Tap(key);
        StandAt(QuietSpot, facing: Vector3.Forward);
        var (openHeading, openLooks) = (PlayerCamera.Instance.x, LookRound(_ => { }));
        Assert.True(PlayerCamera.Instance.x - openHeading > 360, "the player did not turn round once");

        var places = TightSpots.All.ToList();
        var (seenIn, framesSeen) = (new List<string>(), 0);
        foreach (var (name, place, facing) in places)
        {
            StandAt(place, facing, isFloor: true);
            var turn = Rotations.FromYaw(PlayerCamera.Instance.x - openHeading);
            var (seen, shoulder, kept) = (0, CameraShoulder(), KeptFrames);
            LookRound(frame =>
            {
                Check(name);
                var open = turn.Turn(openLooks[frame]);
                if (View.Forward.AngleTo(open) > 0.5f)
                    faults.Add($"{name}: the view turned {View.Forward.AngleTo(open)} degrees from the open view");
                seen += IsInPicture() ? 1 : 0;

                var side = CameraShoulder() is var now && now != 0 ? now : shoulder;
                if (side != shoulder && shoulder != 0 && kept < KeptFrames)
                    faults.Add($"{name}: the camera went back over the other shoulder after {kept} frames");
                (shoulder, kept) = side == shoulder ? (shoulder, kept + 1) : (side, 0);
            });
            framesSeen += seen;
            if (seen >= MostlySeen * openLooks.Count)
                seenIn.Add(name);
        }

        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n{string.Join('\n', faults.Take(12))}");
        var unseen = places.Select(place => place.Name).Except(seenIn);
        Assert.True(
            seenIn.Count >= MostlySeen * places.Count,
            $"seen in {framesSeen} of {places.Count * openLooks.Count} frames, and in most frames of {seenIn.Count} of "
            + $"{places.Count} places; hardly in:\n{string.Join('\n', unseen)}");
    }

    /// <summary>
    /// In the log cabin and on a town house's ground floor the player stands at spots across the room, from against its
    /// walls to its open middle, and turns round in twelve steps at each of four pitches, stopping a moment after each,
    /// as a newcomer looks round a room. In every frame the lens is clear of walls, the ceiling, the furniture and him;
    /// hardly ever does a wall or a piece of furniture stand between the camera and his head, as it does where the
    /// camera looks in at him from outside through a window or from the roof space; and hardly ever is he left out of
    /// the picture, or cut by its edge, where the room has a place with the same view that would show his head and chest.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(Key.C)]
    public void Turning_round_anywhere_in_a_room_the_camera_stays_in_it_and_keeps_the_player_in_the_picture(Key? stance)
    {
        const float MostWalledOff = 0.01f;
        const float MostLookingIn = 0.001f;
        const float MostLeftOut = 0.03f;
        const int Steps = 12;
        const int TurningFrames = 4;
        const int StillFrames = 15;
        const float DegreesPerPixel = 0.122f;
        float[] pitches = [-45, -20, 0, 20];
        if (stance is { } key)
            Tap(key);
        var (frames, walledOff, lookingIn, leftOut, unshowable) = (0, new List<string>(), new List<string>(), new List<string>(), 0);
        var headOver = new List<string>();
        foreach (var room in TightSpots.Rooms)
        {
            var spots = room.Spots().ToList();
            Assert.True(spots.Count > 8, $"only {spots.Count} spots in the {room.Name} are clear of its furniture");
            foreach (var (spot, index) in spots.Select((spot, index) => (spot, index)))
            {
                foreach (var pitch in pitches)
                {
                    StandAt(spot, room.Outwards, isFloor: true);
                    PlayerCamera.Instance.y = pitch;
                    Wait(0.3f);
                    for (var step = 0; step < Steps * (TurningFrames + StillFrames); step++, frames++)
                    {
                        var turning = step % (TurningFrames + StillFrames) < TurningFrames;
                        Input.MoveMouse(new Vector2(turning ? 360f / Steps / TurningFrames / DegreesPerPixel : 0, 0));
                        Wait();
                        var where = $"{room.Name}, spot {index}, pitch {pitch}, heading {PlayerCamera.Instance.x:F0}";
                        Check(where);
                        if (IsHeadSolidOverAThird())
                            headOver.Add($"{where}: {View.Position - Player.Rig.Helmet.Position:F2} off his head");
                        if (IsOutsideThe(room, View.Position))
                            lookingIn.Add($"{where}: from {View.Position - Player.Rig.Helmet.Position:F2} off his head");
                        if (PhysicsWorld.CastLine(Player.Rig.Helmet.Position, View.Position, out var wall, Ground))
                            walledOff.Add($"{where}: {wall.Distance:F2} from his head");
                        else if (IsWhollyInPicture())
                            continue;
                        else if (CouldBeShown(room) is { } place)
                        {
                            var how = View.Get<Camera>().Hidden == Player.Owner ? "left out" : "cut";
                            leftOut.Add($"{where}: {how}, though seen from {place}");
                        }
                        else
                            unshowable++;
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n{string.Join('\n', faults.Take(12))}");
        Assert.True(
            lookingIn.Count <= MostLookingIn * frames,
            $"the camera looks in at the player from outside the room's walls in {lookingIn.Count} of {frames} frames:\n"
            + string.Join('\n', lookingIn.Take(12)));
        Assert.True(
            walledOff.Count <= MostWalledOff * frames,
            $"something stands between the camera and the player in {walledOff.Count} of {frames} frames:\n"
            + string.Join('\n', walledOff.Take(12)));
        Assert.True(
            headOver.Count == 0,
            $"his head is drawn solid across a third of the picture in {headOver.Count} of {frames} frames:\n"
            + string.Join('\n', headOver.Take(12)));
        Assert.True(
            leftOut.Count <= MostLeftOut * frames,
            $"the player is left out or cut in {leftOut.Count + unshowable} of {frames} frames, in {leftOut.Count} of them "
            + $"though a place in the room would show him:\n{string.Join('\n', leftOut.Take(12))}");
    }

    /// <summary>
    /// Crawling at each spot across the log cabin and the town house's ground floor, the player turns round in twelve
    /// steps at a level and a lowered view, stopping a moment after each. The camera never goes out through the walls or
    /// a window to look in at him from outside: not in a corner, where the lens has least room over the floor, nor beside
    /// the stairs, where the look point held out before his head stands under the stairwell.
    /// </summary>
    [Fact]
    public void Crawling_anywhere_in_a_room_the_camera_stays_inside_its_walls()
    {
        const int Steps = 12;
        const int TurningFrames = 4;
        const int StillFrames = 10;
        const float DegreesPerPixel = 0.122f;
        Tap(Key.Z);
        var outside = new List<string>();
        foreach (var room in TightSpots.Rooms)
        {
            foreach (var (spot, index) in room.Spots().Select((spot, index) => (spot, index)))
            {
                foreach (var pitch in (ReadOnlySpan<float>)[0, -20])
                {
                    StandAt(spot, room.Outwards, isFloor: true);
                    PlayerCamera.Instance.y = pitch;
                    Wait(0.3f);
                    for (var step = 0; step < Steps * (TurningFrames + StillFrames); step++)
                    {
                        var turning = step % (TurningFrames + StillFrames) < TurningFrames;
                        Input.MoveMouse(new Vector2(turning ? 360f / Steps / TurningFrames / DegreesPerPixel : 0, 0));
                        Wait();
                        var where = $"{room.Name}, spot {index}, pitch {pitch}, heading {PlayerCamera.Instance.x:F0}";
                        Check(where);
                        if (IsOutsideThe(room, View.Position))
                            outside.Add($"{where}: from {View.Position - Player.Rig.Helmet.Position:F2} off his head");
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n{string.Join('\n', faults.Take(12))}");
        Assert.True(
            outside.Count == 0,
            $"in {outside.Count} frames the camera is outside the room:\n{string.Join('\n', outside.Take(12))}");
    }

    /// <summary>
    /// Whether a place stands beyond the room's walls, so that a camera there looks in at the player through a window: a
    /// line low over his floor, under every window's sill, meets a wall on its way out to it. Out through the door the
    /// player stands in or by, it looks on the same room.
    /// </summary>
    static bool IsOutsideThe(Indoors room, Vector3 place)
    {
        const float UnderSills = 0.3f;
        var low = Player.Owner.Position + Vector3.Up * UnderSills;
        return !room.Holds(place) && PhysicsWorld.CastLine(low, place.WithY(low.Y), out _, Ground);
    }

    /// <summary>
    /// A place looking the same way as the camera, up to a few metres back, from which the player's head and chest are
    /// well in the picture, the lens is clear of walls and furniture and its near plane of him, and nothing stands
    /// between it and his head, within the room's walls; null where the room has none.
    /// </summary>
    static Vector3? CouldBeShown(Indoors room)
    {
        const float Within = 0.8f;
        const float Step = 0.15f;
        var lens = View.Get<Camera>();
        var (near, corner) = (lens.NearClip, lens.HalfView * lens.NearClip);
        var reach = (near * near + corner.LengthSquared()) / (2 * near);
        var (head, chest) = (Player.Rig.Helmet.Position, Player.Rig.Armour.Position);
        for (var ahead = near + 0.2f; ahead < 7; ahead += 0.2f)
        {
            for (var across = -0.75f; across < 0.76f; across += Step)
            {
                for (var up = -0.75f; up < 0.76f; up += Step)
                {
                    var half = lens.HalfView * ahead;
                    var place = head - View.Forward * ahead - View.Right * (across * half.X) - View.Up * (up * half.Y);
                    if (IsWellInView(place, head, Within)
                        && IsWellInView(place, chest, Within)
                        && !PhysicsWorld.CastLine(head, place, out _, Ground)
                        && !PhysicsWorld.TouchesBall(place + View.Forward * reach, reach, Ground, Player.Owner)
                        && !IsCutByTheNearPlane(place)
                        && !IsOutsideThe(room, place))
                        return place;
                }
            }
        }

        return null;
    }

    /// <summary>Whether a point is beyond the near clip, within a share of the picture of a camera there.</summary>
    static bool IsWellInView(Vector3 place, Vector3 point, float within)
    {
        var lens = View.Get<Camera>();
        var way = point - place;
        var ahead = Vector3.Dot(way, View.Forward);
        var half = lens.HalfView * (ahead * within);
        return ahead > lens.NearClip
            && MathF.Abs(Vector3.Dot(way, View.Right)) < half.X
            && MathF.Abs(Vector3.Dot(way, View.Up)) < half.Y;
    }

    /// <summary>
    /// Whether the player's head, with its hair and helmet, is in the picture, spans more than a third of its height, and
    /// is drawn with more than half its pixels, so that it reads as solid.
    /// </summary>
    static bool IsHeadSolidOverAThird()
    {
        const float HeadRadius = 0.2f;
        const float MostKept = 0.5f;
        var lens = View.Get<Camera>();
        var head = Player.Rig.Helmet.Position;
        var ahead = Vector3.Dot(head - View.Position, View.Forward);
        var kept = lens.Faded == Player.Owner ? lens.FadeKept : 1;
        return lens.Hidden != Player.Owner
            && IsWellInView(View.Position, head, 1)
            && HeadRadius / (ahead * lens.HalfView.Y) > 1f / 3
            && kept > MostKept;
    }

    /// <summary>The player is drawn, and his head and chest are both in the picture, beyond the near clip.</summary>
    static bool IsWhollyInPicture() =>
        View.Get<Camera>().Hidden != Player.Owner
        && IsWellInView(View.Position, Player.Rig.Helmet.Position, 1)
        && IsWellInView(View.Position, Player.Rig.Armour.Position, 1);

    /// <summary>
    /// In a doorway the player turns slowly until the camera changes shoulders, and then turns to and fro about that
    /// heading: the camera stays over the shoulder it went to rather than swinging back and forth.
    /// </summary>
    [Fact]
    public void Turning_to_and_fro_where_a_shoulder_loses_its_room_the_camera_keeps_to_the_other()
    {
        const float SlowPixels = 10;
        const int Swings = 6;
        const int FramesEachWay = 5;
        var (sill, _, along) = TightSpots.HutDoor;
        StandAt(sill, facing: along, isFloor: true);
        Assert.True(TurnUntilTheCameraChangesShoulders(SlowPixels), "turning round, the camera kept to one shoulder");
        var went = CameraShoulder();
        var changes = new List<float>();
        for (var frame = 0; frame < Swings * 2 * FramesEachWay; frame++)
        {
            Input.MoveMouse(new Vector2(frame / FramesEachWay % 2 == 0 ? -SlowPixels : SlowPixels, 0));
            Wait();
            if (CameraShoulder() is var now && now != 0 && now != went)
                (went, changes) = (now, [.. changes, PlayerCamera.Instance.x]);
        }

        Assert.True(changes.Count == 0, $"the camera changed shoulders at headings {string.Join(", ", changes)}");
    }

    [Fact]
    public void Backing_up_to_a_wall_the_player_thins_out_before_he_is_left_out()
    {
        const string Hut = "house 9 by 9";
        const float Depth = 9;
        const float Step = 0.1f;
        var (_, sill, outwards) = Island.Doors.First(door => door.Building.StartsWith(Hut, StringComparison.Ordinal));
        var lens = View.Get<Camera>();
        var states = new List<string>();
        for (var fromWall = 4f; fromWall > 0.5f && lens.Hidden is null; fromWall -= Step)
        {
            StandAt(sill - outwards * (Depth - fromWall), facing: outwards);
            var state = lens.Hidden == Player.Owner ? "left out" : lens.Faded == Player.Owner ? "thinned" : "whole";
            if (states.Count == 0 || states[^1] != state)
                states.Add(state);
            if (lens.Faded is not null)
                Assert.InRange(lens.FadeKept, 0.1f, 0.999f);
        }

        // Pressed against the wall he may stay thinned, where the camera finds a place that shows him.
        Assert.True(states.Count >= 2, $"backing up to the wall, the player stayed {states[0]}");
        Assert.Equal(new[] { "whole", "thinned", "left out" }[..states.Count], states);
    }

    /// <summary>
    /// A bot stands behind the player, where the camera hangs or on its way there. The camera stays where it hangs, and
    /// leaves out of the picture a bot whose body or head its lens is in or against, but not one who stands wholly
    /// between, who then shows the player's outline.
    /// </summary>
    [Theory]
    [InlineData(5.4f, false)]
    [InlineData(6, false)]
    [InlineData(6.6f, false)]
    [InlineData(3, true)]
    public void A_bot_where_the_camera_hangs_is_left_out_and_the_camera_stays(float behind, bool isShown)
    {
        StandAt(Player.Owner.Position, facing: Vector3.Forward);
        var hanging = (View.Position - Player.Owner.Position).WithY(0).Unit();
        var bot = Dummy(hanging * behind).Owner;
        Wait(1);

        var lens = View.Get<Camera>();
        Assert.False(PhysicsWorld.TouchesBall(LensCentre(out var reach), reach, Ground, Player.Owner));
        Assert.True(
            PlayerCamera.Instance.distance > PlayerCamera.FootDistance - 0.1f,
            $"the camera came in to {PlayerCamera.Instance.distance}");
        Assert.Equal(isShown, lens.Shows(bot));
        Assert.True(lens.Shows(Player.Owner), "the player is left out");
    }

    /// <summary>
    /// A bot comes up behind the player from beyond where the camera hangs until he all but touches him. The camera
    /// never moves for him, the player is never left out, and while the lens is in or against the bot's body or head
    /// the bot is left out of the picture, so that the near plane never cuts him open.
    /// </summary>
    [Fact]
    public void A_bot_walking_up_behind_the_player_does_not_move_the_camera_and_is_never_cut_open()
    {
        const int Steps = 60;
        const float From = 7;
        const float To = 0.9f;
        StandAt(Player.Owner.Position, facing: Vector3.Forward);
        var hanging = (View.Position - Player.Owner.Position).WithY(0).Unit();
        var bot = Dummy(hanging * From).Owner;
        var lens = View.Get<Camera>();
        var (leftOut, hangs) = (0, View.Position.DistanceTo(PlayerCamera.Instance.target!.Position));
        for (var step = 0; step <= Steps; step++)
        {
            var behind = Maths.Blend(From, To, (float)step / Steps);
            bot.Position = Island.GroundAt(Player.Owner.Position + hanging * behind);
            Wait();
            Assert.False(lens.Hidden == Player.Owner, $"the player is left out with the bot {behind} behind him");
            var now = View.Position.DistanceTo(PlayerCamera.Instance.target!.Position);
            Assert.True(MathF.Abs(now - hangs) < 0.05f, $"the camera moved from {hangs} to {now} behind the player");
            var lensCentre = LensCentre(out var reach);
            var isInBot = PhysicsWorld.TouchesBall(lensCentre, reach, LayerSet.Of(Layers.Enemy), Player.Owner)
                || TouchesHead(bot, lensCentre, reach);
            Assert.False(isInBot && lens.Shows(bot), $"the lens is in the bot {behind} behind the player, who shows");
            leftOut += lens.Shows(bot) ? 0 : 1;
        }

        Assert.True(leftOut > 0, "the bot was never left out");
        Wait(0.5f);
        Assert.True(lens.Shows(bot), "the bot stays left out before the player");
    }

    /// <summary>
    /// In the wait area the crowd runs at the player, and through where the camera hangs behind him. On this open
    /// ground the camera never moves for them, the player is never left out, and a bot that the lens is in is never
    /// drawn.
    /// </summary>
    [Fact]
    public void In_the_wait_area_a_crowd_running_past_the_camera_does_not_move_it()
    {
        const float Seconds = 12;
        const float Open = 8;
        Scenes.Load(SceneNames.SoloWait);
        WaitUntil(() => Stage.AllTagged(Tags.Enemy).Count() > 20, seconds: 10);
        var lens = View.Get<Camera>();
        var camera = PlayerCamera.Instance;
        var spot = Player.Owner.Position;
        for (var way = 0; way < 16; way++)
        {
            var chest = spot + Vector3.Up * 1.5f;
            var rim = chest + Rotations.FromYaw(way * 22.5f).Turn(Vector3.Forward) * Open;
            Assert.False(PhysicsWorld.CastLine(chest, rim, out _, Ground), $"the player stands near a wall, at {spot}");
        }

        var (frames, moved, cut) = (0, new List<string>(), new List<string>());
        for (var end = Clock.Time + Seconds; Clock.Time < end; frames++)
        {
            if (frames % 45 == 0)
            {
                var bots = Stage.AllTagged(Tags.Enemy).ToList();
                for (var i = 0; i < bots.Count; i++)
                    bots[i].Get<NavAgent>().Destination = i % 2 == 0 ? View.Position.WithY(spot.Y) : spot;
            }

            Player.Owner.Position = spot;
            Wait();
            var hangs = Vector3.Dot(camera.target!.Position - View.Position, View.Forward);
            if (hangs < camera.distance - 0.2f || lens.Hidden == Player.Owner)
                moved.Add($"{Clock.Time:F2} s: the camera hangs {hangs} behind the player, hidden {lens.Hidden?.Name}");
            var lensCentre = LensCentre(out var reach);
            PhysicsWorld.TouchesBall(lensCentre, reach, LayerSet.Of(Layers.Enemy), Player.Owner, touched);
            foreach (var bot in Stage.AllTagged(Tags.Enemy))
            {
                var isInBot = touched.Exists(body => body.Owner.IsWithin(bot)) || TouchesHead(bot, lensCentre, reach);
                if (isInBot && lens.Shows(bot))
                    cut.Add($"{Clock.Time:F2} s: the lens is in {bot.Name}, who shows");
            }
        }

        Assert.True(moved.Count == 0, $"in {moved.Count} of {frames} frames:\n{string.Join('\n', moved.Take(12))}");
        Assert.True(cut.Count == 0, $"in {cut.Count} frames:\n{string.Join('\n', cut.Take(12))}");
    }

    static readonly LayerSet Ground = LayerSet.Of(Layers.Environment, Layers.Vehicle);

    /// <summary>The middle of the smallest ball round all that the camera sees nearer than its near clip.</summary>
    static Vector3 LensCentre(out float reach)
    {
        var lens = View.Get<Camera>();
        var (near, corner) = (lens.NearClip, lens.HalfView * lens.NearClip);
        reach = (near * near + corner.LengthSquared()) / (2 * near);
        return View.Position + View.Forward * reach;
    }

    /// <summary>Whether a ball touches a bot's head, taken as the ball round its box, however it is turned.</summary>
    static bool TouchesHead(SceneObject bot, Vector3 centre, float radius)
    {
        var head = bot.FindBelow<Collider>().Single(collider => collider.IsHitBox);
        return Vector3.Distance(centre, head.Owner.Position) <= radius + head.Shape!.Size.Length() / 2;
    }

    /// <summary>
    /// In the open, with a post or a wall standing behind the player: the camera stays out beyond a post, and the
    /// player is drawn whole, but it comes in before a wall. The lens is in neither.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1f, true)]
    [InlineData(0.5f, 3f, true)]
    [InlineData(0.3f, 3.8f, true)]
    [InlineData(4f, 3f, false)]
    public void In_the_open_a_post_behind_the_player_does_not_bring_the_camera_in(
        float halfWidth, float behind, bool staysOut)
    {
        StandAt(QuietSpot, facing: Vector3.Forward);
        var hanging = -View.Forward.WithY(0).Unit();
        var pivot = View.Position - hanging * PlayerCamera.Instance.distance;
        var foot = Island.GroundAt(pivot + hanging * behind);
        var obstacle = new SceneObject("Obstacle") { Layer = Layers.Environment, Position = foot };
        obstacle.Rotation = Rotations.Looking(hanging);
        obstacle.Add(new Collider { Shape = CollisionShape.Box(new Vector3(halfWidth * 2, 5, 0.6f), Vector3.Up * 2) });
        for (var frame = 0; frame < 40; frame++)
        {
            Wait();
            Check($"{halfWidth} wide, {behind} behind");
        }

        var lens = View.Get<Camera>();
        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(6)));
        Assert.True(
            staysOut == PlayerCamera.Instance.distance > PlayerCamera.FootDistance - 0.5f,
            $"the camera hangs {PlayerCamera.Instance.distance} behind the player");
        if (staysOut)
            Assert.True(lens.Hidden is null && lens.Faded is null, "the player is not drawn whole");
        obstacle.Destroy();
    }

    /// <summary>
    /// Beside the stacks and walls of the lone sheds, huts and stacks the player steps right, left, back and right
    /// again, with the keys alone, from many places round each, facing four ways. In every frame the view keeps its
    /// heading; and hardly ever is it thrown, a point ahead leaping across the picture between two frames that both
    /// show the player, or is he shown pushed beside the picture, neither head nor chest in it.
    /// </summary>
    [Fact]
    public void Stepping_beside_stacks_and_walls_keeps_the_view_still_and_the_player_in_it()
    {
        const float Ahead = 10;
        const float Leap = 0.1f;
        const float MostThrown = 0.001f;
        const float MostBeside = 0.01f;
        (Key Key, float Seconds)[] steps = [(Key.D, 1.5f), (Key.A, 1.5f), (Key.S, 1), (Key.D, 0.7f)];
        Player.isVip = true;
        var lens = View.Get<Camera>();
        var (frames, thrown, beside) = (0, new List<string>(), new List<string>());
        foreach (var site in Kinds.Select(kind => Island.LoneSites.First(site => site.Name.StartsWith(kind))))
        {
            for (var round = 0; round < 16; round++)
            {
                var start = TightSpots.BesideTheStack(site.Centre, Rotations.FromYaw(round * 22.5f).Turn(Vector3.Forward));
                for (var quarter = 0; quarter < 4; quarter++)
                {
                    var facing = Rotations.FromYaw(quarter * 90 + round * 22.5f).Turn(Vector3.Forward);
                    StandAt(start, facing, isFloor: true);
                    var point = Player.Owner.Position + facing * Ahead + Vector3.Up * 1.2f;
                    var (heading, was) = (View.Forward.Heading(), (Vector3?)null);
                    foreach (var (key, seconds) in steps)
                    {
                        Input.Press(key);
                        for (var frame = 0; frame < seconds / Clock.NominalFrameTime; frame++, frames++)
                        {
                            Wait();
                            var where = $"{site.Name}, {round * 22.5f} degrees round, facing {quarter * 90} more, {key}";
                            if (MathF.Abs(Maths.TurnBetween(heading, View.Forward.Heading())) > 0.01f)
                                faults.Add($"{where}: the view turned to {View.Forward.Heading()} from {heading}");
                            var drawn = lens.Hidden != Player.Owner;
                            var seen = lens.ToScreen(point);
                            if (was is { } before && drawn && MathF.Abs(seen.X - before.X) > Leap * lens.ScreenSize.X)
                                thrown.Add($"{where}: {(seen.X - before.X) / lens.ScreenSize.X:F2} of the width");
                            if (drawn && !IsInPicture(inner: 1))
                                beside.Add(where);
                            was = drawn ? seen : null;
                        }

                        Input.Release(key);
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n{string.Join('\n', faults.Take(12))}");
        Assert.True(
            thrown.Count <= MostThrown * frames,
            $"the view was thrown in {thrown.Count} of {frames} frames:\n{string.Join('\n', thrown.Take(12))}");
        Assert.True(
            beside.Count <= MostBeside * frames,
            $"the player stood beside the picture in {beside.Count} of {frames} frames:\n"
            + string.Join('\n', beside.Distinct().Take(12)));
    }

    /// <summary>The kinds of lone site, each with its own stack and wall.</summary>
    static readonly string[] Kinds = ["Shed", "Ricks", "Woodpile", "Hut", "Sheepfold"];

    /// <summary>Turns round once in a second and a half, looking up and then down, and returns the views.</summary>
    static List<Vector3> LookRound(Action<int> eachFrame)
    {
        const int Frames = 45;
        const float Pixels = 70;
        var looks = new List<Vector3>();
        for (var frame = 0; frame < Frames; frame++)
        {
            Input.MoveMouse(new Vector2(Pixels, frame < Frames / 2 ? PitchPixels : -PitchPixels));
            Wait();
            looks.Add(View.Forward);
            eachFrame(frame);
        }

        return looks;
    }

    /// <summary>
    /// The player's head or chest is in the picture, beyond the near clip and within the share <paramref name="inner"/>
    /// of the way from its middle to its edges.
    /// </summary>
    static bool IsInPicture(float inner = 0.9f)
    {
        var lens = View.Get<Camera>();
        if (lens.Hidden == Player.Owner)
            return false;

        foreach (var part in (SceneObject[])[Player.Rig.Helmet, Player.Rig.Armour])
        {
            var seen = lens.ToScreen(part.Position);
            var fromMiddle = Vector2.Abs(new Vector2(seen.X, seen.Y) / lens.ScreenSize * 2 - Vector2.One);
            if (seen.Z > lens.NearClip && fromMiddle.X < inner && fromMiddle.Y < inner)
                return true;
        }

        return false;
    }

    /// <summary>Stands the player on the ground below a place, or on the floor there, facing that way.</summary>
    static void StandAt(Vector3 place, Vector3 facing, bool isFloor = false)
    {
        Player.Owner.Position = (isFloor ? place : Island.GroundAt(place)) + Vector3.Up * 0.1f;
        (PlayerCamera.Instance.x, PlayerCamera.Instance.y) = ((-facing).Heading(), 0);
        Wait(0.5f);
    }

    void Walk(string where, Func<bool> isThere)
    {
        const float Longest = 6;
        Input.Press(Key.W);
        var end = Clock.Time + Longest;
        while (!isThere() && Clock.Time < end)
        {
            Wait();
            Check(where);
        }

        Input.Release(Key.W);
        Wait();
        if (!isThere())
            faults.Add($"{where}: the player did not get there, but stands at {Player.Owner.Position}");
    }

    /// <summary>
    /// The smallest ball round everything nearer than the near clip, on which the camera's place and the near plane's
    /// corners lie, touches no wall, roof or prop; and the near plane cuts the player's body only while he is left out of
    /// the picture, as it is only then.
    /// </summary>
    void Check(string where)
    {
        var lens = View.Get<Camera>();
        var (near, corner) = (lens.NearClip, lens.HalfView * lens.NearClip);
        var reach = (near * near + corner.LengthSquared()) / (2 * near);
        PhysicsWorld.TouchesBall(View.Position + View.Forward * reach, reach, LayerSet.Solid, touched: touched);
        if (lens.Hidden == Player.Owner && PlayerCamera.Instance.distance > PlayerCamera.FootDistance - 1)
            faults.Add($"{where}: the player is left out with the camera {PlayerCamera.Instance.distance} away");
        foreach (var collider in touched)
        {
            if (!collider.Owner.IsWithin(Player.Owner))
                faults.Add($"{where}: the lens at {View.Position} is in {collider.Owner.Name}");
        }

        if (lens.Hidden != Player.Owner && IsCutByTheNearPlane())
            faults.Add($"{where}: the near plane at {View.Position} cuts the shown player");
    }

    /// <summary>
    /// Whether a point of the player's body, on the outside of his capsule, lies in the picture of the camera, or of one
    /// looking the same way from another place, nearer than the near clip, where the near plane would cut him open.
    /// </summary>
    static bool IsCutByTheNearPlane(Vector3? from = null)
    {
        const int Rings = 12;
        const int Round = 16;
        var lens = View.Get<Camera>();
        var body = Player.Owner.Get<CharacterMover>();
        var (feet, scale) = (Player.Owner.Position, Player.Owner.Scale.Y);
        var (radius, height) = (body.Radius * scale, body.Height * scale);
        for (var ring = 0; ring <= Rings; ring++)
        {
            for (var step = 0; step < Round; step++)
            {
                var around = Rotations.FromYaw(360f * step / Round).Turn(Vector3.Forward);
                var rise = Maths.Blend(0, height, (float)ring / Rings);

                // The rounded ends of the capsule come in towards its axis.
                var inwards = MathF.Max(0, MathF.Max(radius - rise, rise - (height - radius)));
                var inset = radius - MathF.Sqrt(MathF.Max(0, radius * radius - inwards * inwards));
                var way = feet + Vector3.Up * rise + around * (radius - inset) - (from ?? View.Position);
                var ahead = Vector3.Dot(way, View.Forward);
                var half = lens.HalfView * ahead;
                if (ahead > 0 && ahead < lens.NearClip
                    && MathF.Abs(Vector3.Dot(way, View.Right)) < half.X
                    && MathF.Abs(Vector3.Dot(way, View.Up)) < half.Y)
                    return true;
            }
        }

        return false;
    }
}
