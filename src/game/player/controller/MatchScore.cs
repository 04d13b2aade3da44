namespace LoneIsle.Game;

/// <summary>What a match was worth. The total is also the reward in gold.</summary>
public readonly record struct MatchScore(int Place, int Kills)
{
    const int Participants = 100;
    const int PointsPerKill = 5;

    public int KillScore => PointsPerKill * Kills;

    public int PlaceScore => Participants - Place;

    public int Total => KillScore + PlaceScore;
}
