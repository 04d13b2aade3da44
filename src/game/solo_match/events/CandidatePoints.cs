namespace LoneIsle.Game;

/// <summary>Points for crates or bombs. One that is found outside the circle is dropped for good.</summary>
public sealed class CandidatePoints(IEnumerable<Vector3> points)
{
    readonly List<Vector3> left = [.. points];

    /// <summary>Any one of the points nearer to the centre than <paramref name="reach"/>, if there is one.</summary>
    public Vector3? Choose(Vector3 centre, float reach)
    {
        for (var i = left.Count - 1; i >= 0; i--)
        {
            if (left[i].DistanceTo(centre) >= reach)
                left.RemoveAt(i);
        }

        return left.Count > 0 ? Dice.Pick(left) : null;
    }

    public void Remove(Vector3 point) => left.Remove(point);
}
