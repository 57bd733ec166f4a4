/*
 * Checks that a saved board is accepted for resuming only if its unfinished trick can be rebuilt.
 * MidTrick makes a board that passes, each case spoils one thing in it, and FindRestoreProblem
 * returns null or a text naming the problem.
 */
using Spades.Engine.Model;
using Spades.Framework.Randomness;
using Spades.Match.Gameplay;

namespace Spades.Match.Tests.Gameplay;

public class RestoreProblemTests
{
    /// <summary>A dealt board in its third trick, led by North, with North's and East's cards on the table.</summary>
    private static BoardData MidTrick()
    {
        var random = new SystemRandomSource(5);
        var board = new BoardData { GameType = GameType.Casual };
        board.Reset(["Bot"], false, true, true, 250, random, 0f);
        board.Cards = BoardData.AllCards(board.GameType);
        board.DealCards(null, true, null, random);
        // Dealer is the seat that leads the current trick, so the two cards laid below follow on
        // from it: North, then East.
        board.MoveId = 2;
        board.Dealer = PlayerSide.North;
        Lay(board, PlayerSide.North, 0);
        Lay(board, PlayerSide.East, 0);
        return board;
    }

    /// <summary>
    /// A hand holds indexes into board.Cards. Laying a card changes only its location and leaves it
    /// in the hand list, which the check relies on to tie a table card to its owner.
    /// </summary>
    private static void Lay(BoardData board, PlayerSide side, int index) =>
        board.Cards[board.GetPlayer(side)!.Cards[index]].SetLocation(CardLocation.Board);

    /// <summary>
    /// In the gap case the lead moves to West, who has no card down although North and East, the
    /// next two seats, do.
    /// </summary>
    public static TheoryData<string, Action<BoardData>, string?> Cases => new()
    {
        { "a trick from its leader on", _ => { }, null },
        { "a seat with two table cards", b => Lay(b, PlayerSide.East, 1), "East has 2 cards on the table" },
        { "a table card out of its owner's hand", b => b.GetPlayer(PlayerSide.East)!.Cards.RemoveAt(0), "is not in East's hand" },
        { "a trick with a gap", b => b.Dealer = PlayerSide.West, "do not follow the lead of West" },
        { "MoveId past the round", b => b.MoveId = 14, "MoveId 14 is outside 0 to 13" },
        { "MoveId below zero", b => b.MoveId = -1, "MoveId -1 is outside 0 to 13" },
        { "a hand holding a card outside the deck", b => b.GetPlayer(PlayerSide.South)!.Cards.Add(99), "outside the deck" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_saved_board_is_resumable_only_when_its_trick_can_be_rebuilt(string @case, Action<BoardData> change, string? problem)
    {
        var board = MidTrick();
        change(board);
        var found = GameplayManager.FindRestoreProblem(board);
        if (problem is null) Assert.True(found is null, $"{@case}: {found}");
        else Assert.True(found?.Contains(problem) == true, $"{@case}: {found}");
    }
}
