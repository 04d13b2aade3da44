/*
 * Fills the career labels from the saved totals whenever the page is enabled; only the balances,
 * watched by MenuPage, keep updating while it stays open.
 */
namespace LoneIsle.Game;

/// <summary>The career statistics.</summary>
public sealed class SourcePanelManager : MenuPage
{
    public required UiText firstCount { get; init; }

    public required UiText killSource { get; init; }

    public required UiText allSource { get; init; }

    protected override void OnEnable()
    {
        RefreshMoney();
        firstCount.Text = $"{Settings.CareerWins.Get()}";
        killSource.Text = $"{Settings.CareerKills.Get()}";
        allSource.Text = $"{Settings.CareerGold.Get()}";
    }
}
