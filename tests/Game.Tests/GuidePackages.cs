using UiKit;

namespace Game.Tests;

/// <summary>Loads authored UI packages from the repository's assets/ui once per run.</summary>
public static class GuidePackages
{
    public static void Load(params string[] names)
    {
        var folder = Path.Combine(Path.GetDirectoryName(BoardFixture.EffectsFolder)!, "ui");
        foreach (var name in names)
            if (UiPackage.GetByName(name) is null)
                Assert.NotNull(UiPackage.AddPackage(File.ReadAllBytes(Path.Combine(folder, name + ".json")), name));
    }
}
