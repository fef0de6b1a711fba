/*
 * Checks how SpriteQueue drops or trims sprites that later ones cover, and how it tells that a
 * frame repeats the saved one. The helpers turn short Quad records into queued sprites, in drawing
 * order, so a later quad lies on top. HideCovered then marks or cuts sprites in place, and the
 * tests read the result from the queue's items. Save, Reset and MatchesSaved are used in that
 * order, with the next frame queued between the last two. Nothing is drawn, so the queue and its
 * sprites are given null where drawing would need real objects.
 */
using Engine.Desktop.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRect = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Engine.Desktop.Tests;

/// <summary>
/// The covered-sprite rule: a sprite is left out only when one later opaque solid rectangle covers all of it, and
/// a solid one is cut short only by the band such a rectangle spans, so neither changes a pixel.
/// </summary>
public sealed class SpriteQueueTests
{
    /// <summary>
    /// A source of one texel makes a sprite's scale equal to its drawn size in pixels, which lets
    /// the quads give plain widths and heights.
    /// </summary>
    private static readonly XnaRect Texel = new(1, 1, 1, 1);

    /// <summary>A sprite drawn from one texel: position, scale (its size, negative mirrors), rotation, origin.</summary>
    public sealed record Quad(float X, float Y, float W, float H, byte Alpha = 255, bool Solid = true, float Rotation = 0f,
        float OriginY = 0f)
    {
        public override string ToString() => $"({X},{Y} {W}x{H} a{Alpha}{(Solid ? "" : " textured")}{(Rotation != 0 ? " rotated" : "")})";
    }

