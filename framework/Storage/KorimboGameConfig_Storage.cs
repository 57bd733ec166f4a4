namespace Spades.Framework.Storage;

/// <summary>The storage service's configuration: its game-data lists, in load order.</summary>
public sealed class KorimboGameConfig_Storage
{
    /// <summary>When false nothing is loaded from the store and every variable keeps its default.</summary>
    public bool UsePreferenceStore { get; init; } = true;

    public List<KorimboGameData> GameData { get; init; } = [];

    public KorimboGameData? GetGameData(string fileId) => GameData.FirstOrDefault(d => d.FileId == fileId);
}
