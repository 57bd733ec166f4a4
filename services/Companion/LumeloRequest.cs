namespace Spades.Services.Companion;

/// <summary>One JSON POST to the companion service.</summary>
public sealed record LumeloRequest(Uri Address, IReadOnlyList<KeyValuePair<string, string>> Headers, string JsonBody);
