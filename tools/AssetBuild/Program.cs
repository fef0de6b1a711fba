/*
 * Runs the asset build as one fixed sequence: settings, configuration tables, build information,
 * translations, bundles. The settings load first because the table step takes its key and IV from
 * them and the build information step takes the whole object. A step that throws ends the run with
 * exit code 1; later steps are skipped, and Main does not undo what earlier ones wrote.
 */
namespace AssetBuild;

/// <summary>
/// Turns the sources under an assets folder into the runtime layout of the built-in resources folder.
/// Usage: AssetBuild &lt;assets dir&gt; &lt;output dir&gt;
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: AssetBuild <assets dir> <output dir>");
            return 2;
        }
        var assets = Path.GetFullPath(args[0]);
        // Made absolute because the bundle step needs the parent folder: a bare "Resources" has an
        // empty parent, while "/game/Resources" leads to "/game/StreamingAssets".
        var output = Path.GetFullPath(args[1]);
        try
        {
            var settings = CipherSettings.Load(Path.Combine(assets, "settings", "deployment.json"));
            var result = new ConfigBuilder(settings.AesKey, settings.AesIv).Build(Path.Combine(assets, "config"), output);
            Console.WriteLine($"AssetBuild: configuration {result.Stamp}: {result.LocalTables} local and {result.ClientTables} client tables, {result.Written} file(s) written.");

            Console.WriteLine($"AssetBuild: build information {Path.GetRelativePath(output, BuildInfoStep.Build(settings, output))}.");

            int languages = LanguageBuilder.Build(Path.Combine(assets, "lang"), output);
            Console.WriteLine($"AssetBuild: {languages} language(s).");

            // Bundle step: the streaming-assets folder lies beside the resources folder.
            var bundles = BundleStep.Build(assets, Path.Combine(Path.GetDirectoryName(output)!, "StreamingAssets"));
            Console.WriteLine($"AssetBuild: bundles: {bundles.UiPackages} UI package(s), {bundles.Sounds} sound(s), {bundles.Effects} effect(s), {bundles.Written} written, {bundles.Removed} removed.");
            return 0;
        }
        catch (AssetBuildException e)
        {
            // One exception can carry several problems, so each gets its own line, with the tool
            // name in place of a missing file.
            foreach (var problem in e.Problems)
                Console.Error.WriteLine($"{problem.File ?? "AssetBuild"}: error AB001: {problem.Message}");
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"AssetBuild: error AB002: {e.Message}");
            return 1;
        }
    }
}
