/*
 * Checks that WindowPause turns the minimised state of the window into pause and resume calls on
 * the engine's components. A recorder component notes what it hears in OnApplicationPause. One
 * test feeds states to Observe by hand before each host step; the other runs the real desktop
 * loop, and takes its window off the screen and back through Xdotool from inside the recorder's
 * Update.
 */
using Engine.Core;
using TestSupport;

namespace Engine.Desktop.Tests;

/// <summary>Minimising the window pauses the engine and restoring it resumes it, once per change.</summary>
public sealed class WindowPauseTests : IDisposable
{
    /// <summary>
    /// A fresh name for each test instance keeps runs from sharing persistent data.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "engine-desktop-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A folder that was never created raises DirectoryNotFoundException, which is an
        // IOException, so cleanup passes over it.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    private sealed class PauseRecorder : Component
    {
        public readonly List<bool> Heard = new();
        /// <summary>
        /// Stays null in the test driven by hand, hence the conditional call in Update.
        /// </summary>
        public Action<int>? EachFrame;

        protected override void OnApplicationPause(bool paused) => Heard.Add(paused);

        protected override void Update() => EachFrame?.Invoke(EngineHost.Current.Clock.FrameCount);
    }

    private EngineHost NewHost(int width = 540, int height = 960) =>
        new(new EngineOptions { PersistentDataPath = _folder, WindowWidth = width, WindowHeight = height });

    // m: the window is minimised in that frame, r: it is shown.
    [Theory]
    [InlineData("rrr", "")]
    [InlineData("rmr", "paused resumed")]
    [InlineData("mmmrrr", "paused resumed")]
    [InlineData("rmrmmr", "paused resumed paused resumed")]
    public void Each_change_of_the_minimised_state_pauses_or_resumes_once(string states, string expected)
    {
        using var host = NewHost();
        PauseRecorder? recorder = null;
        host.Scenes.Register("Test", _ => recorder = new SceneObject("recorder").AddComponent<PauseRecorder>());
        host.Start("Test");
        var pause = new WindowPause(host);
        foreach (char state in states)
        {
            // The state is observed before the step, and the next check wants IsPaused to follow
            // at once. In "mmmrrr" the second and third m repeat the state, so one pause is heard.
            pause.Observe(state == 'm');
            Assert.Equal(state == 'm', host.Application.IsPaused);
            host.Step();
        }
        Assert.Equal(expected, string.Join(' ', recorder!.Heard.Select(p => p ? "paused" : "resumed")));
    }

    [Fact]
    public void A_window_taken_off_the_screen_pauses_and_shown_again_resumes()
    {
        Xdotool.RequireDisplay();
        using var host = NewHost(200, 200);
        // The random part lets the search by title find this run's window and no other.
        string title = "pause-test-" + Guid.NewGuid().ToString("N")[..8];
        host.Application.ProductName = title;
        PauseRecorder? recorder = null;
        string? window = null;
        List<bool>? whileHidden = null;
        host.Scenes.Register("Test", _ =>
        {
            recorder = new SceneObject("recorder").AddComponent<PauseRecorder>();
            // Unmapping is what a window manager does to a window it minimises; SDL reports both as minimised.
            recorder.EachFrame = frame =>
            {
                if (frame == 10) window = Xdotool.FindWindow(TimeSpan.FromSeconds(10), "--name", $"^{title}$");
                // Until the window is found in frame 10 there is nothing to unmap. If the search
                // gives null the run still ends after 80 frames, and the assertion below names the
                // missing title.
                if (window is null) return;
                if (frame == 20) Xdotool.Run("windowunmap", "--sync", window);
                if (frame == 50)
                {
                    // A copy is needed because Heard goes on growing: it must hold the pause alone
                    // here, and the resume after mapping.
                    whileHidden = [.. recorder.Heard];
                    Xdotool.Run("windowmap", "--sync", window);
                }
            };
        });
        int exit = DesktopHost.Run(host, new DesktopRunOptions { FirstScene = "Test", Frames = 80 });
        Assert.Equal(0, exit);
        Assert.True(window is not null, $"no window titled {title} appeared");
        Assert.Equal([true], whileHidden);
        Assert.Equal([true, false], recorder!.Heard);
    }
}
