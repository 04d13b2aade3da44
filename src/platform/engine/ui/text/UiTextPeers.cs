namespace LoneIsle.Engine;

/// <summary>
/// Texts that play the same part side by side, such as the names on a row of cards. Where one has to shrink to fit
/// its box, all shrink as far, so that none is drawn smaller than its neighbours.
/// </summary>
public sealed class UiTextPeers
{
    internal List<UiText> Members { get; } = [];

    /// <summary>The smallest share of its size at which a shown member fits its box.</summary>
    internal float ShareFor(UiText asking, Vector2 room)
    {
        var share = asking.FitAlone(room);
        foreach (var member in Members)
        {
            if (member != asking && member is { IsRunning: true, Text.Length: > 0 })
                share = MathF.Min(share, member.FitAlone(UiPlacement.Of(member.Owner).Rect.Size));
        }

        return share;
    }
}
