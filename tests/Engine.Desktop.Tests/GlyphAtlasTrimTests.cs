/*
 * Draws one text at many sizes in a real MonoGame window and measures how many glyph atlas pages
 * are in use. The test starts its own assembly again as a child process, marked by an environment
 * variable, and the child runs the SizeSweep game while the parent only judges its output.
 * SizeSweep collects its measurements during Draw and exits by itself, and the assertions read its
 * properties after Run returns. Dropped glyphs are noticed by comparing the page count on both
 * sides of BeginFrame.
 */
using System.Numerics;
using Engine.Desktop.Rendering;
using Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using TestSupport;
using EngineColor = Engine.Core.Color;

namespace Engine.Desktop.Tests;

/// <summary>
/// Text drawn at ever new sizes (a scaling animation, another language) fills glyph atlas pages; a font system
/// keeps at most <see cref="MonoGameTextMeasurer.MaxAtlasPages"/> of them, and after its glyphs are dropped text
/// still draws, into the texture it shares with the shapes. Needs a display (a real graphics device).
/// </summary>
public sealed class GlyphAtlasTrimTests
{
    /// <summary>
    /// Latin letters, digits, punctuation and Chinese characters together need many different
    /// glyphs at each size, which fills the pages quickly.
    /// </summary>
    private const string Text = "Level 12 — reward 0123456789 Gold x3 (claim) 金币 领取";

    /// <summary>
    /// Set to "1" for the child only. It keeps the child from starting another process in its turn.
    /// </summary>
    private const string InOwnProcess = "GLYPH_ATLAS_SWEEP_IN_OWN_PROCESS";

