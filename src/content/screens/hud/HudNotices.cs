using static LoneIsle.Content.HudLayout;

namespace LoneIsle.Content;

/// <summary>News along the top of the picture: the kill feed, the countdown and the warnings.</summary>
sealed class HudNotices
{
    const float BannerHeight = 36;
    const float BannersTop = 96;

    /// <summary>How much larger the report of the player's own death is drawn in the middle of the picture.</summary>
    const float SpotlightScale = 1.6f;

    static readonly At FeedPlace = At.TopLeft(Margin, Margin + 40, 18, 30);

    /// <summary>Above the crosshair, clear of the player's figure, where he looks as he falls.</summary>
    static readonly At SpotlightPlace = At.Centre(0, 130, 18, 30);


    public HudNotices(SceneObject root)
    {
        var feed = root.Plate("KillFeed", FeedPlace, Theme.Ink.WithAlpha(0.75f));
        feed.Get<UiImage>().Enabled = false;
        feed.Add<DeathSpotlight>();
        KillFeed = feed.Label("", At.Fill(11, 0, 7, 0), Theme.Small.Left).Hugged();
        KillFeed.HasMarkup = true;

        // The caption and the count each take the width that their words need, and the plate the sum.
        const float CaptionLeft = 18;
        const float CountGap = 12;
        const float CountRight = 20;
        var countdown = root.Plate(
            "Countdown", At.Top(0, Margin, CaptionLeft + CountGap + CountRight, 52), Theme.Ink.WithAlpha(0.75f));
        WaitCaption = countdown.Box("Caption", At.Left(CaptionLeft, 0, 0, 52))
            .Label("HudWait", At.Fill(), Theme.Strong).Hugged().HuggedBy(countdown);
        WaitCount = countdown.Box("Count", At.Right(CountRight, 0, 0, 52))
            .Text("", At.Fill(), Theme.Title.In(Theme.Accent)).Hugged().HuggedBy(countdown);
        countdown.Add(Indicator.Behind(WaitCaption));

        Banners = root.Box("Banners", At.Row(BannersTop, 0));
        Banners.Add<Stack>();
        Poison = Banner("HudPoison", Pictograms.Skull, Theme.Poison);
        Bombs = Banner("HudBomb", Pictograms.Warning, Theme.Danger);
        Airdrop = Banner("HudAirdrop", Pictograms.Parachute, Theme.Crystal);
        OutOfRange = Banner("", Pictograms.Warning, Theme.Accent);
    }

    /// <summary>The warnings, one under the other.</summary>
    public SceneObject Banners { get; }

    public UiText KillFeed { get; }
    public UiText WaitCaption { get; }
    public UiText WaitCount { get; }
    public UiText Poison { get; }
    public UiText Bombs { get; }
    public UiText Airdrop { get; }
    public UiText OutOfRange { get; }

    UiText Banner(string key, Sprite sign, Colour colour)
    {
        var banner = Banners.Plate("Banner", At.Top(0, 0, 58, BannerHeight), Theme.Ink.WithAlpha(0.78f)).Hidden();
        banner.Border(colour.WithAlpha(0.8f));
        banner.Icon(At.Left(12, 0, 22, 22), sign, colour.Blend(Colour.White, 0.15f));
        return banner.Label(key, At.Fill(43, 0, 15, 0), Theme.Strong).Hugged();
    }

    /// <summary>
    /// Brings the kill report that names the player's killer from the corner to the middle of the picture, for the
    /// short while that it shows, and the other reports back to the corner.
    /// </summary>
    sealed class DeathSpotlight : Component
    {
        bool isSpotlit;

        protected override void OnLateFrame()
        {
            var spotlit = GameingEComedPaged.Instance.Exists() && GameingEComedPaged.Instance.ReportsOwnDeath;
            if (spotlit == isSpotlit)
                return;

            isSpotlit = spotlit;
            var (at, scale) = spotlit ? (SpotlightPlace, SpotlightScale) : (FeedPlace, 1);
            var box = Owner.Get<UiBox>();
            (box.AnchorMin, box.AnchorMax, box.Pivot, box.Size) = (at.AnchorMin, at.AnchorMax, at.Pivot, at.Size);
            (Owner.LocalPosition, Owner.LocalScale) = (new Vector3(at.Offset, 0), new Vector3(scale));
        }
    }

    /// <summary>Keeps the banners that are shown together at the top, whichever they are.</summary>
    sealed class Stack : Component
    {
        protected override void OnLateFrame()
        {
            var depth = 0f;
            for (var i = 0; i < Owner.Children.Count; i++)
            {
                if (!Owner.Children[i].Shown)
                    continue;

                Owner.Children[i].LocalPosition = Vector3.Down * depth;
                depth += BannerHeight + 4;
            }
        }
    }
}
