/*
 * Builds each dialog on a canvas of its own, with rows placed from the top of the panel and
 * answers at its foot. The methods return at once; the outcome arrives later through the
 * callbacks, when a button, its key or the video's timer reaches Close. Label is given a key to
 * look up and Text is given finished text, so callers translate a title before they pass it.
 */
using LoneIsle.Content;

namespace LoneIsle.App;

/// <summary>
/// The host's dialogs. Each lies above all of the game's screens and ends with its answer or its scene.
/// </summary>
public static class HostDialogs
{
    const int CanvasOrder = 100;
    const float Width = 520;
    const float Padding = 28;
    const float ButtonHeight = 50;

    static At WideButton => At.Bottom(0, Padding, 220, ButtonHeight);

    public static void Notice(string key)
    {
        var panel = Open(height: 170);
        panel.Label(key, At.Row(Padding, 44, Padding), Theme.Heading);
        AddAnswer(panel, "Okay", WideButton, then: null, primary: true, Key.Enter, Key.Escape);
    }

    public static void Question(string title, string textKey, string yesKey, Action onYes, Action? onNo)
    {
        // (520 - 56 - 12) / 2 is 226, so two buttons with a gap of 12 fill the width between the
        // paddings.
        const float Half = (Width - 2 * Padding - 12) / 2;
        var panel = Open(height: 250);
        panel.Text(title, At.Row(Padding, 44, Padding), Theme.Title);
        panel.Label(textKey, At.Row(84, 64, Padding), Theme.Body.Wrapped);
        AddAnswer(
            panel, "Cancel", At.BottomLeft(Padding, Padding, Half, ButtonHeight), onNo, primary: false, Key.Escape);
        AddAnswer(panel, yesKey, At.BottomRight(Padding, Padding, Half, ButtonHeight), onYes, primary: true, Key.Enter);
    }

    /// <summary>Tells a second game that another holds its data folder, and how to start one beside it.</summary>
    public static void AlreadyRunning(string folder, Action onOkay)
    {
        const int LongestFolder = 60;
        // The end of a long path is kept: 80 characters become an ellipsis and the last 59, which
        // makes 60 in all.
        var shown = folder.Length <= LongestFolder ? folder : $"…{folder[^(LongestFolder - 1)..]}";
        var panel = Open(height: 334);
        panel.Icon(At.Top(0, Padding, 48, 48), Pictograms.Warning, Theme.Accent);
        panel.Label("HostAlreadyRunningTitle", At.Row(84, 40, Padding), Theme.Title);
        panel.Label("HostAlreadyRunning", At.Row(128, 84, Padding), Theme.Body.Wrapped);
        panel.Text(shown, At.Row(218, 22, Padding), Theme.Caption);
        AddAnswer(panel, "Okay", WideButton, onOkay, primary: true, Key.Enter, Key.Escape);
    }

    /// <summary>Stands in for a rewarded video.</summary>
    public static void Video(Action onWatched, Action? onCancel)
    {
        var panel = Open(height: 290);
        panel.Icon(At.Top(0, Padding, 72, 72), Pictograms.Video, Theme.Accent);
        panel.Label("HostVideo", At.Row(108, 52, Padding), Theme.Body.Wrapped);
        // Only a full bar calls onWatched; Cancel destroys the panel that carries this timer.
        panel.Add(new Showing(panel.Gauge("Progress", At.Row(172, 14, Padding), Theme.Accent), onWatched));
        AddAnswer(panel, "Cancel", WideButton, onCancel, primary: false, Key.Escape);
    }

    /// <summary>
    /// Expects the scores best first, since a score's index is its place.
    /// </summary>
    public static void Leaderboard(int[] scores, int places)
    {
        const float RowStep = 44;
        // Eight places make 180 + 8 * 44 = 532. The last row then ends at 428, clear of the
        // button, which starts at 454.
        var panel = Open(height: 180 + places * RowStep);
        panel.Label("HostBestScores", At.Row(Padding - 6, 44, Padding), Theme.Title);
        for (var place = 0; place < places; place++)
        {
            var row = panel.Plate("Place", At.Row(82 + place * RowStep, RowStep - 6, Padding), Theme.Raised);
            // The test for an empty place comes first, so with no scores even the top row is
            // muted.
            var style = Theme.Heading.In(place >= scores.Length ? Theme.Muted : place == 0 ? Theme.Accent : Theme.Text);
            row.Text($"{place + 1}", At.Fill(16, 0, 16, 0), style.Left);
            row.Text(place < scores.Length ? $"{scores[place]}" : "–", At.Fill(16, 0, 16, 0), style.Right);
        }

        AddAnswer(panel, "Okay", WideButton, then: null, primary: true, Key.Enter, Key.Escape);
    }

    static SceneObject Open(float height) => Widgets.Canvas("HostDialog", CanvasOrder).Dialog("Veil", Width, height);

    static void AddAnswer(SceneObject panel, string key, At at, Action? then, bool primary, params Key[] keys) =>
        panel.Button(key, at, () => Close(panel, then), primary).Keys = keys;

    static void Close(SceneObject panel, Action? then)
    {
        // Removing the root takes the canvas along with the panel. It happens before the callback,
        // which may itself open another dialog.
        panel.Root.Hidden().Destroy();
        then?.Invoke();
    }

    /// <summary>Runs the video's bar, also while the game is paused.</summary>
    sealed class Showing(UiSlider progress, Action onWatched) : Component
    {
        const float Seconds = 3;

        protected override void OnWake() => progress.Value = 0;

        protected override void OnFrame()
        {
            // Each frame adds its share of the three seconds: one of 0.03 s adds 0.01.
            progress.Value += Clock.UnscaledFrameTime / Seconds;
            if (progress.Value >= 1)
                Close(Owner, onWatched);
        }
    }
}