    [Fact]
    public void Text_at_ever_new_sizes_keeps_the_atlas_pages_bounded_and_still_draws()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Skip("no display: DISPLAY is unset (run under xvfb-run -a)");
        // A game of its own in a process of its own: MonoGame keeps one game per process, and the window tests
        // of this assembly start the desktop host's game after this one.
        if (Environment.GetEnvironmentVariable(InOwnProcess) != "1")
        {
            var run = RunInOwnProcess();
            // Exit code 0 alone would also fit a run that skipped the test or matched none, so the
            // output must show one test in total, none failed and none skipped.
            Assert.True(run.Exit == 0 && run.Output.Contains("Failed: 0", StringComparison.Ordinal) && run.Output.Contains("Total: 1", StringComparison.Ordinal) && run.Output.Contains("Skipped: 0", StringComparison.Ordinal), run.Output);
            return;
        }
        using var game = new SizeSweep();
        game.Run();
        Assert.Null(game.Failure);
        // Guards the test itself: with a single page the upper bounds below would hold without
        // anything having been dropped.
        Assert.True(game.MostPages > 1, $"the sweep filled only {game.MostPages} page: it does not reach the bound");
        // One page above the limit is accepted because this maximum is taken after drawing, while
        // pages are dropped at the start of a frame. The last frame must be within the limit
        // itself.
        Assert.InRange(game.MostPages, 1, MonoGameTextMeasurer.MaxAtlasPages + 1);
        Assert.InRange(game.PagesAtEnd, 1, MonoGameTextMeasurer.MaxAtlasPages);
        Assert.True(game.Trimmed, "the glyphs were never dropped");
        Assert.True(game.SharesAtEnd, "after the glyphs were dropped the text no longer draws into the shared texture");
        Assert.True(game.TextPixelsAtEnd > 500, $"text drawn after the glyphs were dropped shows {game.TextPixelsAtEnd} pixels");
    }

    private static (int Exit, string Output) RunInOwnProcess()
    {
        // The assembly name without an extension is the native launcher on Unix-like systems.
        // Where that file does not exist, the dll is started through dotnet.
        var exe = Path.Combine(AppContext.BaseDirectory, typeof(GlyphAtlasTrimTests).Assembly.GetName().Name!);
        var info = File.Exists(exe) ? new System.Diagnostics.ProcessStartInfo(exe)
            : new System.Diagnostics.ProcessStartInfo("dotnet") { ArgumentList = { exe + ".dll" } };
        // Limits the child to this class, which is why the parent can expect a total of 1.
        info.ArgumentList.Add("-class");
        info.ArgumentList.Add(typeof(GlyphAtlasTrimTests).FullName!);
        info.Environment[InOwnProcess] = "1";
        info.RedirectStandardOutput = info.RedirectStandardError = true;
        using var process = System.Diagnostics.Process.Start(info)!;
        // Both streams are read while the child runs; a child that fills an unread pipe would
        // block and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(entireProcessTree: true);
            // Exit code -1 fails the parent's check, and this text becomes its message.
            return (-1, "the sweep did not finish within 2 minutes");
        }
        return (process.ExitCode, output.Result + error.Result);
    }

    /// <summary>Draws the text one size larger every frame (8 to 160 pixels, twice over), then once at 40 pixels.</summary>
    private sealed class SizeSweep : Microsoft.Xna.Framework.Game
    {
        private const int Width = 640, Height = 360, Smallest = 8, Largest = 160;
        private readonly FontRegistry _fonts = new();
        private MonoGameRenderer? _renderer;
        private int _frame;

        public SizeSweep()
        {
            // The manager registers itself with the game in its constructor, so the reference is
            // not needed.
            _ = new Microsoft.Xna.Framework.GraphicsDeviceManager(this) { PreferredBackBufferWidth = Width, PreferredBackBufferHeight = Height };
            FontSetup.RegisterDefault(_fonts, RepoPaths.Assets("fonts"));
        }

        public int MostPages { get; private set; }
        public int PagesAtEnd { get; private set; }
        public bool Trimmed { get; private set; }
        public bool SharesAtEnd { get; private set; }
        public int TextPixelsAtEnd { get; private set; }
        public Exception? Failure { get; private set; }

        protected override void Draw(Microsoft.Xna.Framework.GameTime gameTime)
        {
            try
            {
                // Created at the first Draw because the graphics device does not exist yet when
                // the constructor runs.
                _renderer ??= new MonoGameRenderer(GraphicsDevice, _fonts);
                var text = (MonoGameTextMeasurer)_renderer.Text;
                // 160 - 8 + 1 is 153 sizes, so two passes take 306 frames, numbered 0 to 305;
                // frame 306 is the last one.
                int sweep = 2 * (Largest - Smallest + 1);
                bool last = _frame == sweep;
                // Frame 0 draws at 8, frame 152 at 160 and frame 153 at 8 again. The second pass
                // asks for sizes whose glyphs may have been dropped meanwhile.
                float size = last ? 40 : Smallest + _frame % (Largest - Smallest + 1);
                int before = text.AtlasPages(null);
                _renderer.BeginFrame(Width, Height, new EngineColor(0, 0, 0, 255));
                // Nothing is drawn between the two readings, so a lower count can only come from
                // BeginFrame dropping pages.
                if (text.AtlasPages(null) < before) Trimmed = true;
                _renderer.DrawText(Matrix3x2.Identity, Text, new Vector2(4, 4), new TextStyle(_fonts.DefaultName, size, new EngineColor(255, 255, 255, 255)));
                _renderer.EndFrame();
                MostPages = Math.Max(MostPages, text.AtlasPages(null));
                if (last)
                {
                    PagesAtEnd = text.AtlasPages(null);
                    SharesAtEnd = text.SharesAtlas;
                    var pixels = new Microsoft.Xna.Framework.Color[Width * Height];
                    // Read after EndFrame, when the text has been drawn to the back buffer.
                    GraphicsDevice.GetBackBufferData(pixels);
                    // The text is white on black, so a red value above 128 counts as text and
                    // faint edges are left out.
                    TextPixelsAtEnd = pixels.Count(p => p.R > 128);
                    Exit();
                }
                _frame++;
            }
            catch (Exception e)
            {
                // Kept for the test to assert on, and the game is told to exit so that Run returns
                // after a failed frame.
                Failure = e;
                Exit();
            }
        }

        protected override void Dispose(bool disposing)
        {
            // The renderer's resources belong to the graphics device, so they are released before
            // the base class disposes of the game.
            if (disposing) _renderer?.Dispose();
            base.Dispose(disposing);
        }
    }
}
