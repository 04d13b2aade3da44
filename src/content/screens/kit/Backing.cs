namespace LoneIsle.Content;

/// <summary>Draws the plate beside it only while the text on that plate has something to show.</summary>
sealed class Backing(UiText text) : Component
{
    protected override void OnLateFrame() =>
        Owner.Get<UiImage>().Enabled = text is { IsRunning: true, Text.Length: > 0 };
}
