using static LoneIsle.Content.HudLayout;

namespace LoneIsle.Content;

/// <summary>News along the top of the picture: the kill feed, the countdown and the warnings.</summary>
sealed class HudNotices
{
    const float BannerHeight = 36;
    const float BannersTop = 96;

    readonly SceneObject banners;

    public HudNotices(SceneObject root)
    {
        var feed = root.Plate("KillFeed", At.TopLeft(Margin, Margin + 40, 18, 30), Theme.Ink.WithAlpha(0.75f));
        feed.Get<UiImage>().Enabled = false;
        KillFeed = feed.Label("", At.Fill(11, 0, 7, 0), Theme.Small.Left).Hugged();
        KillFeed.HasMarkup = true;

        var countdown = root.Plate("Countdown", At.Top(0, Margin, 84, 52), Theme.Ink.WithAlpha(0.75f));
        WaitCaption = countdown.Label("HudWait", At.Fill(18, 0, 66, 0), Theme.Strong).Hugged();
        WaitCount = countdown.Text("", At.Right(12, 0, 48, 52), Theme.Title.In(Theme.Accent));
        countdown.Add(Indicator.Behind(WaitCaption));

        banners = root.Box("Banners", At.Row(BannersTop, 0));
        banners.Add<Stack>();
        Poison = Banner("HudPoison", Pictograms.Skull, Theme.Poison);
        Bombs = Banner("HudBomb", Pictograms.Warning, Theme.Danger);
        Airdrop = Banner("HudAirdrop", Pictograms.Parachute, Theme.Crystal);
        OutOfRange = Banner("", Pictograms.Warning, Theme.Accent);
    }

    public UiText KillFeed { get; }
    public UiText WaitCaption { get; }
    public UiText WaitCount { get; }
    public UiText Poison { get; }
    public UiText Bombs { get; }
    public UiText Airdrop { get; }
    public UiText OutOfRange { get; }

    UiText Banner(string key, Sprite sign, Colour colour)
    {
        var banner = banners.Plate("Banner", At.Top(0, 0, 58, BannerHeight), Theme.Ink.WithAlpha(0.78f)).Hidden();
        banner.Border(colour.WithAlpha(0.8f));
        banner.Icon(At.Left(12, 0, 22, 22), sign, colour.Blend(Colour.White, 0.15f));
        return banner.Label(key, At.Fill(43, 0, 15, 0), Theme.Strong).Hugged();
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
