/*
 * Covers the layer name table, the bit masks built from it, and how a camera's culling mask limits
 * what a raycaster on the same object can hit.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Events;

namespace Engine.Tests;

public sealed class LayerAndCameraTests
{
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("TransparentFX", 1)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    [InlineData("Everything", -1)]
    [InlineData("ui", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    public void Layer_names_map_to_their_built_in_indices_and_other_names_to_minus_one(string? name, int layer)
    {
        // Matching is case-sensitive, and "Everything" is a mask rather than a layer, so it gives
        // -1 like an unknown name.
        Assert.Equal(layer, Layers.NameToLayer(name));
        if (layer >= 0) Assert.Equal(name, Layers.LayerToName(layer));
    }

    [Fact]
    public void Masks_hold_one_bit_per_named_layer()
    {
        // The result is 1 + 32 = 33; the unknown name adds no bit.
        Assert.Equal(1 << 0 | 1 << 5, Layers.GetMask("Default", "UI", "NoSuchLayer"));
        Assert.Equal(0, Layers.GetMask());
        Assert.True(Layers.Contains(Layers.Everything, 31));
        Assert.False(Layers.Contains(Layers.GetMask("UI"), 0));
        // Index 32 needs a range check, because in C# a shift of 1 by 32 wraps round to bit 0.
        Assert.False(Layers.Contains(Layers.Everything, 32));
        Assert.Equal("", Layers.LayerToName(3));
    }

    [Fact]
    public void A_ray_cast_through_a_camera_hits_only_the_layers_it_renders()
    {
        using var t = new TestHost();
        var eye = new SceneObject("Eye") { Position = new Vector3(0, 0, -10) };
        var camera = eye.AddComponent<Camera>();
        Assert.Equal((Layers.Everything, CameraClearFlags.Skybox), (camera.CullingMask, camera.ClearFlags));
        camera.CullingMask = Layers.GetMask("Default");
        var raycaster = eye.AddComponent<SceneRaycaster>();
        var world = new SceneObject("World") { Layer = Layers.Default };
        world.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
        // At z -5 the panel stands between the eye at -10 and the world box at 0, so the same ray
        // crosses both.
        var ui = new SceneObject("Panel") { Layer = Layers.UI, Position = new Vector3(0, 0, -5) };
        ui.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
        var s = t.Host.Screen;
        // The screen's centre sends the ray straight ahead, through the middle of both boxes.
        var data = new PointerEventData(null) { Position = new Vector2(s.Width / 2f, s.Height / 2f) };
        var hits = new List<RaycastResult>();

        raycaster.Raycast(data, hits);
        Assert.Equal(new[] { "World" }, hits.Select(h => h.Object!.Name));

        camera.CullingMask = Layers.Everything;
        hits.Clear();
        raycaster.Raycast(data, hits);
        // Sorting by distance makes the check independent of the order in which the raycaster adds
        // its hits.
        Assert.Equal(new[] { "Panel", "World" }, hits.OrderBy(h => h.Distance).Select(h => h.Object!.Name));
    }
}
