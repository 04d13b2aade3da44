using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

public sealed class LandingViewTests : TestGame
{
    /// <summary>A dive holds the view at its lowest; the first look up after the landing must not leave it there.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(220, true)]
    [InlineData(-1, false)]
    public void The_view_comes_up_after_the_landing_unless_the_player_pitches_it_down(int mouseTravel, bool comesUp)
    {
        Staging.Board();
        MatchController.Current.Commands.Jump();
        Staging.Player.Owner.Position = Staging.QuietSpot + Vector3.Up * 0.1f;
        PlayerCamera.Instance.y = -70;
        Hands.WaitUntil(() => !MatchController.Current.isFly);

        Input.MoveMouse(new Vector2(0, mouseTravel));
        Hands.Wait(1.5f);

        Assert.Equal(comesUp, PlayerCamera.Instance.y > -10);
    }
}
