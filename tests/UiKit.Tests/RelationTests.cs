/*
 * Ties objects together with AddRelation after giving them fixed positions and sizes, then moves
 * or resizes the target and checks that the follower shifts or grows by the matching amount.
 */
namespace UiKit.Tests;

public sealed class RelationTests
{
    [Theory]
    [InlineData(UiRelationType.CenterCenter, 150f, 50f)]
    [InlineData(UiRelationType.RightRight, 200f, 50f)]
    [InlineData(UiRelationType.BottomBottom, 100f, 150f)]
    [InlineData(UiRelationType.MiddleMiddle, 100f, 100f)]
    [InlineData(UiRelationType.LeftLeft, 100f, 50f)]
    public void Child_keeps_its_edge_when_the_parent_resizes(UiRelationType type, float x, float y)
    {
        var parent = new UiComponent();
        parent.SetSize(400, 400);
        var child = new UiObject();
        child.SetSize(50, 50);
        child.SetXY(100, 50);
        parent.AddChild(child);
        child.AddRelation(parent, type);
        // Both sides grow by 100. A centre relation passes on half, so X goes from 100 to 150; a
        // right relation passes on all of it, giving 200; the axis the relation doesn't name keeps
        // its value.
        parent.SetSize(500, 500);
        Assert.Equal((x, y), (child.X, child.Y));
    }

    [Fact]
    public void Size_relation_follows_and_sibling_relations_follow_moves()
    {
        var parent = new UiComponent();
        parent.SetSize(400, 400);
        var bg = new UiObject();
        bg.SetSize(400, 400);
        parent.AddChild(bg);
        bg.AddRelation(parent, UiRelationType.Size);
        var hole = new UiObject();
        hole.SetSize(100, 100);
        hole.SetXY(200, 200);
        var tip = new UiObject();
        tip.SetSize(80, 40);
        tip.SetXY(210, 150);
        parent.AddChild(hole);
        parent.AddChild(tip);
        tip.AddRelation(hole, UiRelationType.BottomTop);
        tip.AddRelation(hole, UiRelationType.CenterCenter);

        parent.SetSize(300, 600);
        Assert.Equal((300f, 600f), (bg.Width, bg.Height));
        // The hole moves by (-100, +100), and the tip's two relations, one per axis, carry it from
        // (210, 150) to (110, 250).
        hole.SetXY(100, 300);
        Assert.Equal((110f, 250f), (tip.X, tip.Y));
        // A hole 100 wider has its centre 50 further right, so 110 becomes 160.
        hole.SetSize(200, 100);
        Assert.Equal(160f, tip.X);
        // Disposing the tip must end its relations, or the next move of the hole would shift X.
        tip.Dispose();
        hole.SetXY(0, 0);
        Assert.Equal(160f, tip.X);
    }
}
