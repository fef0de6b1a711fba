/*
 * Checks how skeleton descriptions are read from JSON and how a clip turns a time into a pose.
 * SkeletonData.FromJson is tested on a full description, on text it must reject with null, and on
 * entries it must drop while keeping the rest; problems show up in the host's error log, so those
 * tests open a SteppedHost. The clip tests need no host: they build a SkeletonClip directly and
 * call Evaluate with a time, a base colour and a size.
 */
using TestSupport;
using Engine.Core;

namespace Skeleton.Tests;

public class SkeletonDataTests
{
    /// <summary>
    /// "idle" is driven by keys, while "open" has none and replaces the figure's box shape with its
    /// own. The "default" skin names no colour, which must load without an error.
    /// </summary>
    private const string Box = """
        { "skeleton": "fx_lihe02", "shape": "box", "color": "#FFD54A", "size": 200,
          "skins": [ { "name": "default" }, { "name": "blue", "color": "#8080FF" } ],
          "animations": [
            { "name": "idle", "duration": 1.5, "keys": [ { "time": 0, "scale": 0, "rotation": 0 }, { "time": 0.5, "scale": 1, "rotation": 30 } ] },
            { "name": "open", "duration": 0.4, "shape": "burst" }
          ] }
        """;

    [Fact]
    public void Description_ReadsNamesDurationsShapesSkinsAndKeys()
    {
        using var h = new SteppedHost();
        var data = SkeletonData.FromJson(Box, "Effect/fx_lihe02")!;
        Assert.Equal("fx_lihe02", data.Name);
        Assert.Equal(SkeletonShape.Box, data.Shape);
        Assert.Equal(["idle", "open"], data.Animations.Select(a => a.Name));
        Assert.Equal(1.5f, data.FindAnimation("idle")!.Duration);
        Assert.Equal(SkeletonShape.Burst, data.FindAnimation("open")!.Shape);
        Assert.Equal(["default", "blue"], data.Skins.Select(s => s.Name));
        // 0.25 s lies halfway between the keys at 0 and 0.5 s, so scale is halfway from 0 to 1 and
        // rotation halfway from 0 to 30.
        var pose = data.FindAnimation("idle")!.Evaluate(0.25f, data.Color, data.Size);
        Assert.Equal(0.5f, pose.Scale, 4);
        Assert.Equal(15f, pose.Rotation, 4);
        Assert.Empty(h.Errors);
    }

    /// <summary>
    /// An array is valid JSON, so [1,2] gets past the parser and fails on the missing name instead.
    /// The expected text tells these causes apart.
    /// </summary>
    [Theory]
    [InlineData("", "Empty")]
    [InlineData("{ not json", "not valid JSON")]
    [InlineData("[1,2]", "no \"skeleton\" name")]
    [InlineData("{ \"animations\": [] }", "no \"skeleton\" name")]
    public void BadDescription_IsLoggedAndGivesNull(string json, string message)
    {
        using var h = new SteppedHost();
        Assert.Null(SkeletonData.FromJson(json, "x"));
        Assert.Contains(h.Errors, e => e.Contains(message));
    }

    [Fact]
    public void BadEntries_AreSkippedWithAnError_TheRestLoads()
    {
        using var h = new SteppedHost();
        var data = SkeletonData.FromJson("""
            { "skeleton": "fx", "shape": "hexagon", "color": "red",
              "animations": [ { "name": "a", "duration": 1 }, { "duration": 1 }, { "name": "b" },
                              { "name": "a", "duration": 2 }, { "name": "c", "duration": -1 },
                              { "name": "d", "duration": 1, "keys": [ { "scale": 1 } ] } ] }
            """)!;
        Assert.Equal(["a", "d"], data.Animations.Select(a => a.Name));
        // The first "a" wins; the later one with duration 2 is dropped.
        Assert.Equal(1f, data.FindAnimation("a")!.Duration);
        // The key has no time, so the key is dropped but its animation stays.
        Assert.Empty(data.FindAnimation("d")!.Keys);
        // One each for the unknown shape, the unreadable colour, the nameless entry, "b" without a
        // duration, the second "a", the negative duration and the key without a time.
        Assert.Equal(7, h.Errors.Count());
    }

