/*
 * Runs ShelfPacker over fixed lists of squares and checks where they land. Place answers with a
 * top-left corner, or null when it finds no room, and a packer remembers what it has placed, so
 * the order of calls matters.
 */
using Engine.Desktop.Rendering;

namespace Engine.Desktop.Tests;

/// <summary>Placing shapes in the atlas rows: inside the area, never overlapping, nothing once full.</summary>
public sealed class ShelfPackerTests
{
    public static TheoryData<string, int, int, int[]> Sequences => new()
    {
        // The pixel block and the discs up to the largest atlas disc, each with its border, then rings.
        { "the shape atlas's own start and rings", ShapeTextures.AtlasSize, ShapeTextures.ReservedRows,
            [3, 258, 130, 66, 34, 18, 10, 16, 52, 68, 28, 130, 130, 130, 130, 66, 66, 258, 40, 40, 40, 40, 40, 40, 40, 40, 40, 40, 40, 40] },
        { "rows of falling heights, then a tall one", 100, 100, [30, 30, 30, 20, 20, 20, 20, 20, 60, 10, 10, 10, 10] },
        { "sizes that leave gaps at row ends", 50, 60, [17, 17, 17, 9, 40, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Placed_rectangles_stay_inside_the_area_and_never_overlap(string _, int width, int height, int[] sizes)
    {
        // Null is allowed in this test, so the check for a non-empty list at the end keeps it from
        // passing when nothing was placed.
        var packer = new ShelfPacker(width, height);
        var placed = new List<(int X, int Y, int S)>();
        foreach (int s in sizes)
        {
            if (packer.Place(s, s) is not { } at) continue;
            Assert.True(at.X >= 0 && at.Y >= 0 && at.X + s <= width && at.Y + s <= height, $"{s} at {at} is outside {width}x{height}");
            // Strict comparisons let squares touch: one of 30 at x 0 and another at x 30 share an
            // edge but do not overlap.
            foreach (var p in placed)
                Assert.False(at.X < p.X + p.S && p.X < at.X + s && at.Y < p.Y + p.S && p.Y < at.Y + s, $"{s} at {at} overlaps {p.S} at ({p.X},{p.Y})");
            placed.Add((at.X, at.Y, s));
        }
        Assert.NotEmpty(placed);
    }

    [Fact]
    public void The_pixel_and_every_atlas_disc_fit_in_the_rows_the_shapes_keep()
    {
        var packer = new ShelfPacker(ShapeTextures.AtlasSize, ShapeTextures.ReservedRows);
        Assert.NotNull(packer.Place(3, 3));
        // Sizes halve from the largest disc down to 8, each with 2 added for a border of one texel
        // per side.
        for (int size = ShapeTextures.MaxAtlasDisc; size >= 8; size >>= 1) Assert.NotNull(packer.Place(size + 2, size + 2));
    }

    [Fact]
    public void A_full_area_places_nothing_more_and_a_rectangle_wider_or_taller_than_it_never()
    {
        var packer = new ShelfPacker(64, 32);
        Assert.Null(packer.Place(65, 1));
        Assert.Null(packer.Place(1, 33));
        // The first square still lands at the origin, so the two refused rectangles took no room.
        // Two squares of 32 then fill the 64 by 32 area exactly.
        Assert.Equal((0, 0), packer.Place(32, 32));
        Assert.Equal((32, 0), packer.Place(32, 32));
        Assert.Null(packer.Place(1, 1));
    }
}
