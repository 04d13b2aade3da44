/*
 * Shows a picture button that opens a web link. The host's list comes in through OnGetPicLink,
 * which checks and stores it and starts the repeating draw; OnGameEnd starts the same draw from
 * the stored list. Each draw sets the link and has the picture loaded by a background task, from
 * the cache or else from the web, and a routine puts it on the button when it is ready. The
 * buttons stay hidden and inactive until a first picture has arrived.
 */
namespace LoneIsle.Game;

/// <summary>The promotion button: every half minute it shows another picture from a weighted list of links.</summary>
public sealed class ClickButtonToWeb : Component
{
    public const string ObjectName = "Promotion";

    const float Interval = 30;
    /// <summary>
    /// Limits both the weighted pool and the number of stored entries read back.
    /// </summary>
    const int MostEntries = 10;
    const int Animations = 3;

    /// <summary>Everything that the host has sent since the component was enabled.</summary>
    readonly List<Entry> received = [];

    readonly List<Entry> entries = [];
    UiButton button = null!;
    AnimationPlayer? buttonAnim;
    Routine? latestLoad;

    public required UiImage buttonWebImage { get; init; }

    public required UiButton buttonCloseWeb { get; init; }

    /// <summary>The picture cache.</summary>
    public required string path { get; init; }

    public string pictureValue { get; private set; } = "";

    public string linkValue { get; private set; } = "";

    /// <summary>
    /// Follows the newest load only, and is false before the first.
    /// </summary>
    public bool IsLoading => latestLoad?.IsRunning ?? false;

    /// <summary>The host brings the list: picture, link and weight, over and over, separated by semicolons.</summary>
    public void OnGetPicLink(string msg)
    {
        // One unsound triple rejects the whole message, and the entries stay as they are.
        if (Entry.ParseAll(msg) is not { } fresh)
            return;

        received.AddRange(fresh);
        // Appends all of received, not just the fresh part: after messages A and B the list is A,
        // A, B.
        entries.AddRange(received);
        foreach (var (number, entry) in entries.Index())
            entry.Store(number);
        Every(Interval, OnShowWebButton, firstDelay: 1);
    }

    /// <summary>The host asks for the stored list to be shown again.</summary>
    public void OnGameEnd()
    {
        entries.AddRange(Enumerable.Range(0, MostEntries).Select(Entry.Load).TakeWhile(entry => entry.Picture != ""));
        Every(Interval, OnShowWebButton, firstDelay: 0.5f);
    }

    public void OnGoToWebButton()
    {
        // Checked again here, since a link from the settings or from OnGetTitleSuccess_link has
        // not passed through ParseAll.
        if (Web.IsAddress(linkValue, out var link))
            Web.Browser?.Invoke(link);
    }

    /// <summary>
    /// Leaves the buttons interactable, which is how ShowWhenLoaded knows not to bring them back
    /// with the next picture.
    /// </summary>
    public void OnCloseWebBtn() => ShowButtons(false);

    public void OnGetTitleSuccess_picture(string msg) => ASyncLoadImage(pictureValue = msg);

    public void OnGetTitleSuccess_link(string msg) => linkValue = msg;

    protected override void OnWake()
    {
        button = buttonWebImage.Owner.Get<UiButton>();
        // Stays null outside the first scene, and OnChangeBtnAnim then changes nothing.
        buttonAnim = Scenes.Active.Index == 0 ? buttonWebImage.Owner.Find<AnimationPlayer>() : null;
        button.Interactable = buttonCloseWeb.Interactable = false;
        ShowButtons(false);
        Every(Interval, OnChangeBtnAnim);
    }

    protected override void OnEnable()
    {
        received.Clear();
        entries.Clear();
    }

    protected override void OnDisable() => CancelDelayed();

