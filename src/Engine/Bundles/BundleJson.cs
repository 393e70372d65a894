using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// The bundle index and manifest in JSON, described at build time: a bundle opens without the
/// serialiser first reflecting over these types, which costs a start-up tens of milliseconds.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    WriteIndented = true)]
[JsonSerializable(typeof(BundleIndex))]
[JsonSerializable(typeof(List<AssetBundleManifest.ManifestEntry>))]
internal sealed partial class BundleJson : JsonSerializerContext;
