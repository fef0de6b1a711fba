/*
 * Compares the generated disc and ring textures with a formula worked out again in the test. A
 * case gives an outer radius, a thickness and a texture size; ShapeTextures.MakeRing makes the
 * texels, and the loop recomputes their coverage from the distance to the centre, failing at the
 * first texel that differs in any channel.
 */
using Engine.Desktop.Rendering;

namespace Engine.Desktop.Tests;

/// <summary>The generated discs and rings: every texel is the coverage its distance from the centre gives.</summary>
public sealed class ShapeRingTests
{
    /// <summary>
    /// Sizes are twice the outer radius. A disc is a ring one thicker than its radius, such as 64
    /// and 65, so its inner radius is -1.
    /// </summary>
    public static TheoryData<string, float, float, int> Shapes => new()
    {
        { "the smallest disc", 4f, 5f, 8 },
        { "an atlas disc", 64f, 65f, 128 },
        { "the largest separate disc", 512f, 513f, 1024 },
        { "a thin ring", 20f, 0.25f, 40 },
        { "a ring a texel wide", 33f, 1f, 66 },
        { "a thick ring", 100f, 37.5f, 200 },
        { "a ring that fills its centre", 3f, 3f, 6 },
        { "a ring of radius one", 1f, 0.5f, 2 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_texel_is_the_coverage_of_its_distance(string _, float outer, float thickness, int size)
    {
        var made = ShapeTextures.MakeRing(outer, thickness, size);
        float c = size / 2f, inner = outer - thickness;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float dx = x + 0.5f - c, dy = y + 0.5f - c;
            float d = MathF.Sqrt(dx * dx + dy * dy);
            float a = Math.Clamp(outer - d + 0.5f, 0f, 1f);
            // An inner radius of zero or less means there is no hole, and the inner edge must not
            // dim the centre.
            if (inner > 0) a *= Math.Clamp(d - inner + 0.5f, 0f, 1f);
            byte v = (byte)MathF.Round(a * 255f);
            var texel = made[y * size + x];
            if (texel.R != v || texel.G != v || texel.B != v || texel.A != v)
                Assert.Fail($"texel ({x},{y}) is {texel}, its distance gives {v}");
        }
    }
}