    [Fact]
    public void A_palette_gives_the_pieces_colours_and_without_one_they_take_the_colour_and_the_accent()
    {
        using var h = new SteppedHost();
        var listed = SkeletonData.FromJson("""
            { "skeleton": "fx", "shape": "confetti", "palette": ["#EF6A5B", "teal", "#2BB3A680"], "animations": [] }
            """)!;
        // "teal" is not a hex colour, so it is skipped and the others close up. Eight digits carry
        // alpha last: 80 in hex is 128.
        Assert.Equal([new Color(239, 106, 91), new Color(43, 179, 166, 128)], listed.Palette);
        Assert.Single(h.Errors, e => e.Contains("palette"));
        var plain = SkeletonData.FromJson("""
            { "skeleton": "fx", "shape": "confetti", "color": "#F7C948", "accent": "#EF6A5B", "animations": [] }
            """)!;
        Assert.Equal([new Color(247, 201, 72), new Color(239, 106, 91)], plain.Palette);
    }

    /// <summary>
    /// "disappear" contains "appear", so a plain search for the shorter word would pick the wrong
    /// motion. "Idle" shows that case is ignored, and "connect_7" that a numbered suffix does not
    /// matter.
    /// </summary>
    [Theory]
    [InlineData("appear", SkeletonMotion.Appear)]
    [InlineData("enter", SkeletonMotion.Appear)]
    [InlineData("disappear", SkeletonMotion.Disappear)]
    [InlineData("idle", SkeletonMotion.Pulse)]
    [InlineData("Idle", SkeletonMotion.Pulse)]
    [InlineData("static", SkeletonMotion.Pulse)]
    [InlineData("use", SkeletonMotion.Strike)]
    [InlineData("connect_7", SkeletonMotion.Flow)]
    [InlineData("animation", SkeletonMotion.Pulse)]
    public void MotionFollowsTheWordsOfTheName(string name, SkeletonMotion motion) =>
        Assert.Equal(motion, SkeletonClip.MotionFor(name));

    [Fact]
    public void AppearMotion_GrowsFromNothing_OvershootsAndSettles()
    {
        // No keys are given, so the name alone chooses the motion.
        var clip = new SkeletonClip("appear", 1f);
        var c = Color.White;
        Assert.Equal(0f, clip.Evaluate(0f, c, 100).Scale, 4);
        Assert.True(clip.Evaluate(0.3f, c, 100).Scale > 1f);
        Assert.Equal(1f, clip.Evaluate(1f, c, 100).Scale, 4);
        Assert.Equal(0, clip.Evaluate(0f, c, 100).Color.A);
    }

    /// <summary>
    /// The key at 0 sets only scale, so it must not count as a colour key. Alpha therefore runs
    /// from the opaque base colour to 0 over 1.6 s: at 0.8 s it is 127.5, and the tolerance of one
    /// accepts either rounding.
    /// </summary>
    [Theory]
    [InlineData(0f, 255)]
    [InlineData(0.8f, 128)]
    [InlineData(1.6f, 0)]
    public void A_channel_whose_only_key_comes_late_moves_from_the_unkeyed_value_to_it(float time, int alpha)
    {
        // A fade-out keyed only at the end: visible at the start, gone at the end.
        var clip = new SkeletonClip("idle", 1.6f, keys: [new SkeletonKey(0f, null, null, null, 0.2f), new SkeletonKey(1.6f, new Color(247, 201, 72, 0), null, null, 1.6f)]);
        var c = new Color(247, 201, 72);
        Assert.InRange(clip.Evaluate(time, c, 100).Color.A, alpha - 1, alpha + 1);
    }

    [Fact]
    public void A_channel_keyed_at_the_start_holds_that_key_before_it()
    {
        // Here scale does have a key at 0, so the clip starts from that key's 0.5 and not from an
        // unkeyed value.
        var clip = new SkeletonClip("idle", 1f, keys: [new SkeletonKey(0f, null, null, null, 0.5f), new SkeletonKey(1f, null, null, null, 1f)]);
        Assert.Equal(0.5f, clip.Evaluate(0f, Color.White, 100).Scale, 4);
    }
}
