namespace Engine.Desktop.Tests;

/// <summary>The warm-up of the game library's GL bindings finds them where it looks.</summary>
public sealed class NativeBindingWarmUpTests
{
    [Fact]
    public void The_warm_up_makes_a_delegate_of_each_of_the_game_librarys_GL_binding_types()
    {
        if (!OperatingSystem.IsLinux()) Assert.Skip("the warm-up binds to the C library of Linux");
        Assert.True(NativeBindingWarmUp.Prepare() > 100, "the game library's GL bindings were not found");
    }
}
