/*
 * Checks the variable that holds the current game and moves it to and from its stored text. Save
 * stamps the board with the time from the clock passed to the constructor, and Serialized_Save
 * gives the text. Serialized_Load takes such a text back, and falls to a fresh board when the
 * stored one is inconsistent.
 */
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Framework.Runtime;

namespace Spades.Engine.Tests.Persistence;

public class BoardDataVariableTests
{
    [Fact]
    public void Save_stamps_the_time_and_writes_the_board_at_once()
    {
        var variable = new BoardDataVariable(new Dispatcher(), () => 1_718_000_123);
        variable.Value = TestBoards.Dealt();
        var notified = 0;
        // Subscribing after Value is assigned keeps that change out of the count, so the single
        // notification comes from Save.
        variable.Subscribe(() => notified++);

        variable.Save();

        Assert.Equal(1, notified);
        Assert.True(variable.IsDirty);
        var text = variable.Serialized_Save();
        Assert.Equal(1_718_000_123, BoardDataJson.Deserialize(text)!.GameSaveTimestamp);
    }

    [Fact]
    public void A_stored_game_loads_back_into_the_variable()
    {
        var board = TestBoards.Dealt();
        var variable = new BoardDataVariable(new Dispatcher(), () => 0);

        variable.Serialized_Load(BoardDataJson.Serialize(board));

        Assert.True(variable.Value.GameStarted);
        Assert.Equal(BoardDataJson.Serialize(board), BoardDataJson.Serialize(variable.Value));
    }

    [Fact]
    public void An_inconsistent_stored_game_is_set_aside_for_a_fresh_board()
    {
        var board = TestBoards.Dealt();
        // No card has id 99. Serialize still writes this hand as it is, and the load is what
        // refuses it.
        board.GetLocalPlayer().Cards.Add(99);
        var variable = new BoardDataVariable(new Dispatcher(), () => 0);

        variable.Serialized_Load(BoardDataJson.Serialize(board));

        // The refused game leaves a board that is not started and has no seats, so callers get an
        // empty board and not null.
        Assert.False(variable.Value.GameStarted);
        Assert.Empty(variable.Value.GetPlayers());
    }
}