    static async Task<Texture?> DownLoadNewPicture(string url, string file)
    {
        if (await Web.Download(url).ConfigureAwait(false) is not { } bytes || Png.Decode(bytes) is not { } picture)
            return null;

        // Written under another name first, so that the cache never holds half a picture.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The random part keeps two downloads of the same picture from writing to one draft.
        var draft = $"{file}.{Path.GetRandomFileName()}";
        Png.Write(draft, picture);
        File.Move(draft, file, overwrite: true);
        return picture;
    }

    static Texture? LoadCacheImage(string file) => File.Exists(file) ? Png.Decode(File.ReadAllBytes(file)) : null;

    /// <summary>Draws one entry. Those early in the list fill the pool first.</summary>
    void OnShowWebButton()
    {
        // Each entry is repeated by its weight until ten places are filled: weights 6, 3 and 5
        // give 6, 3 and 1 places. Negative weights count as zero, because Repeat throws on them.
        var pool = entries.SelectMany(entry => Enumerable.Repeat(entry, Math.Max(entry.Weight, 0))).Take(MostEntries);
        if (pool.ToList() is not [_, ..] candidates)
            return;

        var drawn = Dice.Pick(candidates);
        OnGetTitleSuccess_picture(drawn.Picture);
        OnGetTitleSuccess_link(drawn.Link);
    }

    void ASyncLoadImage(string picUrl)
    {
        // string.GetHashCode differs between runs, so a fixed hash names the cache file. For "ab"
        // it is 97 * 31 + 98 = 3105; long addresses overflow and wrap, so the name can be
        // negative.
        var hash = picUrl.Aggregate(0, (sum, unit) => unchecked(sum * 31 + unit));
        var file = Path.Combine(path, $"{hash}");
        // Reading, decoding and downloading run on the thread pool, so the game's frames do not
        // wait for them.
        var load = Task.Run(async () => LoadCacheImage(file) ?? await DownLoadNewPicture(picUrl, file));
        latestLoad = StartRoutine(ShowWhenLoaded(load));
    }

    IEnumerator<Wait> ShowWhenLoaded(Task<Texture?> load)
    {
        yield return Wait.Until(() => load.IsCompleted);
        // A failed task and a null result both end here, but only the failed task has an exception
        // message to log.
        if (load is not { IsCompletedSuccessfully: true, Result: { } picture })
        {
            Log.Warning($"The promotion's picture could not be had. {load.Exception?.Message}");
            yield break;
        }

        buttonWebImage.Sprite = new Sprite(picture);
        if (!button.Interactable)
            ShowButtons(true);
        // Must precede OnChangeBtnAnim, which does nothing while the button is inactive.
        button.Interactable = buttonCloseWeb.Interactable = true;
        OnChangeBtnAnim();
    }

    void OnChangeBtnAnim()
    {
        if (button.Interactable)
            buttonAnim?.SetInt("AnimStatus", Dice.Roll(0, Animations));
    }

    void ShowButtons(bool shown) => buttonWebImage.Owner.Shown = buttonCloseWeb.Owner.Shown = shown;

    sealed record Entry(string Picture, string Link, int Weight)
    {
        /// <returns>Null unless the whole list is sound.</returns>
        public static List<Entry>? ParseAll(string list)
        {
            List<Entry> parsed = [];
            // A trailing semicolon leaves a last group of one piece, which fails the pattern below
            // and so refuses the whole list.
            foreach (var triple in list.Split(';').Chunk(3))
            {
                if (triple is not [var picture, var link, var number] || !int.TryParse(number, out var weight)
                    || !Web.IsAddress(picture, out _) || !Web.IsAddress(link, out _))
                    return null;
                parsed.Add(new Entry(picture, link, weight));
            }

            return parsed;
        }

        public static Entry Load(int number) => new(
            Settings.PromotionPicture(number).Get(),
            Settings.PromotionLink(number).Get(),
            Settings.PromotionWeight(number).Get());

        public void Store(int number)
        {
            Settings.PromotionPicture(number).Set(Picture);
            Settings.PromotionLink(number).Set(Link);
            Settings.PromotionWeight(number).Set(Weight);
        }
    }
}
