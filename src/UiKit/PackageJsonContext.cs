using System.Text.Json;
using System.Text.Json.Serialization;

namespace UiKit;

/// <summary>
/// Compile-time serialisation metadata of the package file shape: reading the first package costs no reflection
/// over its types at start-up.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNameCaseInsensitive = true,
    AllowTrailingCommas = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(PackageJson.Package))]
internal sealed partial class PackageJsonContext : JsonSerializerContext;
