namespace LoneIsle.Game;

/// <summary>Loads a scene in the background, and lets it in once a progress bar has eased its way to the end.</summary>
public abstract class Loader : Component
{
    const float SnapDistance = 0.02f;

    public required UiSlider loadSlider { get; init; }

    public required UiText loadText { get; init; }

    /// <summary>The loader's one load, once it has begun.</summary>
    protected SceneLoad? operation { get; private set; }

    protected void AsyncLoading(string SceneName) => operation = Scenes.LoadInBackground(SceneName, held: true);

    protected override void OnStart() => loadSlider.Value = 0;

    protected override void OnFrame()
    {
        if (operation is null)
            return;

        var targetValue = operation.Progress >= SceneLoad.Ready ? 1 : operation.Progress;
        var eased = Maths.Blend(loadSlider.Value, targetValue, Clock.FrameTime);
        loadSlider.Value = MathF.Abs(eased - targetValue) < SnapDistance ? targetValue : eased;

        var percent = (int)(loadSlider.Value * 100);
        loadText.Text = $"{percent}%";
        if (percent == 100)
            operation.IsHeld = false;
    }
}
