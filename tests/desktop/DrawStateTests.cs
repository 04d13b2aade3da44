/*
 * Plays the game in a hidden window and checks that the states drawn ahead cover what a match
 * draws. DrawStates is static, so the constructor and Dispose clear it around each test. One test
 * compares the rehearsal with its own list; the other plays a scripted solo match and looks for
 * states met after loading. Both rely on FirstMet keeping the order of first meeting.
 */
using LoneIsle.App;
using LoneIsle.Content;

namespace LoneIsle.Desktop.Tests;

/// <summary>
/// The software driver builds code for each draw state it first meets, and a match must meet none of its own: the
/// loading screen draws them all ahead.
/// </summary>
public sealed class DrawStateTests : IDisposable
{
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory();
    readonly GameWindow window = new("Test", hidden: true);

    public DrawStateTests()
    {
        window.Resize(1281, 720);
        DrawStates.Forget();
        DrawStates.IsRecording = true;
    }

    public void Dispose()
    {
        DrawStates.IsRecording = false;
        DrawStates.Forget();
        window.Dispose();
        data.Delete(recursive: true);
    }

    [ScreenFact]
    public void Each_state_drawn_ahead_reaches_the_driver_as_the_match_drew_it()
    {
        GameLoop.Start(new RunOptions { DataFolder = data.FullName });
        var listed = Rehearsal.OfTheMatch.Select(state => state.ToString()).ToList();

        new Rehearsal(new GpuStore(Quality.Software), Rehearsal.OfTheMatch).DrawSome(TimeSpan.MaxValue);

        // Two empty lists would be equal, and the test would pass without drawing anything.
        Assert.NotEmpty(listed);
        Assert.Equal(listed, DrawStates.FirstMet.Select(state => state.Key));
    }

    [ScreenFact]
    public void A_match_meets_no_draw_state_that_its_loading_screen_did_not_draw()
    {
        GameSetup.Boot(new RunOptions { Seed = 1, DataFolder = data.FullName });
        RunUntil(() => Scenes.IsActive(SceneNames.Menu), drawn: true);
        Scenes.Load(SceneNames.MatchLoading);
        RunUntil(() => Scenes.IsActive(SceneNames.SoloWait), drawn: true);
        // Marks the end of what loading met: with 40 here and 42 at the end, the last two are the
        // failures.
        var metAhead = DrawStates.FirstMet.Count;

        // From here on, stretches that are not drawn pass null to the loop and only move the match
        // on.
        Run(seconds: 2, drawn: true);
        RunUntil(() => Scenes.IsActive(SceneNames.SoloMatch), drawn: false);
        Run(seconds: 3, drawn: true);
        // Space goes down and up afresh in each round until the match reports isLeave.
        while (!Match.isLeave)
        {
            Input.Press(Key.Space);
            Run(seconds: 0.5f, drawn: false);
            Input.Release(Key.Space);
        }

        Run(seconds: 3, drawn: true);
        RunUntil(() => !Match.isFly, drawn: false, seconds: 120);
        Run(seconds: 3, drawn: true);
        // One long and one short press of M, with a gap between, so that the frames of both are
        // drawn.
        Input.Press(Key.M);
        Run(seconds: 1.5f, drawn: true);
        Input.Release(Key.M);
        Run(seconds: 0.1f, drawn: true);
        Input.Press(Key.M);
        Run(seconds: 0.1f, drawn: true);
        Input.Release(Key.M);
        Input.Press(Key.MouseLeft);
        Run(seconds: 2, drawn: true);
        Input.Release(Key.MouseLeft);

        var metLate = DrawStates.FirstMet.Skip(metAhead).Select(state => state.Key).ToList();
        Assert.True(
            metLate.Count == 0,
            $"First met after the loading screen, and so missing from MatchStates.txt:\n{string.Join('\n', metLate)}");
    }

    static MatchController Match => MatchController.Current;

    void Run(float seconds, bool drawn)
    {
        // The end is set on the game's clock, not the machine's, and the steps have a fixed
        // length.
        for (var end = Clock.UnscaledTime + seconds; Clock.UnscaledTime < end;)
            GameLoop.Step(Clock.NominalFrameTime, drawn ? window.Draw : null);
    }

    void RunUntil(Func<bool> condition, bool drawn, float seconds = 60)
    {
        for (var end = Clock.UnscaledTime + seconds; !condition();)
        {
            // Checked before each step, so a condition that never comes true fails with the first
            // logged errors instead of running on.
            Assert.True(Clock.UnscaledTime < end, string.Join('\n', Log.FirstErrors));
            GameLoop.Step(Clock.NominalFrameTime, drawn ? window.Draw : null);
        }
    }
}
