using Spades.Engine.Model;
using Spades.Framework.Runtime;
using Spades.Framework.Variables;

namespace Spades.Engine.Persistence;

/// <summary>The persisted current game. The engine never saves on its own; the match flow and screens call <see cref="Save"/>.</summary>
public sealed class BoardDataVariable : _ReactiveVariable_CustomSerialized<BoardData, BoardDataSerializer>
{
    public const string DefaultKey = "PlayerData_BoardData";

    private readonly Func<long> _unixSecondsNow;

    /// <param name="unixSecondsNow">The current UTC time in whole seconds since 1970-01-01 00:00.</param>
    public BoardDataVariable(Dispatcher dispatcher, Func<long> unixSecondsNow, string key = DefaultKey)
        : base(dispatcher, key, new BoardData())
    {
        _unixSecondsNow = unixSecondsNow;
    }

    /// <summary>Stamps the save time on the held board and has it written and announced at once.</summary>
    public void Save()
    {
        Value.GameSaveTimestamp = _unixSecondsNow();
        ForceSerialize();
    }
}
