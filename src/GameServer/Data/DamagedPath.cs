using System.Globalization;

namespace GameServer.Data;

/// <summary>Moves a damaged file or folder aside as "&lt;path&gt;.corrupt-&lt;stamp&gt;", keeping it for inspection.</summary>
public static class DamagedPath
{
    /// <summary>Moves <paramref name="path"/> and the files named by it plus each of <paramref name="companionSuffixes"/>; the new name.</summary>
    public static string MoveAside(string path, params string[] companionSuffixes)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.corrupt-{stamp}";
        for (int i = 1; File.Exists(target) || Directory.Exists(target); i++) target = $"{path}.corrupt-{stamp}-{i}";
        if (Directory.Exists(path)) Directory.Move(path, target);
        else if (File.Exists(path)) File.Move(path, target);
        foreach (var suffix in companionSuffixes)
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        return target;
    }
}
