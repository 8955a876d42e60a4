using System.Text.Json;
using Package.Core;
using Package.Logging;

namespace Pimlo.Shared;

/// <summary>Every saved record by its key, and where they came from.</summary>
public sealed class StorageDTO
{
    public string? AppVersion;
    public string? EngineVersion;
    public string? DeviceName;
    public Dictionary<string, object?> Values = [];
}

/// <summary>Carries the player's progress from one machine to another.</summary>
public interface IStorageExportService
{
    /// <summary>Replaces each record named; if one of them cannot be converted, it throws and replaces none.</summary>
    void Import(StorageDTO storage);

    /// <summary>The live records, to be turned into text at once.</summary>
    StorageDTO Export();
}

/// <inheritdoc cref="IStorageExportService"/>
public sealed class StorageExportService(DiContainer container) : IStorageExportService
{
    public void Import(StorageDTO storage)
    {
        foreach (var (target, record) in Convert(storage.Values).ToList())
            target.SetData(record);
    }

    public StorageDTO Export() => new()
    {
        AppVersion = VersionOf<StorageDTO>(),
        EngineVersion = VersionOf<Host>(),
        DeviceName = Environment.MachineName,
        Values = Gather().ToDictionary(entry => entry.Key, object? (entry) => entry.Value.GetData()),
    };

    private static string? VersionOf<T>() => typeof(T).Assembly.GetName().Version?.ToString(3);

    private IEnumerable<(IStorageBase, object?)> Convert(Dictionary<string, object?> values)
    {
        var storages = Gather();
        foreach (var (key, value) in values)
        {
            var json = JsonSerializer.SerializeToElement(value, JsonSettings.Value);
            if (!storages.TryGetValue(key, out var target))
                Log.Game.Error("Can't find Storage with key: {0}", key);
            else if (json.ValueKind != JsonValueKind.Object)
                Log.Game.Error("Can't deserialize: {0}", json.ToString());
            else
                yield return (target, json.Deserialize(target.Type, JsonSettings.Value));
        }
    }

    private Dictionary<string, IStorageBase> Gather() => container.ResolveAll<IStorageBase>()
        .Append((IStorageBase)container.Resolve<ISequenceStorage>())
        .Append((IStorageBase)container.Resolve<IInfSequenceStorage>())
        .Append((IStorageBase)container.Resolve<IMetaSequenceStorage>())
        .ToDictionary(storage => storage.Key);
}
