using Spades.Platform.Ui.Imaging;

namespace Spades.Framework.Players;

/// <summary>A bot profile with its picture.</summary>
public sealed record LoadedPlayerData(PlayerInfo LoadedPlayerInfo, RgbaImage Photo);
