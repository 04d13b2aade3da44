/*
 * Draws sheets where each row is one movement and each cell a later moment of it. Draw passes each
 * group of strips to Film, which makes an entry for each strip and moment, and the entry's
 * callback runs Perform on the stand it is given. Perform dresses a figure, settles it in its
 * starting stance, begins the movement and plays it up to that moment. A last sheet is built from
 * the states of the preview graph instead of the table.
 */
using LoneIsle.Content;
using static LoneIsle.Game.AnimatorKeys;

namespace LoneIsle.Playtest;

/// <summary>A strip of pictures for each movement, played through the real animators with a weapon in hand.</summary>
sealed class MotionSection : IGallerySection
{
    /// <summary>
    /// Serves as both the column count and the number of moments per strip, so a strip fills
    /// exactly one row.
    /// </summary>
    const int Pictures = 8;
    const int Rifle = 7;
    const int Fists = 0;
    /// <summary>
    /// Played between Before and Begin, so that a stance such as crawling is reached before the
    /// movement starts.
    /// </summary>
    const float SettlingSeconds = 1.2f;

    static readonly SheetStyle Style = new()
    {
        Columns = Pictures,
        CellWidth = 220,
        CellHeight = 230,
        TowardsCamera = new(1, 0.22f, 0.5f),
        Frame = new Extent(new(-0.2f, 0, -0.9f), new(0.2f, 2.1f, 0.9f)),
    };

    /// <summary>
    /// The key ends up in the sheet's name. Each strip gives its label, weapon and length in
    /// seconds. A strip that starts from a stance sets it in Before, while a strip that shows the
    /// change itself, such as "lie down", sets it in Begin.
    /// </summary>
    static readonly Dictionary<string, Strip[]> Sheets = new()
    {
        ["gaits"] =
        [
            new("walk", Fists, 0.9f) { Velocity = new(0, 0, 1.7f) },
            new("run", Fists, 0.53f) { Velocity = new(0, 0, 7) },
            new("sprint", Fists, 0.43f) { Velocity = new(0, 0, 12.6f) },
            new("run armed", Rifle, 0.53f) { Velocity = new(0, 0, 7) },
            new("run left", Rifle, 0.53f) { Velocity = new(-7, 0, 0) },
            new("run back", Rifle, 0.53f) { Velocity = new(0, 0, -7) },
        ],
        ["stances"] =
        [
            new("sneak", Rifle, 0.6f) { Velocity = new(0, 0, 3.5f), Before = Set(Crouch) },
            new("crouch", Rifle, 0.3f) { Begin = Set(Crouch) },
            new("lie down", Rifle, 0.55f) { Begin = Set(Crawl) },
            new("crawl", Rifle, 0.7f) { Velocity = new(0, 0, 1.75f), Before = Set(Crawl) },
            new("jump", Fists, 0.58f) { Begin = Set(Jump) },
            new("leap", Rifle, 0.58f) { Velocity = new(0, 0, 7), Begin = Set(Jump) },
        ],
        ["reloads"] =
        [
            .. new[] { 5, 6, 13, Rifle, 8 }.Select(gun =>
                new Strip($"reload {gun}", gun, 1.7f) { Begin = Set(Reload) }),
            new("reload prone", Rifle, 1.7f) { Before = Set(Crawl), Begin = Set(Reload) },
        ],
        ["shots"] =
        [
            .. new[] { 11, 15, 13, 2 }.Select(gun => new Strip($"fire {gun}", gun, 0.27f) { Begin = Set(Shoot) }),
            new("aim up", Rifle, 0.27f) { Begin = player => player.SetFloat(AimPitch, -50) },
            new("aim down", Rifle, 0.27f) { Begin = player => player.SetFloat(AimPitch, 50) },
        ],
        ["handling"] =
        [
            new("draw", Rifle, 0.75f) { Begin = player => player.Play(Switch(rightSide: true, draws: true), 3) },
            new("holster", Fists, 0.5f) { Begin = player => player.Play(Switch(rightSide: false, draws: false), 3) },
            new("swing", 19, 0.6f) { Begin = Set(Shoot) },
            new("shield", 23, 0.6f) { Begin = Set(Shoot) },
            new("punch", Fists, 0.45f) { Begin = Set(Shoot) },
            new("swing prone", 20, 0.6f) { Before = Set(Crawl), Begin = Set(Shoot) },
        ],
        ["rides-and-falls"] =
        [
            new("summon", Fists, 0.8f) { Begin = Set(Summon) },
            new("ride standing", Fists, 1) { Before = player => player.SetInt(SummonType, 1), Begin = Set(Summon) },
            new("fall", Fists, 0.7f) { Velocity = new(0, -20, 0) },
            new("death", Rifle, 1.1f) { Begin = Set(Death) },
            new("bot's death", Rifle, 1.1f)
            {
                Graph = () => BotGraph.Shared,
                Before = player => player.SetInt(BotDeathType, 1),
                Begin = Set(BotDeath),
            },
        ],
    };

