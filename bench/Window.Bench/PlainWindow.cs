/*
 * Opens a bare MonoGame window with a steady sprite load to compare another window against.
 * LoadContent makes the one texture, Update counts frames and ends the run, and Draw places the
 * sprites from that count alone, so each run shows the same motion.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Window.Bench;

/// <summary>
/// The yardstick window: a plain MonoGame game of the game's window size drawing 250 alpha-blended sprites a
/// frame at 60 frames a second, for a given number of frames.
/// </summary>
public sealed class PlainWindow : Microsoft.Xna.Framework.Game
{
    private const int Sprites = 250;
    private readonly int _frames;
    private int _frame;
    private SpriteBatch _batch = null!;
    private Texture2D _texture = null!;

    public PlainWindow(int width, int height, int frames)
    {
        _frames = frames;
        var graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
        };
        // With vertical sync off, the fixed time step alone sets the pace of 60 updates a second.
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60);
        graphics.ApplyChanges();
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        // A soft disc, so blending has real work on every pixel of a sprite.
        const int size = 64;
        var pixels = new Color[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // The half pixel measures from pixel centres: x runs from -31.5 to 31.5, so the
                // disc is symmetric. Corners lie about 44.5 away, beyond the radius of 32, and
                // clamp to alpha 0.
                float dx = x - size / 2f + 0.5f, dy = y - size / 2f + 0.5f;
                float a = Math.Clamp(1 - MathF.Sqrt(dx * dx + dy * dy) / (size / 2f), 0, 1);
                // Multiplying scales colour and alpha together, giving the premultiplied form that
                // BlendState.AlphaBlend expects.
                pixels[x + y * size] = new Color(1f, 0.8f, 0.3f) * a;
            }
        _texture = new Texture2D(GraphicsDevice, size, size);
        _texture.SetData(pixels);
    }

    protected override void Update(GameTime gameTime)
    {
        // Counts updates, not draws; when the game falls behind, a fixed time step can run several
        // updates before one draw.
        if (++_frame >= _frames) Exit();
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(30, 40, 60));
        var view = GraphicsDevice.Viewport;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend);
        for (int i = 0; i < Sprites; i++)
        {
            float t = _frame / 60f + i * 0.37f;
            // Sine and cosine keep sprite centres between 5% and 95% of the view, so at width 540
            // x stays within 27 to 513.
            var at = new Vector2((0.5f + 0.45f * MathF.Sin(t * 0.7f + i)) * view.Width, (0.5f + 0.45f * MathF.Cos(t * 0.5f + i * 1.3f)) * view.Height);
            _batch.Draw(_texture, at, null, Color.White * 0.8f, 0, new Vector2(32), 1f, SpriteEffects.None, 0);
        }
        _batch.End();
    }
}