    /// <summary>
    /// The cover must be unrotated, solid and of alpha 255, while the sprite beneath may be
    /// textured or translucent. A width of -20 at x 40 spans 20 to 40, inside the cover; at x 10 it
    /// reaches -10 and sticks out. An origin of 0.5 with height 4 at y 10 spans 8 to 12, so a cover
    /// starting at 9 misses its top pixel and one starting at 8 does not.
    /// </summary>
    public static TheoryData<string, Quad, Quad, bool> Pairs => new()
    {
        { "inside an opaque solid rectangle", new(20, 20, 10, 10), new(0, 0, 100, 100), true },
        { "on the cover's edges exactly", new(0, 0, 100, 100, Solid: false), new(0, 0, 100, 100), true },
        { "a textured sprite inside", new(20, 20, 10, 10, 128, Solid: false), new(0, 0, 100, 100), true },
        { "one pixel out of the cover", new(20, 20, 81, 10), new(0, 0, 100, 100), false },
        { "under a cover that is not quite opaque", new(20, 20, 10, 10), new(0, 0, 100, 100, 254), false },
        { "under an opaque textured cover (a disc, a glyph)", new(20, 20, 10, 10), new(0, 0, 100, 100, Solid: false), false },
        { "rotated, inside", new(40, 40, 10, 10, Rotation: 0.5f), new(0, 0, 100, 100), false },
        { "under a rotated cover", new(20, 20, 10, 10), new(0, 0, 100, 100, Rotation: 0.01f), false },
        { "mirrored, reaching left of its position out of the cover", new(10, 20, -20, 10), new(0, 0, 100, 100), false },
        { "mirrored, reaching left of its position inside the cover", new(40, 20, -20, 10), new(0, 0, 100, 100), true },
        { "a line centred on its position, half out of the cover", new(20, 10, 30, 4, OriginY: 0.5f), new(0, 9, 100, 100), false },
        { "a line centred on its position inside the cover", new(20, 10, 30, 4, OriginY: 0.5f), new(0, 8, 100, 100), true },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_sprite_is_left_out_only_when_a_later_opaque_solid_rectangle_covers_it_whole(string _, Quad sprite, Quad cover, bool hidden)
    {
        var queue = Queue(sprite, cover);
        // The return value counts the sprites hidden by this call, and the flag on the item must
        // agree with it.
        Assert.Equal(hidden ? 1 : 0, queue.HideCovered(0, queue.Count));
        Assert.Equal(hidden, queue[0].Hidden);
        Assert.False(queue[1].Hidden);
    }

    /// <summary>
    /// A cut needs a cover that spans the sprite's full width or height and reaches one of its
    /// ends. The shadow spans y 16 to 66 and the panel 10 to 60 over the same x range, so 60 to 66
    /// is left. A cover from x 1 to 99 over a sprite from 0 to 100 leaves a pixel on both sides, so
    /// no straight cut is possible.
    /// </summary>
    public static TheoryData<string, Quad, Quad, float[]> Crops => new()
    {
        // Expected: the sprite's drawn rectangle afterwards (x0, y0, x1, y1).
        { "a shadow whose top the panel above it covers across", new(10, 16, 100, 50), new(10, 10, 100, 50), [10, 60, 110, 66] },
        { "a strip whose bottom a cover spans", new(0, 0, 40, 100), new(-5, 70, 60, 100), [0, 0, 40, 70] },
        { "a strip whose left end a cover spans", new(0, 0, 100, 20), new(-1, -1, 31, 22), [30, 0, 100, 20] },
        { "a strip whose right end a cover spans", new(0, 0, 100, 20), new(90, 0, 20, 20), [0, 0, 90, 20] },
        { "a mirrored strip keeps what it drew outside the cover", new(100, 0, -100, 20), new(90, 0, 20, 20), [0, 0, 90, 20] },
        { "a cover across the middle leaves it whole", new(0, 0, 100, 20), new(40, -10, 20, 40), [0, 0, 100, 20] },
        { "a cover narrower than the sprite leaves it whole", new(0, 0, 100, 20), new(1, 10, 98, 40), [0, 0, 100, 20] },
        { "a textured sprite is never cut", new(10, 16, 100, 50, Solid: false), new(10, 10, 100, 50), [10, 16, 110, 66] },
        { "a translucent solid sprite is cut like an opaque one", new(10, 16, 100, 50, 40), new(10, 10, 100, 50), [10, 60, 110, 66] },
    };

    [Theory]
    [MemberData(nameof(Crops))]
    public void A_solid_sprite_is_cut_short_at_an_end_a_later_cover_spans_across(string _, Quad sprite, Quad cover, float[] expected)
    {
        var queue = Queue(sprite, cover);
        // A sprite that is cut still shows, so it does not count as hidden.
        Assert.Equal(0, queue.HideCovered(0, queue.Count));
        // Bounds must give the rectangle as it stands after the cut, with its corners in rising
        // order even for a mirrored sprite.
        Assert.True(queue[0].Bounds(out float x0, out float y0, out float x1, out float y1));
        Assert.Equal(expected, new[] { x0, y0, x1, y1 });
    }

    [Fact]
    public void A_cover_drawn_before_a_sprite_hides_nothing()
    {
        // The large quad is queued first and so lies beneath the small one; covering works on
        // earlier sprites alone.
        var queue = Queue(new(0, 0, 100, 100), new(20, 20, 10, 10));
        Assert.Equal(0, queue.HideCovered(0, queue.Count));
    }

    [Fact]
    public void Each_sprite_is_tested_against_every_later_cover_and_the_first_shown_sprite_is_found()
    {
        // The full-window background, a card on it, a label on the card, and two panels that cover the card
        // and the label between them only in part, then a panel that covers the card whole.
        var queue = Queue(
            new(0, 0, 540, 960), new(100, 100, 200, 100), new(120, 120, 50, 20, Solid: false),
            new(90, 90, 120, 150), new(200, 90, 120, 150), new(95, 95, 210, 110));
        // The card spans x 100 to 300. The panel at x 90 ends at 210 and the one at 200 begins too
        // far right, so neither holds it alone, but the last panel spans 95 to 305 by 95 to 205
        // and does. The label lies inside that panel too, which makes two hidden sprites. The
        // other panels start at y 90, above the last one, and stay.
        Assert.Equal(2, queue.HideCovered(0, queue.Count));
        Assert.Equal([false, true, true, false, false, false], Enumerable.Range(0, queue.Count).Select(i => queue[i].Hidden));
        // The background reaches past all the panels, so the search for the first shown sprite
        // stops at index 0.
        Assert.Equal(0, queue.FirstShown(0, queue.Count));
    }

    /// <summary>
    /// The comparison has no tolerance: a shift of 0.001 or one step of alpha makes a different
    /// frame. Count and order matter as well, since the same sprites in another order can draw
    /// another picture.
    /// </summary>
    public static TheoryData<string, Quad[], bool> Repeats => new()
    {
        { "the same sprites", [new(0, 0, 540, 960), new(20, 20, 10, 10)], true },
        { "one sprite a hair lower", [new(0, 0, 540, 960), new(20, 20.001f, 10, 10)], false },
        { "one sprite a shade lighter", [new(0, 0, 540, 960), new(20, 20, 10, 10, 254)], false },
        { "one sprite textured", [new(0, 0, 540, 960), new(20, 20, 10, 10, Solid: false)], false },
        { "one sprite more", [new(0, 0, 540, 960), new(20, 20, 10, 10), new(0, 0, 1, 1)], false },
        { "one sprite fewer", [new(0, 0, 540, 960)], false },
        { "the same sprites in another order", [new(20, 20, 10, 10), new(0, 0, 540, 960)], false },
    };

    [Theory]
    [MemberData(nameof(Repeats))]
    public void A_frame_repeats_the_saved_one_only_with_the_same_sprites_in_the_same_order(string _, Quad[] next, bool repeats)
    {
        var queue = Queue(new(0, 0, 540, 960), new(20, 20, 10, 10));
        // Saving comes before hiding here, because HideCovered changes the queued items.
        queue.Save();
        // Drawing a frame hides and cuts its sprites; the saved copy keeps them as queued.
        queue.HideCovered(0, queue.Count);
        // The reset empties the queue for the next frame but must leave the saved copy alone, or
        // the first case could not match.
        queue.Reset();
        Add(queue, next);
        Assert.Equal(repeats, queue.MatchesSaved());
    }

    [Fact]
    public void Nothing_repeats_before_a_frame_was_saved()
    {
        // An empty queue with nothing saved must not count as a repeat, although both sides hold
        // no sprites.
        var queue = new SpriteQueue(null!);
        Assert.False(queue.MatchesSaved());
    }

    private static SpriteQueue Queue(params Quad[] quads)
    {
        var queue = new SpriteQueue(null!);
        Add(queue, quads);
        return queue;
    }

    private static void Add(SpriteQueue queue, Quad[] quads)
    {
        // Alpha goes into all four channels, so a lower alpha also darkens the colour. The first
        // argument and the source texel are the same for every quad, so those never make two
        // frames differ.
        foreach (var q in quads)
            queue.Add(null!, new XnaVector2(q.X, q.Y), Texel, new XnaColor(q.Alpha, q.Alpha, q.Alpha, q.Alpha), q.Rotation,
                new XnaVector2(0f, q.OriginY), new XnaVector2(q.W, q.H), q.Solid);
    }
}
