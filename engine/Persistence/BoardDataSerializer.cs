using System.Text.Json;
using Spades.Engine.Model;
using Spades.Framework.Variables.Serializers;

namespace Spades.Engine.Persistence;

/// <summary>
/// The text form of the saved-game variable. A text that does not read back into a consistent board
/// throws, so the variable logs it and falls back to a fresh board, which is never resumed.
/// </summary>
public sealed class BoardDataSerializer : _CustomSerializer<BoardData>
{
    public override string Serialize(BoardData value) => BoardDataJson.Serialize(value);

    public override BoardData Deserialize(string text) =>
        BoardDataJson.TryRead(text, out var problem) ?? throw new JsonException($"Saved game is set aside: {problem}");
}
