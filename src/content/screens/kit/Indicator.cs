namespace LoneIsle.Content;

/// <summary>Draws the image beside it only while something holds.</summary>
sealed class Indicator(Func<bool> holds) : Component
{
    /// <summary>For the plate under a text, which goes while the text has nothing to show.</summary>
    public static Indicator Behind(UiText text) => new(() => text is { IsRunning: true, Text.Length: > 0 });

    protected override void OnLateFrame() => Owner.Get<UiImage>().Enabled = holds();
}