    public string Name => "motions";

    /// <summary>Poses the figure although no camera watches it yet.</summary>
    public static void PoseUnseen(Figure figure, Gallery gallery)
    {
        // Body is still set during this one run and is cleared only afterwards, so later runs go
        // without it. Anything the first pose depends on has to be set before this call.
        gallery.Run();
        figure.Animator.Body = null;
    }

    public void Draw(Gallery gallery)
    {
        foreach (var (name, strips) in Sheets)
            gallery.Sheet($"motion-{name}", Film(gallery, strips), Style);

        // Leaves out the layer's first state. A state's name doubles as the trigger that starts
        // it, and its own length sets the strip's.
        var gestures = PreviewGraph.Shared.Layers[0].States.Skip(1).Select(state =>
            new Strip(state.Name, Fists, state.Seconds)
            {
                Graph = () => PreviewGraph.Shared,
                Begin = player => player.SetTrigger(state.Name),
            });
        // Turns the camera more to the front than in the other sheets, with Z now outweighing X.
        gallery.Sheet("motion-gestures", Film(gallery, gestures), Style with { TowardsCamera = new(0.3f, 0.15f, 1) });
    }

    /// <summary>
    /// Returns an action rather than acting, so the table can name a parameter before any player
    /// exists.
    /// </summary>
    static Action<AnimationPlayer> Set(string parameter) => player => player.SetBool(parameter, true);

    static string Switch(bool rightSide, bool draws) => AnimatorStates.Switch(false, false, rightSide, draws);

    /// <summary>
    /// Moments count from 1, so the last cell shows the end: "walk" at 0.9 s gives 0.1125 s, 0.225
    /// s and so on up to 0.9 s. A strip's index also picks its character, so a group can't have
    /// more strips than there are characters.
    /// </summary>
    static IEnumerable<SheetEntry> Film(Gallery gallery, IEnumerable<Strip> strips) =>
        from strip in strips.Index()
        from picture in Enumerable.Range(1, Pictures)
        select new SheetEntry(strip.Item.Name, stand =>
            Perform(gallery, stand, strip.Item, character: strip.Index, strip.Item.Seconds * picture / Pictures));

    /// <summary>
    /// Plays from the beginning for each cell instead of going on from the cell before, so no cell
    /// depends on another.
    /// </summary>
    static void Perform(Gallery gallery, SceneObject stand, Strip strip, int character, float seconds)
    {
        stand.LocalScale = new Vector3(Characters.All[character].Scale);
        var figure = Figure.Dress(stand, character, strip.Graph());
        var player = figure.Animator;
        if (strip.Weapon != Fists)
        {
            figure.WeaponRack.Add(new MeshView(Armoury.All[strip.Weapon].Mesh));
            player.SetInt(AnimatorKeys.WeaponType, WeaponTable.changeWeaponType(strip.Weapon));
        }

        // Speed is 1 for any moving strip; the actual pace comes only from shifting the stand in
        // Play.
        if (strip.Velocity != Vector3.Zero)
            player.SetFloat(Speed, 1);
        strip.Before?.Invoke(player);
        PoseUnseen(figure, gallery);
        Play(SettlingSeconds);
        strip.Begin?.Invoke(player);
        Play(seconds);
        // Brings the figure back into the fixed frame. At 7 a second, 1.2 s of settling and 0.53 s
        // of running carry it about 12 units away.
        stand.Position = Vector3.Zero;

        void Play(float duration)
        {
            // Rounds to whole frames, so a duration below half a frame plays nothing.
            for (var frame = 0; frame < MathF.Round(duration / Clock.NominalFrameTime); frame++)
            {
                // Moves before the run, so that the frame already sees the new position.
                stand.Position += strip.Velocity * Clock.NominalFrameTime;
                gallery.Run();
            }
        }
    }

    sealed record Strip(string Name, int Weapon, float Seconds)
    {
        /// <summary>
        /// A function, so the shared graph is fetched when a strip is performed and not when the
        /// table is built.
        /// </summary>
        public Func<AnimationGraph> Graph { get; init; } = () => PlayerGraph.Shared;
        /// <summary>
        /// In units per second along the world's axes, applied while settling as well as during the
        /// strip.
        /// </summary>
        public Vector3 Velocity { get; init; }

        /// <summary>Takes effect before the strip starts.</summary>
        public Action<AnimationPlayer>? Before { get; init; }

        /// <summary>
        /// Runs after settling. Left null for steady gaits, which simply carry on.
        /// </summary>
        public Action<AnimationPlayer>? Begin { get; init; }
    }
}
